using Zelvo.ARPlaneTracking;
using Zelvo.Fire;

namespace Zelvo.StoveConfig;

/// <summary>What the configurator can switch on a stove model: its fire, its flue pipe and its three floor plates.</summary>
public sealed class OfenSettings : Component, IPartLeftOutOfFraming
{
    /// <summary>Holds the stove's <see cref="FireParticleSystemController"/>.</summary>
    public SceneObject? parentOfFireParticleSystem;

    /// <summary>The pipe belongs to this stove and cannot be hidden.</summary>
    public bool pipeIsPermanentlyVisible;

    public SceneObject? parentOfPipe;
    public SceneObject? parentOfFuSchu;
    public SceneObject? rechteckFuSchu;
    public SceneObject? tropfenFuSchu;
    public SceneObject? rundbogenFuSchu;

    /// <summary>Not switched by the configurator.</summary>
    public SceneObject? shadowPlane;

    public Texture? measurementsPicture;

    /// <summary>The plate of a panel id: 0 drop, 1 round arch, 2 rectangle; none for any other.</summary>
    public SceneObject? FuSchu(int id) => id switch
    {
        0 => tropfenFuSchu,
        1 => rundbogenFuSchu,
        2 => rechteckFuSchu,
        _ => null,
    };

    public void ActivateFire() => Fire?.ActivateFire();

    public void FadeOutFire() => Fire?.DeactivateFire();

    /// <summary>A stove starts without a floor plate: on waking, so that a plate chosen for it at once is kept.</summary>
    protected override void OnWake()
    {
        parentOfFuSchu.SetActiveIfNotNull(true);
        foreach (var plate in new[] { rechteckFuSchu, tropfenFuSchu, rundbogenFuSchu })
            plate.SetActiveIfNotNull(false);
    }

    /// <summary>The pipe, which may run on out of the picture as it would to a ceiling.</summary>
    SceneObject? IPartLeftOutOfFraming.PartLeftOut => parentOfPipe;

    FireParticleSystemController? Fire => parentOfFireParticleSystem.OrNull()?.Find<FireParticleSystemController>();
}
