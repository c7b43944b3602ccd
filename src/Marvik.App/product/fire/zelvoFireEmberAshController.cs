namespace Zelvo.Fire;

/// <summary>Lets the glow of a fire and of its embers breathe by noise, and fades both out when put out.</summary>
public sealed class zelvoFireEmberAshController : Component
{
    public const string GlowStrength = "_GlowStrength";
    const float FadeSeconds = 5;

    public MeshRenderer? FireRenderer;
    public MeshRenderer? EmberRenderer;
    public Material? FireMaterial;
    public Material? EmberMaterial;
    public string GLOWSTRENGTH = GlowStrength;

    /// <summary>Both materials exist and carry the glow.</summary>
    public bool ready;

    public bool burning;
    public float rnd;

    /// <summary>Toggles the fire once, for trying it out.</summary>
    public bool debug;

    float startTime;

    /// <summary>Takes the renderers' own material instances, so that the glow of this fire is its own.</summary>
    public void Init()
    {
        FireMaterial = FireRenderer.OrNull()?.Material;
        EmberMaterial = EmberRenderer.OrNull()?.Material;
        ready = FireMaterial.OrNull()?.HasProperty(GLOWSTRENGTH) == true && EmberMaterial.OrNull()?.HasProperty(GLOWSTRENGTH) == true;
        rnd = Random.Shared.NextSingle() * 100;
    }

    /// <summary>A fade in progress stops where it is.</summary>
    public void Light()
    {
        burning = true;
        StopAllRoutines();
    }

    public void Extinguish()
    {
        burning = false;
        StartRoutine(FadeTo(0, FadeSeconds));
    }

    public IEnumerator<Wait> FadeTo(float to, float time)
    {
        var (fire, ember) = (FireMaterial.OrNull()?.GetFloat(GLOWSTRENGTH) ?? 0, EmberMaterial.OrNull()?.GetFloat(GLOWSTRENGTH) ?? 0);
        var remaining = time;
        while (true)
        {
            remaining -= Time.Delta;
            if (remaining < 0)
                yield break;

            FireMaterial.OrNull()?.Set(GLOWSTRENGTH, to + (fire - to) * remaining / time);
            EmberMaterial.OrNull()?.Set(GLOWSTRENGTH, to + (ember - to) * remaining / time);
            yield return Wait.Frame;
        }
    }

    protected override void OnStart() => startTime = Time.Now;

    protected override void OnUpdate()
    {
        if (debug)
        {
            debug = false;
            if (burning)
                Extinguish();
            else
                Light();
        }

        if (!ready || !burning)
            return;

        var t = Time.Now - startTime;
        FireMaterial!.Set(GLOWSTRENGTH, Maths.Lerp(0.2f, 0.6f, Noise.Perlin(rnd + t, rnd + 1 + t)));
        EmberMaterial!.Set(GLOWSTRENGTH, Maths.Lerp(0.5f, 2, Noise.Perlin(rnd + 2 + t, rnd + 3 + t)));
    }
}
