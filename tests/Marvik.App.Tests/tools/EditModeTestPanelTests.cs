/*
 * Checks the edit-mode test scene from two sides: the panel that chooses which object may be
 * edited, and the overlay buttons that start and end editing. The constructor loads the scene and
 * then subscribes to four signals, writing each into a shared list so that their order can be
 * checked. Instances come from the scene's own injection binder, so the tests see the same models
 * and signals as the scene.
 */
using Marvik.Scenes;
using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Api;
using Zelvo.ObjectManipulationModule.Impl;

namespace Marvik.App.Tests.Tools;

public sealed class EditModeTestPanelTests : IDisposable
{
    readonly TestWorld app = new(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());
    readonly List<string> heard = [];

    public EditModeTestPanelTests()
    {
        app.Load(EditModeTestScene.Name).Step(2);
        // Listening starts after the scene has run two frames, so signals sent during start-up are
        // not in the list.
        Get<SetObjectForEditModeSignal>().AddListener(target => heard.Add($"edit {target.go?.Name ?? "none"}"));
        Get<SetEditModeButtonActiveSignal>().AddListener(shown => heard.Add($"button {shown}"));
        Get<DisableObjectManipulationComponentsSignal>().AddListener(() => heard.Add("disable"));
        Get<ResetEditModeSignal>().AddListener(() => heard.Add("reset"));
    }

    public void Dispose() => app.Dispose();

    T Get<T>() => app.Find("Context").Get<SampleContextView>().Context!.InjectionBinder.GetInstance<T>();

    EditModeTestView View => app.Find("Overlay/Panel").Get<EditModeTestView>();

    /// <summary>
    /// Reads the active flags anew on each use, in the fixed order collider, global, gesture.
    /// </summary>
    IEnumerable<string> Visible => new[] { View.targetCollider, View.targetGlobal, View.targetGesture }
        .Where(target => target!.ActiveSelf).Select(target => target!.Name);

    TestWorld Press(string row) => app.Tap($"Panel/{row}/Button").Step();

    [Fact]
    public void Only_the_object_in_edit_mode_is_shown_and_each_button_sends_its_signal()
    {
        Press("Collider");
        Assert.Equal(["ColliderObject"], Visible);
        Assert.Same(View.targetCollider, Get<ManipulatedObjectModel>().manipulatedObject);
        Press("Global");
        Assert.Equal(["GlobalObject"], Visible);
        // Choosing the object already in edit mode keeps it; the button does not work as a toggle.
        Press("Global");
        Assert.Equal(["GlobalObject"], Visible);
        Press("None");
        Assert.Empty(Visible);

        // Drops the signals of the choices above, so that the positions checked below count from
        // the first ShowHide.
        heard.Clear();
        Press("ShowHide");
        Press("ShowHide");
        Press("Disable");
        Press("Reset");
        // The edit mode answers the reset with signals of its own, before this listener hears the reset itself.
        Assert.Equal(["button True", "button False", "disable"], heard.Take(3));
        Assert.Equal("reset", heard[^1]);
    }

    UIActivateEditModeView Activation => app.Find("Context/EditModeActivation").Get<UIActivateEditModeView>();

    (bool Start, bool Done) Offered => (Activation.startEditModeButton!.SceneObject.ActiveInHierarchy, Activation.stopEditModeButton!.SceneObject.ActiveInHierarchy);

    /// <summary>A finger across the box as the user's would go, whether or not the box takes touches now.</summary>
    void Swipe(Transform box, float pixels)
    {
        // The start point is taken once. The box may move under the finger, but the path stays a
        // straight line on the screen.
        var from = app.ScreenPointOf(box.SceneObject);
        Input.Feed.TouchDown(0, from);
        app.Step();
        for (var i = 1; i <= 10; i++)
        {
            // Ten equal moves, one per frame: 120 pixels go in steps of 12, so the gesture sees a
            // gradual drag and not one jump.
            Input.Feed.TouchMove(0, from + new Vector2(pixels * i / 10, 0));
            app.Step();
        }

        Input.Feed.TouchUp(0, from + new Vector2(pixels, 0));
        app.Step(2);
    }

    [Fact]
    public void The_edit_button_starts_editing_the_box_moves_only_while_editing_and_done_ends_it()
    {
        Assert.Equal((false, false), Offered);
        Press("Collider");
        Assert.Equal((true, false), Offered);
        var body = View.targetCollider!.FindChild("Body")!.Transform;
        var start = body.Position;
        // An object has been chosen but editing has not started, so this swipe must leave the
        // position exactly as it was.
        Swipe(body, 120);
        Assert.Equal(start, body.Position);

        app.Tap("Overlay/EditStart").Step(2);
        Assert.True(Get<EditModeModel>().editModeEnabled);
        Assert.Equal((false, true), Offered);
        Swipe(body, 120);
        var moved = body.Position;
        // The threshold keeps a tiny shift from passing as a drag; the direction is not checked.
        Assert.True(Vector3.Distance(start, moved) > 0.05f, $"the box stayed at {moved}");

        app.Tap("Overlay/EditDone").Step(2);
        Assert.False(Get<EditModeModel>().editModeEnabled);
        Assert.Equal((true, false), Offered);
        // Swiping back the other way would undo the earlier move if the box still reacted, so an
        // unchanged position shows that editing has really ended.
        Swipe(body, -120);
        Assert.Equal(moved, body.Position);
        Assert.Equal("Editing ended.", app.Find("Overlay/Status/Text").Get<Label>().Text);
    }
}
