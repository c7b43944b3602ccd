namespace Zelvo.Engine.UI;

public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize, ConstantPhysicalSize }

/// <summary>Sets the scale of the canvas on its object from the screen, so that a layout fits any display.</summary>
public class CanvasScaler : Component
{
    const float DefaultDpi = 96;

    public ScaleMode Mode { get; set => Rescale(ref field, value); } = ScaleMode.ConstantPixelSize;

    /// <summary>With <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float Factor { get; set => Rescale(ref field, value); } = 1;

    /// <summary>With <see cref="ScaleMode.ScaleWithScreenSize"/>: the size the layout was made for.</summary>
    public Vector2 ReferenceResolution { get; set => Rescale(ref field, value); } = new(1280, 800);

    /// <summary>0 follows the width, 1 the height, values between blend them logarithmically.</summary>
    public float MatchWidthOrHeight { get; set => Rescale(ref field, value); }

    /// <summary>With <see cref="ScaleMode.ConstantPhysicalSize"/>: the dots per inch that one unit is made for.</summary>
    public float ReferenceDpi { get; set => Rescale(ref field, value); } = DefaultDpi;

    public virtual float ScaleFactor => Mode switch
    {
        ScaleMode.ScaleWithScreenSize => WithScreenSize(),
        ScaleMode.ConstantPhysicalSize => Screen.Dpi / MathF.Max(ReferenceDpi, 1),
        _ => Factor,
    };

    // Sizes below the canvas are cached until something moves.
    void Rescale<T>(ref T slot, T value)
    {
        slot = value;
        if (SceneObject is null)
            return;

        SceneObject.World.PoseRevision++;
        LayoutRebuilder.MarkDirty(SceneObject);
    }

    float WithScreenSize()
    {
        var ratio = Screen.Size / Vector2.Max(ReferenceResolution, Vector2.One);
        var (width, height) = (MathF.Log2(ratio.X), MathF.Log2(ratio.Y));
        return MathF.Pow(2, float.Lerp(width, height, Maths.Clamp01(MatchWidthOrHeight)));
    }
}
