namespace Zelvo.Engine.UI;

/// <summary>Overrides the sizes that the other components of the object ask of layout groups. A negative value leaves one as it is.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    /// <summary>Layout groups leave the object where it is and take no space for it.</summary>
    public bool IgnoreLayout { get; set => SetLayoutInput(ref field, value); }

    public float MinWidth { get; set => SetLayoutInput(ref field, value); } = -1;
    public float PreferredWidth { get; set => SetLayoutInput(ref field, value); } = -1;
    public float FlexibleWidth { get; set => SetLayoutInput(ref field, value); } = -1;
    public float MinHeight { get; set => SetLayoutInput(ref field, value); } = -1;
    public float PreferredHeight { get; set => SetLayoutInput(ref field, value); } = -1;
    public float FlexibleHeight { get; set => SetLayoutInput(ref field, value); } = -1;
    public int LayoutPriority { get; set => SetLayoutInput(ref field, value); } = 1;
}
