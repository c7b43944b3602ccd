namespace Zelvo.UIModule;

/// <summary>Scales an element uniformly, every frame, so that it fits into a parent rectangle.</summary>
public sealed class ScaleToFit : Component
{
    public RectTransform? uiElementToRescale;

    /// <summary>Its own rectangle when not set.</summary>
    public RectTransform? parentTransform;

    protected override void OnUpdate()
    {
        if (!uiElementToRescale.IsAlive())
            return;

        var ratio = (parentTransform.OrNull() ?? RectTransform).Size / uiElementToRescale.Size;
        var scale = MathF.Min(ratio.X, ratio.Y);
        if (float.IsFinite(scale))
            uiElementToRescale.LocalScale = new(scale);
    }
}
