namespace Marvik.Scenes;

/// <summary>
/// Asks the layout group above for the height that its one laid-out child asks for, while leaving that child's place to
/// others (an animation that slides it in), which a layout group of its own would take over every frame.
/// </summary>
public sealed class AsTallAsChild : Component, ILayoutElement
{
    public RectTransform? child;

    public float MinWidth => -1;
    public float PreferredWidth => -1;
    public float FlexibleWidth => -1;
    public float MinHeight => PreferredHeight;
    public float PreferredHeight => child is null ? -1 : LayoutUtility.GetPreferredHeight(child);
    public float FlexibleHeight => -1;
    public int LayoutPriority => 2;
}
