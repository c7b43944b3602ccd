using Zelvo.InternationalisationModule.Shared;

namespace Zelvo.ProductVariants;

/// <summary>
/// Names the chosen finish on its label, in the current language and again after every change. A finish is translated
/// under "Finish" and its name's words run together ("Brushed steel" under "FinishBrushedSteel"); a finish that the
/// translations do not know keeps the name that its stove gives it (and the translations log the missing token).
/// Where the finish bar turns with the phone on its side, the name would read sideways along it: it then stands upright
/// beside the bar, towards the screen's middle, level with the bar's middle, and goes back on the bar once it lies flat.
/// </summary>
public sealed class ChosenFinishName : Component
{
    public Label? label;

    /// <summary>Between the bar's edge and the upright name, in canvas units.</summary>
    public float gap = 8;

    /// <summary>The upright name's box, in canvas units; wide enough for the longest name of a finish.</summary>
    public Vector2 uprightSize = new(160, 14);

    (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 OffsetMin, Vector2 OffsetMax, HorizontalAlignment Alignment)? built;

    /// <summary>The live translation, held here so that it lives as long as the name shows.</summary>
    I18N_Text? translation;

    string shown = "";

    public static string TokenOf(string name) =>
        "Finish" + string.Concat(name.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => char.ToUpperInvariant(word[0]) + word[1..]));

    /// <summary>Shows <paramref name="name"/>; an empty name empties the label.</summary>
    public void Show(string name)
    {
        translation?.RemoveListener(OnTranslated);
        translation = null;
        shown = name;
        OnTranslated("");
        if (!string.IsNullOrEmpty(name))
            translation = new I18N_Text(TokenOf(name), OnTranslated);
    }

    protected override void OnLateUpdate()
    {
        if (!label.IsAlive() || label.RectTransform.Parent is not RectTransform bar)
            return;

        // The bar lies along the screen's height when its own x axis points up or down.
        if (MathF.Abs(bar.Right.X) < 0.5f)
            StandBeside(label, bar);
        else if (built is { } flat)
            LieOnTheBar(label, flat);
    }

    void StandBeside(Label name, RectTransform bar)
    {
        var rect = name.RectTransform;
        built ??= (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.OffsetMin, rect.OffsetMax, name.Alignment);
        var corners = bar.WorldCorners;
        var (left, right) = (corners.Min(corner => corner.X), corners.Max(corner => corner.X));
        var middle = (corners.Min(corner => corner.Y) + corners.Max(corner => corner.Y)) / 2;
        var towardsLeft = (left + right) / 2 > Screen.Width / 2f;
        var scale = name.SceneObject.FindInParents<Canvas>()?.RootCanvas.ScaleFactor ?? 1;
        (rect.AnchorMin, rect.AnchorMax) = (new(0.5f), new(0.5f));
        rect.SizeDelta = uprightSize;
        rect.Pivot = new(towardsLeft ? 1 : 0, 0.5f);
        rect.Transform.Rotation = Quaternion.Identity;
        rect.Transform.Position = new(towardsLeft ? left - gap * scale : right + gap * scale, middle, 0);
        name.Alignment = towardsLeft ? HorizontalAlignment.Right : HorizontalAlignment.Left;
    }

    void LieOnTheBar(Label name, (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 OffsetMin, Vector2 OffsetMax, HorizontalAlignment Alignment) flat)
    {
        built = null;
        var rect = name.RectTransform;
        rect.Transform.LocalRotation = Quaternion.Identity;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (flat.AnchorMin, flat.AnchorMax, flat.Pivot);
        (rect.OffsetMin, rect.OffsetMax) = (flat.OffsetMin, flat.OffsetMax);
        name.Alignment = flat.Alignment;
    }

    void OnTranslated(string text)
    {
        if (label.IsAlive())
            label.Text = string.IsNullOrEmpty(text) ? shown : text;
    }

    protected override void OnDestroy()
    {
        translation?.RemoveListener(OnTranslated);
        translation = null;
    }
}
