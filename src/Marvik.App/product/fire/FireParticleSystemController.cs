/*
 * Runs a fire through two opposite transitions, ActivateFire and DeactivateFire, over particles,
 * light, materials and sound, each of which may be absent. Waking records the scene's volume and
 * darkens the materials; both transitions then kill the tweens bound to those materials before
 * starting their own, so that old and new do not fight over a colour. The fades of putting out
 * start together but end apart: by default the sound after 0.4 seconds, the flame after 1, the
 * glow after 4. The sound fades in a routine held in audioFade, the colours by tweens.
 */
namespace Zelvo.Fire;

/// <summary>
/// One stove's fire: flames and sparks, a light, the glow of the embers and their ash, and the crackle. Lighting is
/// immediate; putting out fades the sound, then the flame, then the glow. Its materials are the instances the renderers share.
/// </summary>
public sealed class FireParticleSystemController : Component
{
    public const string EmissionColor = "_EmissionColor";
    public const string MainColor = "_Color";

    /// <summary>
    /// One direction of the pulse; the yoyo loop takes as long to come back, so a full cycle lasts
    /// two seconds.
    /// </summary>
    const float GlowCycleSeconds = 1;
    const float FlameFadeSeconds = 1;
    const float GlowFadeSeconds = 4;

    public ParticleSystem? fireParticleSystem;
    public ParticleSystem? fireEmberParticleSystem;
    public Light? fireLight;
    public Color emberEmissionStartColor;
    public Color emberEmissionEndColor;
    public Color emberAshEmissiionStartColor;
    public Color emberAshEmissionEndColor;
    public Material? largeFlameMaterial;
    public Material? emberMaterial;
    public Material? emberAshMaterial;
    public AudioSource? audioSource;

    /// <summary>The volume the scene gave the sound.</summary>
    public float _audioVolume;

    public float _audioFadeOutTime = 0.4f;

    Routine? audioFade;
    bool lit;

    public void ActivateFire()
    {
        lit = true;
        StopAudioFade();
        if (audioSource.IsAlive())
        {
            audioSource.Volume = _audioVolume;
            audioSource.Enabled = true;
            // A crackle relit in mid-fade is still playing and goes on from where it is.
            if (!audioSource.IsPlaying)
                audioSource.Play();
        }

        fireParticleSystem.OrNull()?.Play();
        fireEmberParticleSystem.OrNull()?.Play();
        // Comes before the colours are set: a flame fade left running would pull the alpha down
        // again and, on completing, stop the particle systems just started.
        StopMaterialTweens();
        emberAshMaterial?.Set(EmissionColor, emberAshEmissiionStartColor);
        emberMaterial?.Set(EmissionColor, emberEmissionStartColor);
        Glow(emberAshMaterial, emberAshEmissionEndColor);
        Glow(emberMaterial, emberEmissionEndColor);
        SetFlameAlpha(1);
        fireLight.OrNull()?.Enabled = true;
    }

    /// <summary>A sound that is silent already, or fading, is left as it is.</summary>
    public void DeactivateFire()
    {
        lit = false;
        fireLight.OrNull()?.Enabled = false;
        StopMaterialTweens();
        // True when no fade was started or the last one is done; a second routine beside a running
        // one would lower the volume twice as fast.
        if (audioSource.IsAlive() && audioSource.Enabled && audioFade is not { IsDone: false })
            audioFade = StartRoutine(FadeOutAudio(audioSource));

        FadeFlame();
        FadeTo(emberAshMaterial, EmissionColor, Color.Black, GlowFadeSeconds);
        FadeTo(emberMaterial, EmissionColor, Color.Black, GlowFadeSeconds);
    }

    /// <summary>A stove starts cold: silent, without flame or glow.</summary>
    protected override void OnWake()
    {
        if (audioSource.IsAlive())
        {
            _audioVolume = audioSource.Volume;
            audioSource.Enabled = false;
        }

        SetFlameAlpha(0);
        emberAshMaterial?.Set(EmissionColor, Color.Black);
        emberMaterial?.Set(EmissionColor, Color.Black);
    }

    /// <summary>Systems that play by themselves as they wake are stopped until the fire is lit.</summary>
    protected override void OnStart()
    {
        // The fire may be lit after waking but before this start; clearing the particles then
        // would wipe out a burning flame.
        if (lit)
            return;

        fireParticleSystem.OrNull()?.Stop(clear: true);
        fireEmberParticleSystem.OrNull()?.Stop(clear: true);
    }

    protected override void OnDisable()
    {
        // Done before the source goes off, so that a fade cut short leaves the recorded volume
        // behind, not a half-faded one.
        StopAudioFade();
        audioSource.OrNull()?.Enabled = false;
    }

    IEnumerator<Wait> FadeOutAudio(AudioSource source)
    {
        while (source.Volume > 0)
        {
            // The step is a share of the recorded volume, so loud and quiet sounds fade equally
            // long: at volume 0.8 and frames of 0.02 seconds it is 0.04, reaching silence in about
            // 20 frames.
            source.Volume -= _audioVolume * Time.Delta / _audioFadeOutTime;
            yield return Wait.Frame;
        }

        source.Stop();
        source.Volume = _audioVolume;
        source.Enabled = false;
    }

    /// <summary>Relighting while the crackle still fades keeps it burning audibly.</summary>
    void StopAudioFade()
    {
        if (audioFade is null)
            return;

        audioFade.Stop();
        audioFade = null;
        audioSource.OrNull()?.Volume = _audioVolume;
    }

    void FadeFlame()
    {
        if (largeFlameMaterial is not { } flame)
            return;

        FadeAlpha(flame, EmissionColor);
        // Both alpha fades last equally long, so the completion of one is enough to stop the
        // particles, which play on while the flame fades.
        FadeAlpha(flame, MainColor).OnComplete(() =>
        {
            fireParticleSystem.OrNull()?.Stop();
            fireEmberParticleSystem.OrNull()?.Stop();
        });
    }

    /// <summary>
    /// Rereads the colour at each step and replaces its alpha alone, leaving red, green and blue as
    /// they are.
    /// </summary>
    Tween FadeAlpha(Material material, string property) =>
        Tween.To(() => material.GetColor(property).A, alpha => material.Set(property, material.GetColor(property).WithAlpha(alpha)), 0, FlameFadeSeconds)
            .For(material);

    /// <summary>
    /// Starts from the colour the material holds, so the start colour must be set first; being
    /// endless, it runs until StopMaterialTweens kills it.
    /// </summary>
    static void Glow(Material? material, Color end) =>
        FadeTo(material, EmissionColor, end, GlowCycleSeconds)?.Eased(Ease.InOutCubic).Looped(Tween.Endless, LoopMode.Yoyo);

    static Tween? FadeTo(Material? material, string property, Color end, float seconds) => material is null ? null
        : Tween.To(() => material.GetColor(property), value => material.Set(property, value), end, seconds).For(material);

    void SetFlameAlpha(float alpha)
    {
        foreach (var property in new[] { EmissionColor, MainColor })
            largeFlameMaterial?.Set(property, largeFlameMaterial.GetColor(property).WithAlpha(alpha));
    }

    void StopMaterialTweens()
    {
        foreach (var material in new[] { largeFlameMaterial, emberMaterial, emberAshMaterial })
        {
            if (material is not null)
                Tween.KillAll(material);
        }
    }
}
