namespace Zelvo.Fire;

/// <summary>Makes the light of a fire flicker and sway by noise while it burns.</summary>
public sealed class FireLight : Component
{
    public float intensity = 3.5f;
    public float multiplier = 3;
    public float speed = 1;

    /// <summary>An offset into the noise, so that two fires flicker apart.</summary>
    public float rnd;

    public bool burning = true;

    float startTime;

    public void Light()
    {
        burning = true;
        Find<Light>()?.Enabled = true;
    }

    public void Extinguish()
    {
        burning = false;
        Find<Light>()?.Enabled = false;
    }

    protected override void OnStart()
    {
        rnd = Random.Shared.NextSingle() * 100;
        startTime = Time.Now;
    }

    protected override void OnUpdate()
    {
        if (!burning)
            return;

        var t = Time.Now - startTime;
        Find<Light>()?.Intensity = intensity + multiplier * Noise.Perlin(rnd + t, rnd + 1 + t * speed);
        var (x, y, z) = (Sway(0, t), Sway(2, t), Sway(4, t));
        Transform.LocalPosition = new(0.04f * x, 0.04f * y + 0.05f, 2.04f * z);
    }

    float Sway(int offset, float t) => Noise.Perlin(rnd + offset + 2 * t, rnd + offset + 1 + 2 * t);
}
