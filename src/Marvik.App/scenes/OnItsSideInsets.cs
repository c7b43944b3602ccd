using Zelvo.UIModule;

namespace Marvik.Scenes;

/// <summary>Stretches its object over its parent, inset from the edges by one measure on a phone on its side and another elsewhere.</summary>
public sealed class OnItsSideInsets : APhoneTabletLayout
{
    public Insets insets;
    public Insets otherwise;

    private protected override void Apply(bool isPhone, ScreenOrientation orientation) =>
        SceneObject.Fill(isPhone && UIOrientationChangeEventDispatcher.IsAnyLandscapeOrientation(orientation) ? insets : otherwise);
}

/// <summary>Gives a grid whose cells keep their shape another reference cell on a phone on its side: lower cards on a low screen.</summary>
public sealed class OnItsSideCells : APhoneTabletLayout
{
    public MARVIK.utility.GridLayoutGroupExpandOrShrinkCellSize? grid;
    public Vector2 onItsSide;
    public Vector2 otherwise;

    private protected override void Apply(bool isPhone, ScreenOrientation orientation)
    {
        if (grid is not null)
            grid.referenceCellSize = isPhone && UIOrientationChangeEventDispatcher.IsAnyLandscapeOrientation(orientation) ? onItsSide : otherwise;
    }
}
