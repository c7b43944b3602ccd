using System.Globalization;
using System.Text;

namespace Zelvo.Engine.UI;

/// <summary>
/// A picture, or a plain shape in its colour when it has none: simple, nine-sliced or partly filled, with rounded corners
/// and a soft shadow if wanted.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    const float DegreesPerPieStep = 5;

    readonly List<UIVertex> slicedMesh = [];

    public Texture? Texture { get; set => SetLayoutInput(ref field, value); }

    /// <summary>The part of the texture shown, in pixels with y down; null for all of it.</summary>
    public Rect? Source { get; set => SetLayoutInput(ref field, value); }

    /// <summary>The fixed edges of a sliced image, in pixels of the source.</summary>
    public Insets Border { get; set => SetLayoutInput(ref field, value); }

    /// <summary>Source pixels per unit of the rectangle, for the native size and sliced borders.</summary>
    public float PixelsPerUnit { get; set => SetLayoutInput(ref field, value); } = 1;

    public ImageType Type { get; set => SetLayoutInput(ref field, value); }
    public FillMethod FillMethod { get; set; }
    public FillOrigin FillOrigin { get; set; }

    /// <summary>With <see cref="FillMethod.Radial360"/>: whether the fill turns clockwise from its origin.</summary>
    public bool Clockwise { get; set; } = true;

    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;
    public float CornerRadius { get; set; }

    /// <summary>Shows a simple or filled picture at its own aspect ratio, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Passed to the painter with the picture; null for the plain shader.</summary>
    public Material? Material { get; set; }

    public SoftShadow? Shadow { get; set; }

    /// <summary>Touches on parts of the picture less opaque than this miss it; at 0 the whole rectangle takes them.</summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

    /// <summary>The size of the source in units, or zero without a texture.</summary>
    public Vector2 NativeSize => Texture is null ? Vector2.Zero : SourceRect.Size / MathF.Max(PixelsPerUnit, 1e-3f);

    float ILayoutElement.MinWidth => Type == ImageType.Sliced ? UnitBorder.Horizontal : 0;
    float ILayoutElement.PreferredWidth => NativeSize.X;
    float ILayoutElement.FlexibleWidth => -1;
    float ILayoutElement.MinHeight => Type == ImageType.Sliced ? UnitBorder.Vertical : 0;
    float ILayoutElement.PreferredHeight => NativeSize.Y;
    float ILayoutElement.FlexibleHeight => -1;
    int ILayoutElement.LayoutPriority => 0;

    Rect SourceRect => Source ?? (Texture is { } texture ? new(0, 0, texture.Width, texture.Height) : default);
    Insets UnitBorder => Border.Scaled(1 / MathF.Max(PixelsPerUnit, 1e-3f));

    /// <summary>Sizes the rectangle to <see cref="NativeSize"/>.</summary>
    public void SetNativeSize()
    {
        if (Texture is not null)
            RectTransform.Size = NativeSize;
    }

    /// <summary>Reads the picture's opacity under the point, as it is drawn stretched or fitted over the rectangle.</summary>
    public override bool IsHit(Vector2 localPoint)
    {
        if (AlphaHitTestMinimumThreshold <= 0 || Texture is not { Width: > 0, Height: > 0 } texture)
            return true;

        var area = Fitted(RectTransform.Rect);
        if (area.Width <= 0 || area.Height <= 0 || !area.Contains(localPoint))
            return false;

        var source = SourceRect;
        var x = (int)Math.Clamp(source.X + (localPoint.X - area.X) / area.Width * source.Width, 0, texture.Width - 1);
        var y = (int)Math.Clamp(source.Y + (1 - (localPoint.Y - area.Y) / area.Height) * source.Height, 0, texture.Height - 1);
        return texture.Pixels[(y * texture.Width + x) * 4 + 3] / 255f >= AlphaHitTestMinimumThreshold;
    }

    public override void Paint(IUiPainter painter, Color tint)
    {
        var rect = RectTransform.Rect;
        if (Shadow is { } shadow)
        {
            var shadowColor = shadow.Color * new Color(1, 1, 1, UiDrawing.GroupAlpha(SceneObject));
            painter.Shadow(new(rect.Min + shadow.Offset, rect.Size), shadowColor, shadow.Blur, CornerRadius);
        }

        switch (Type)
        {
            case ImageType.Sliced when Texture is not null:
                PaintSliced(painter, rect, tint);
                break;
            case ImageType.Filled:
                PaintFilled(painter, Fitted(rect), tint);
                break;
            default:
                PaintWhole(painter, Fitted(rect), tint);
                break;
        }
    }

    void PaintWhole(IUiPainter painter, Rect rect, Color tint)
    {
        if (Texture is null)
            painter.FillRect(rect, tint, CornerRadius);
        else
            painter.DrawImage(Texture, SourceRect, rect, tint, CornerRadius, Material);
    }

    void PaintFilled(IUiPainter painter, Rect rect, Color tint)
    {
        if (FillAmount <= 0)
            return;

        if (FillAmount >= 1)
        {
            PaintWhole(painter, rect, tint);
            return;
        }

        if (FillMethod == FillMethod.Radial360)
            painter.PushClip(Pie(rect));
        else
            painter.PushClip(FilledPart(rect));

        PaintWhole(painter, rect, tint);
        painter.PopClip();
    }

    Rect FilledPart(Rect rect)
    {
        var (x, y, width, height) = rect;
        var fill = FillAmount;
        return FillMethod == FillMethod.Horizontal
            ? new(FillOrigin == FillOrigin.Right ? x + width * (1 - fill) : x, y, width * fill, height)
            : new(x, FillOrigin == FillOrigin.Top ? y + height * (1 - fill) : y, width, height * fill);
    }

    /// <summary>A slice of a circle around the rectangle, from the origin's edge through the fill amount of a turn.</summary>
    /// <remarks>Kept while its rectangle and fill stay, as a still ring is painted in every frame.</remarks>
    VectorPath Pie(Rect rect)
    {
        var key = (rect, FillAmount, FillOrigin, Clockwise);
        if (pie is not { } kept || kept.Key != key)
            pie = kept = (key, MakePie(rect));

        return kept.Path;
    }

    ((Rect, float, FillOrigin, bool) Key, VectorPath Path)? pie;

    VectorPath MakePie(Rect rect)
    {
        var start = FillOrigin switch { FillOrigin.Right => 0f, FillOrigin.Bottom => 270f, FillOrigin.Left => 180f, _ => 90f };
        var sweep = FillAmount * 360 * (Clockwise ? -1 : 1);
        var steps = (int)MathF.Ceiling(FillAmount * 360 / DegreesPerPieStep);
        var radius = rect.Size.Length() / 2;

        // The data is y down; the placement turns it back upright.
        var data = new StringBuilder();
        Append('M', rect.Center);
        for (var i = 0; i <= steps; i++)
        {
            var angle = (start + sweep * i / steps) * Maths.DegToRad;
            Append('L', rect.Center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }

        data.Append('Z');
        return new(data.ToString(), Matrix3x2.CreateScale(1, -1));

        void Append(char command, Vector2 point) =>
            data.Append(CultureInfo.InvariantCulture, $"{command}{point.X:0.###} {-point.Y:0.###} ");
    }

    /// <summary>
    /// Nine parts: the corners keep their size, shrunk evenly only when the rectangle is smaller than the borders. A mesh
    /// modifier beside the image gets the nine parts as triangles to change before they are drawn.
    /// </summary>
    void PaintSliced(IUiPainter painter, Rect rect, Color tint)
    {
        var modifiers = MeshModifiers();
        if (modifiers.Count == 0)
        {
            foreach (var (target, part) in Slices(rect))
            {
                if (target.Width > 0 && target.Height > 0 && part.Width > 0 && part.Height > 0)
                    painter.DrawImage(Texture!, part, target, tint, 0, Material);
            }

            return;
        }

        slicedMesh.Clear();
        foreach (var (target, part) in Slices(rect))
            AddQuad(target, part);

        foreach (var modifier in modifiers)
            modifier.ModifyMesh(slicedMesh);

        if (slicedMesh.Count > 0)
            painter.DrawTriangles(Texture!, slicedMesh, tint, Material);
    }

    /// <summary>The parts from the left column to the right, each bottom to top: where each goes, and the source it shows.</summary>
    IEnumerable<(Rect Target, Rect Part)> Slices(Rect rect)
    {
        var (source, border, pixels) = (SourceRect, UnitBorder, Border);
        var shrink = MathF.Min(1, MathF.Min(
            border.Horizontal > 0 ? rect.Width / border.Horizontal : 1,
            border.Vertical > 0 ? rect.Height / border.Vertical : 1));
        border = border.Scaled(shrink);

        // Source rows count down from the top, destination rows up from the bottom.
        float[] sourceX = [source.X, source.X + pixels.Left, source.X + source.Width - pixels.Right, source.X + source.Width];
        float[] sourceY = [source.Y + source.Height, source.Y + source.Height - pixels.Bottom, source.Y + pixels.Top, source.Y];
        float[] targetX = [rect.X, rect.X + border.Left, rect.Max.X - border.Right, rect.Max.X];
        float[] targetY = [rect.Y, rect.Y + border.Bottom, rect.Max.Y - border.Top, rect.Max.Y];
        for (var column = 0; column < 3; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                yield return (
                    new Rect(targetX[column], targetY[row], targetX[column + 1] - targetX[column], targetY[row + 1] - targetY[row]),
                    new Rect(sourceX[column], sourceY[row + 1], sourceX[column + 1] - sourceX[column], sourceY[row] - sourceY[row + 1]));
            }
        }
    }

    /// <summary>Two triangles: bottom left, top left, top right, then top right, bottom right, bottom left. Empty parts stay in, so every image has 54 vertices.</summary>
    void AddQuad(Rect target, Rect part)
    {
        var (bottomLeft, topLeft) = (new UIVertex(target.Min, new(part.X, part.Max.Y)), new UIVertex(new(target.X, target.Max.Y), part.Min));
        var (topRight, bottomRight) = (new UIVertex(target.Max, new(part.Max.X, part.Y)), new UIVertex(new(target.Max.X, target.Y), part.Max));
        slicedMesh.AddRange([bottomLeft, topLeft, topRight, topRight, bottomRight, bottomLeft]);
    }

    List<IMeshModifier> MeshModifiers()
    {
        List<IMeshModifier> found = [];
        foreach (var component in SceneObject.Components)
        {
            if (component is IMeshModifier modifier && component.IsActiveAndEnabled)
                found.Add(modifier);
        }

        return found;
    }

    Rect Fitted(Rect rect)
    {
        var native = NativeSize;
        if (!PreserveAspect || native.X <= 0 || native.Y <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return rect;

        var scale = MathF.Min(rect.Width / native.X, rect.Height / native.Y);
        var size = native * scale;
        return new(rect.Center - size / 2, size);
    }
}
