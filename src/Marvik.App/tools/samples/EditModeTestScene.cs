/*
 * Builds a small 3D scene and its overlay for trying out object manipulation. Build starts the
 * context with its bindings, adds camera, light and floor, then creates the manipulation view and
 * passes it to Panel, which makes the three hidden targets and wires them to the test buttons.
 * Panel returns the overlay, card and status label, on which Build hangs the reporter and the
 * start and stop buttons. Everything but the event input hangs under the one "Context" object.
 */
using Zelvo.ObjectManipulationModule.Api;
using Zelvo.ObjectManipulationModule.Impl;

namespace Marvik.Scenes;

/// <summary>
/// The edit-mode test panel over three test objects, one for each way of turning an object. As on the AR screen, an object
/// put into edit mode waits for the "Edit" button (or a tap on the object) before it can be moved, turned and scaled, and
/// "Done" ends the editing.
/// </summary>
public static class EditModeTestScene
{
    public const string Name = "EditModeTest";

    const float StatusHeight = 56;

    public static void Build(Scene scene)
    {
        SampleInput.Events(scene);

        var context = scene.Add("Context");
        // The launch callback reads Camera.Main when it runs, not when it is assigned here. The
        // main camera is created further down, so the callback has to run after that for the model
        // to receive it.
        context.Add(new SampleContextView
        {
            bindingLists = [ObjectManipulationBindings.MapCoreBindings, ObjectManipulationBindings.MapBindings, EditModeTestBindings.MapBindings],
            launch = started => started.InjectionBinder.GetInstance<ManipulatedObjectModel>().SetCamera(Camera.Main),
        });

        var camera = context.Child("Camera");
        camera.Transform.Position = new(0.8f, 1.3f, -3);
        camera.Transform.Rotation = Quaternion.Euler(15, 0, 0);
        camera.Add(new Camera { IsMain = true, BackgroundColor = Theme.Paper });
        camera.Add<PhysicsRaycaster>();
        context.Child("Sun").Add(new Light { Intensity = 1.2f }).Transform.Rotation = Quaternion.Euler(50, -30, 0);

        // The slab is 0.1 thick and centred at y = -0.05, so with a unit cube centred on its
        // origin the top lies at y = 0, the height on which the test boxes stand.
        var floor = context.Child("Floor");
        (floor.Transform.Position, floor.Transform.LocalScale) = (new(0, -0.05f, 0), new(6, 0.1f, 6));
        floor.Add(new MeshRenderer { Mesh = CamerasScene.UnitCube.Value, SharedMaterial = new Material(Shaders.Standard).Set(Shaders.Color, Theme.Rule) });

        // Created before the panel, because the test view built in there keeps a reference to it.
        var view = context.Child("EditMode").Add<ObjectManipulationView>();
        var frame = Panel(context, view);
        frame.Root.Add(new EditModeReporter { status = frame.Status });
        Activation(context, frame.Root);
    }

    /// <summary>The start and stop buttons above the status bar; the edit mode shows the one that applies, none at first.</summary>
    static void Activation(SceneObject context, SceneObject overlay)
    {
        Icons.Register();
        Button Place(string name, string text, ButtonLook look, char icon)
        {
            var button = overlay.TextButton(name, text, look, icon).Fit();
            // Both buttons get this same spot at the bottom middle: the status bar's 56, a gap of
            // three units, then half a touch target. They would cover each other if shown
            // together, so each starts inactive and the edit mode switches them.
            button.SceneObject.At(new(0.5f, 0), new(0, StatusHeight + 3 * Theme.Unit + Theme.TouchTarget / 2));
            // The inactive search is needed in case the plate image is not active yet; the result
            // is taken as present, so a button without an Image would fail here.
            button.SceneObject.FindInChildren<Image>(includeInactive: true)!.Shadow = new SoftShadow(Theme.Shadow, 16, new Vector2(0, -4));
            button.SceneObject.SetActive(false);
            return button;
        }

        context.Child("EditModeActivation").Add(new UIActivateEditModeView
        {
            useButtonsToActivateEditMode = true,
            startEditModeButton = Place("EditStart", "Edit", Looks.Secondary, Icons.Move),
            stopEditModeButton = Place("EditDone", "Done", Looks.Primary, Icons.Check),
            // The panel's own buttons must not count as a tap that starts editing.
            allowGlobalTapToEnableEditMode = false,
        });
    }

