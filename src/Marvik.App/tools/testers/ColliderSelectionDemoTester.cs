/*
 * Lets a tap on a collider choose which object the rotation and translation testers work on. At
 * start it gathers the colliders, gives their objects a tap component and listens; a tap then
 * moves the highlight and passes the object's components on. The collider list is shared by the
 * wiring at start, the unwiring on disable and the show/hide button, so a new target changes what
 * later passes act on.
 */
using Zelvo.ObjectManipulationModule.Impl;

namespace Zelvo.InputModule.Impl;

/// <summary>
/// Makes every collider of a target tappable, highlights the tapped one and hands its rotation and translation components
/// to the two testers.
/// </summary>
public sealed class ColliderSelectionDemoTester : Component
{
    public RotationTester? rotationTester;
    public TranslationTester? translationTester;
    public List<Collider> colliders = [];
    public Transform? startTargetWithColliders;
    public Button? showHideColliderButton;
    public bool enableColliderMeshRenderer;
    public Label? textSelectedCollider;

    Transform? _targetWithColliders;
    SceneObject? _selectedObject;

    /// <summary>Assigning it collects every active collider on it and below it.</summary>
    public Transform? targetWithColliders
    {
        get => _targetWithColliders;
        set
        {
            _targetWithColliders = value;
            // A null target gives an empty list, so the loops over it do nothing.
            colliders = value is null ? [] : [.. value.SceneObject.FindAll<Collider>(), .. value.SceneObject.FindAllInChildren<Collider>()];
        }
    }

    /// <summary>Colliders collected this way are not wired for taps: that happens once, at start.</summary>
    public void SetTargetTransformTo(Transform? transform) => targetWithColliders = transform;

    protected override void OnStart()
    {
        // A start target replaces a list filled beforehand; without one, that list is wired as it
        // stands.
        if (startTargetWithColliders is not null)
            targetWithColliders = startTargetWithColliders;

        foreach (var collider in colliders)
            collider.SceneObject.GetOrAdd<TapComponent>().tappedEvent.AddListener(OnTapped);

        showHideColliderButton?.OnClick.AddListener(ToggleMeshRendererVisibility);
        DoEnableCollidersMeshRenderer(enableColliderMeshRenderer);
    }

    protected override void OnDisable()
    {
        foreach (var collider in colliders)
        {
            // A collider may have been destroyed or have lost its tap component by now; both cases
            // are skipped.
            if (collider.OrNull()?.Find<TapComponent>() is { } tap)
                tap.tappedEvent.RemoveListener(OnTapped);
        }
    }

    protected override void OnDestroy() => showHideColliderButton?.OnClick.RemoveListener(ToggleMeshRendererVisibility);

    public void OnTapped(SceneObject? selectedObject, bool isSelected)
    {
        // Must run before the selection is replaced, or the old highlight could not be found
        // again: tapping A, then B, hides A here and shows B at the end.
        ShowMesh(_selectedObject, false);
        if (isSelected && selectedObject is not null)
        {
            _selectedObject = selectedObject;
            Say($"Collider: {selectedObject.Name}");
            // An object without the component passes null on, and the tester then locks its
            // controls.
            rotationTester?.SetRotationComponent(selectedObject.Find<RotationComponent>());
            translationTester?.SetTranslationComponentTo(selectedObject.Find<TranslationComponent>());
        }
        else
        {
            Say("None selected");
        }

        // On a deselect the field still holds the last object, so this call keeps it hidden; the
        // testers keep their components.
        ShowMesh(_selectedObject, isSelected);
    }

    public void ToggleMeshRendererVisibility()
    {
        enableColliderMeshRenderer = !enableColliderMeshRenderer;
        DoEnableCollidersMeshRenderer(enableColliderMeshRenderer);
    }

    public void DoEnableCollidersMeshRenderer(bool enable)
    {
        foreach (var collider in colliders)
            ShowMesh(collider.SceneObject, enable);

        if (showHideColliderButton?.SceneObject.FindInChildren<Label>() is { } label)
            label.Text = enable ? "hide collider" : "visualize collider";
    }

    static void ShowMesh(SceneObject? target, bool show)
    {
        if (target.OrNull()?.Find<MeshRenderer>() is { } renderer)
            renderer.Enabled = show;
    }

    void Say(string line)
    {
        if (textSelectedCollider is not null)
            textSelectedCollider.Text = line;
    }
}
