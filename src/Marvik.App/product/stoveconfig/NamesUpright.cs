using Zelvo.UIModule;

namespace Marvik.Scenes;

/// <summary>
/// A phone's configurator names its toggles while it stands upright; on its side its cells are too low for a line under
/// the icon, so the names go and the icons come down to the cells' middles.
/// </summary>
public sealed class NamesUpright : APhoneTabletLayout
{
    public SceneObject[] names = [];

    /// <summary>The icons and their rings, lifted above the names.</summary>
    public RectTransform[] icons = [];

    public float lift;

    private protected override void Apply(bool isPhone, ScreenOrientation orientation)
    {
        var upright = !isPhone || !UIOrientationChangeEventDispatcher.IsAnyLandscapeOrientation(orientation);
        foreach (var name in names)
            name.SetActive(upright);

        foreach (var icon in icons)
            icon.AnchoredPosition = icon.AnchoredPosition with { Y = upright ? lift : 0 };
    }
}