    static ToolFrame.Frame Panel(SceneObject context, ObjectManipulationView view)
    {
        var overlay = context.Child("Overlay", ui: true);
        overlay.Add(new Canvas());
        overlay.Add(new CanvasScaler { Mode = ScaleMode.ConstantPhysicalSize, ReferenceDpi = 132 });
        overlay.Add<GraphicRaycaster>();
        var bar = overlay.Panel("Status", Theme.Graphite).AtBottom(StatusHeight);
        var status = bar.Label("Text", "Put a test object into edit mode.", Theme.Body(), Theme.OnGraphite, HorizontalAlignment.Center);
        status.SceneObject.Fill(new Insets(ToolFrame.Margin, ToolFrame.Margin, 0, 0));

        // Anchored to the top right corner, hence the negative offsets that move the card inwards
        // by the margin.
        var card = overlay.Card("Panel").Size(320, 504).At(Vector2.One, new Vector2(-ToolFrame.Margin, -ToolFrame.Margin));
        var column = card.Column(12, padding: new Insets(ToolFrame.Gap));
        column.Title("Edit mode");
        // Each button gets a row of its own. The name goes to the row, while the button object in
        // it is called "Button" every time.
        Button Row(string name, string text, ButtonLook look) => column.Buttons(name).TextButton("Button", text, look);
        var collider = Row("Collider", "Collider object", Looks.Secondary);
        var global = Row("Global", "Global object", Looks.Secondary);
        var gesture = Row("Gesture", "Gesture object", Looks.Secondary);
        var none = Row("None", "No object", Looks.Secondary);
        var toggle = Row("ShowHide", "Show or hide edit button", Looks.Secondary);
        var disable = Row("Disable", "Switch components off", Looks.Secondary);
        var reset = Row("Reset", "Reset edit mode", Looks.Primary);

        // The three targets cover single touch on the box, a gesture taken anywhere, and a gesture
        // limited to the box. They are created while this initializer runs, so they exist before
        // the view is added.
        card.Add(new EditModeTestView
        {
            targetCollider = Target(context, "ColliderObject", RotationInteractionType.singleTouch, global: false, Theme.Graphite),
            targetGlobal = Target(context, "GlobalObject", RotationInteractionType.gesture, global: true, Theme.Ember),
            targetGesture = Target(context, "GestureObject", RotationInteractionType.gesture, global: false, Theme.Muted),
            buttonToSetObjectOnUserPlacedColliderObject = collider,
            buttonToSetObjectOnUserPlacedGlobalObject = global,
            buttonToSetObjectOnUserPlacedGestureObject = gesture,
            buttonToSetObjectNull = none,
            buttonToShowHideEditModeButton = toggle,
            buttonDisableObjectManipulationComponents = disable,
            resetEditModeButton = reset,
            objectManipulationViewRef = view,
        });
        return new(overlay, card, status);
    }

    /// <summary>A box that turns, scales and moves in one of the three ways; hidden until it is put into edit mode.</summary>
    static SceneObject Target(SceneObject parent, string name, RotationInteractionType rotation, bool global, Color color)
    {
        var target = parent.Child(name);
        // The body is what moves, turns and scales; the parent stays put and carries the
        // components. At height 1 and centre 0.5 the box stands on the floor.
        var body = target.Child("Body");
        (body.Transform.Position, body.Transform.LocalScale) = (new(0, 0.5f, 0), new(0.6f, 1, 0.5f));
        body.Add(new MeshRenderer { Mesh = CamerasScene.UnitCube.Value, SharedMaterial = new Material(Shaders.Standard).Set(Shaders.Color, color) });
        var box = body.Add<BoxCollider>();
        // One box collider serves all three interactions, so the target is touched in the same
        // place for each. The global flag widens turning and pinch scaling together, but moving
        // goes through the box in either case.
        var part = target.Add(new InteractableTransform
        {
            targetTransform = body.Transform,
            useRotation = true,
            rotationType = rotation,
            useGlobalRotationGesture = global,
            colliderRotation = { collider = box },
            useScale = true,
            allowGlobalScaleViaPinch = global,
            colliderScale = { collider = box },
            useTranslation = true,
            colliderTranslation = { collider = box },
        });
        target.Add(new ManipulationObject { objectId = name, interactableTransforms = [part] });
        // Hidden last, when body, collider and manipulation components are all in place.
        target.SetActive(false);
        return target;
    }
}
