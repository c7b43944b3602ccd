/*
 * Shows, hides and places the marker and the help animation; UIEditModeViewMediator decides when.
 * Both are optional, and calls for a missing one do nothing. Show and Hide fade the marker,
 * whereas SetEnableEditModeSceneObjectActive switches it at once.
 */
using Zelvo.Ioc;
using Zelvo.UIModule;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>The ground marker at the object in edit mode, turned with it about one axis, and an optional help animation.</summary>
public sealed class UIEditModeView : View
{
    /// <summary>The marker.</summary>
    public CanvasGroupFading? enableEditModeFadeIn;

    public bool visibleOnStart;
    public bool applyRotationToEditModeGroundMarker;
    public Axis rotateOnlyAroundThisAxis = Axis.y;
    public bool showHelpAnimationOnObjectPlaced;
    public bool hideHelpAnimationOnObjectManipulationStarted;
    public bool showHelpAnimationOnPointerDown;
    public AUIEditModeHelpAnimation? uiEditModeHelpAnimation;

    SceneObject? Marker => enableEditModeFadeIn?.SceneObject;

    public void SetEnableEditModeSceneObjectActive(bool active) => Marker?.SetActive(active);

    public void Init() => SetEnableEditModeSceneObjectActive(visibleOnStart);

    public void Deinit() => SetEnableEditModeSceneObjectActive(visibleOnStart);

    public void Show()
    {
        // Activated before the fade starts, so that there is something to be seen fading in.
        SetEnableEditModeSceneObjectActive(true);
        enableEditModeFadeIn?.Show(null);
        ShowHelpAnimation();
    }

    public void Hide()
    {
        // Switched off only in the callback, or the fade would be cut short. The help animation
        // does not wait for it.
        enableEditModeFadeIn?.Hide(() => SetEnableEditModeSceneObjectActive(false));
        HideHelpAnimation();
    }

    public void ShowHelpAnimation() => uiEditModeHelpAnimation?.ShowAnimation();

    public void HideHelpAnimation() => uiEditModeHelpAnimation?.HideAnimation();

    public void SetPosition(Vector3 worldPosition)
    {
        if (Marker is { } marker)
            marker.Transform.Position = worldPosition;

        uiEditModeHelpAnimation?.PositionAt(worldPosition);
    }

    public void SetRotation(Quaternion worldRotation)
    {
        // The marker's own rotation goes in as the original, so its other two angles last over
        // repeated calls.
        if (Marker is { } marker && applyRotationToEditModeGroundMarker)
            marker.Transform.Rotation = ApplyOnlyOneAxisOfRotation(marker.Transform.Rotation, worldRotation, rotateOnlyAroundThisAxis);

        // Gets the whole rotation, whatever the marker's axis and option.
        uiEditModeHelpAnimation?.RotateTo(worldRotation);
    }

    /// <summary>The original's angle about the axis is replaced by the manipulation's; its other two stay.</summary>
    public static Quaternion ApplyOnlyOneAxisOfRotation(Quaternion original, Quaternion manipulation, Axis axis)
    {
        // With (10, 20, 30) as original, (0, 90, 0) as manipulation and the y axis, the result is
        // (10, 90, 30).
        var (kept, taken) = (original.EulerAngles, manipulation.EulerAngles);
        return Quaternion.Euler(axis switch
        {
            Axis.x => kept with { X = taken.X },
            Axis.y => kept with { Y = taken.Y },
            _ => kept with { Z = taken.Z },
        });
    }
}
