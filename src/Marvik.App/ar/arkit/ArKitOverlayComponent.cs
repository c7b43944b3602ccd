namespace Zelvo.ARKit;

/// <summary>On the AR camera rig's root: fades the camera image's clear colour to the overlay tint and back.</summary>
public sealed class ArKitOverlayComponent : Component
{
    public Color overlayMultiplyColor = new(0.55f, 0.55f, 0.6f);
    public Color normalColor = Color.White;
    public Easing easeType = Ease.InOutQuad;
    public float fadeDuration = 0.25f;
    public Material? arCameraClearMaterial;

    public void AnimateIn() => FadeTo(overlayMultiplyColor);

    public void AnimateOut() => FadeTo(normalColor);

    void FadeTo(Color target)
    {
        if (arCameraClearMaterial.OrNull() is not { } material)
            return;

        Tween.KillAll(material);
        Tween.To(() => material.GetColor(Shaders.Color), colour => material.Set(Shaders.Color, colour), target, fadeDuration)
            .Eased(easeType).For(material);
    }
}
