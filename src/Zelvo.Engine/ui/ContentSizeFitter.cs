/*
 * Measures the object through LayoutUtility and writes the result to its own rectangle, one axis
 * per layout pass, while the component is enabled. An unconstrained axis keeps the size it has.
 */
namespace Zelvo.Engine.UI;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its own rectangle to what the object's layout components ask for, keeping the anchors and the pivot's place.</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController
{
    public FitMode HorizontalFit { get; set => SetLayoutInput(ref field, value); }
    public FitMode VerticalFit { get; set => SetLayoutInput(ref field, value); }

    public void SetLayoutHorizontal()
    {
        if (HorizontalFit != FitMode.Unconstrained)
            RectTransform.Width = HorizontalFit == FitMode.MinSize ? LayoutUtility.GetMinWidth(RectTransform) : LayoutUtility.GetPreferredWidth(RectTransform);
    }

    /// <summary>
    /// Must follow the horizontal pass: the height asked for can depend on the width, as in
    /// FlowLayoutGroup, where the width decides how many lines there are.
    /// </summary>
    public void SetLayoutVertical()
    {
        if (VerticalFit != FitMode.Unconstrained)
            RectTransform.Height = VerticalFit == FitMode.MinSize ? LayoutUtility.GetMinHeight(RectTransform) : LayoutUtility.GetPreferredHeight(RectTransform);
    }

    protected override void OnEnable() => LayoutRebuilder.Register(this);

    protected override void OnDisable() => LayoutRebuilder.Unregister(this);
}
