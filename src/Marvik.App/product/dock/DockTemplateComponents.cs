namespace Zelvo.Dock;

/// <summary>The parts of one dock layout, phone or tablet, that the layout chooser hands on.</summary>
public sealed class DockTemplateComponents : Component
{
    /// <summary>The layout's root object.</summary>
    public SceneObject parent = null!;

    public DockButtons dockButtons = null!;
    public DockAnimations dockAnimations = null!;
    public DockSelectionRectAnimations dockSelectionRectAnimations = null!;
}
