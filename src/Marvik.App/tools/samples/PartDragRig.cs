/*
 * Links the model changer, the part-drag controller, the orbit camera and the toggle button. Each
 * model change refits the drag handles to the loaded stove, while each update derives the orbit's
 * state and the hint from the controller's flags. The controller alone holds the mode, so the
 * button's text is read back from it after a toggle. All references must be set before OnStart,
 * where the listeners are attached.
 */
using Zelvo.ModelChanger;
using Zelvo.OrbitKameraModule.OrbitKamera;
using Zelvo.Positioning;

namespace Marvik.Scenes;

/// <summary>
/// Gives the part-drag controller the handles of each stove that the model changer shows: the stove's body turns it, a
/// thin box over its floor plates slides them. While parts are adjusted the view holds still, and the hint names the drag
/// that the indicator reports.
/// </summary>
public sealed class PartDragRig : Component
{
    public const string Manipulated = "Manipulated";
    public const string FloorPlates = "FloorPlates";
    public const string AdjustText = "Adjust";
    public const string DoneText = "Done";

    public zelvoPositioningController? controller;
    public Model3DChangerSingleton? model3DChanger;
    public OrbitCamera? orbit;
    public Button? toggleButton;
    public Label? hint;

    protected override void OnStart()
    {
        toggleButton?.OnClick.AddListener(Toggle);
        model3DChanger?.AddModelChangedListener(FitHandles);
        // The changer may already show a stove by now, and no change event would follow for it,
        // hence this first fit by hand.
        FitHandles();
        Show();
    }

    protected override void OnDestroy() => model3DChanger.OrNull()?.RemoveListener(FitHandles);

    protected override void OnUpdate()
    {
        if (controller is null)
            return;

        orbit?.Enabled = !controller.transformMode;
        // The first match wins, so turning is named before sliding if both flags are set.
        hint?.Text = !controller.transformMode ? "Drag to orbit, scroll to zoom."
            : controller.rotate ? "Turning the stove"
            : controller.translate ? "Sliding the floor plate"
            : "Drag the stove to turn it, or the floor plate to slide it.";
    }

    void Toggle()
    {
        controller?.ToggleTransformode(!controller.transformMode);
        Show();
    }

    void Show()
    {
        if (PlainText.FirstLabelOf(toggleButton.OrNull()?.SceneObject) is { } label)
            label.Text = controller?.transformMode == true ? DoneText : AdjustText;
    }

    void FitHandles()
    {
        // Without a loaded stove, or one whose "Manipulated" child carries a BoxCollider, the
        // controller is left as it is.
        if (controller is null || model3DChanger.OrNull()?.loadedSceneObject.OrNull() is not { } stove
            || stove.FindChild(Manipulated) is not { } body || body.Find<BoxCollider>() is not { } bodyHandle)
            return;

        controller.RotationCollider = [bodyHandle];
        controller.RotationsTransform = [body.Transform];
        controller.TranslationTransform = body.FindChild(FloorPlates)?.Transform;
        controller.TranslationCollider = controller.TranslationTransform.OrNull() is { } plates ? PlateHandle(plates.SceneObject) : null;
    }

    /// <summary>A thin box over every plate, shown or not.</summary>
    static BoxCollider? PlateHandle(SceneObject plates)
    {
        var renderers = plates.FindAllInChildren<MeshRenderer>(includeInactive: true);
        // Aggregate below has no seed and would throw on an empty list.
        if (renderers.Count == 0)
            return null;

        var bounds = renderers.Select(renderer => renderer.WorldBounds).Aggregate((a, b) => a.Including(b));
        var toLocal = plates.Transform.WorldToLocal;
        var centre = Vector3.Transform(bounds.Center, toLocal);
        // Reuses the collider if the same stove is fitted again, so handles do not pile up.
        var handle = plates.GetOrAdd<BoxCollider>();
        // With a height of 0.04 around 0.01 the box spans -0.01 to 0.03 in the plates' own space,
        // whatever the height of the plates themselves.
        handle.Center = new(centre.X, 0.01f, centre.Z);
        handle.Size = new(bounds.Size.X, 0.04f, bounds.Size.Z);
        return handle;
    }
}
