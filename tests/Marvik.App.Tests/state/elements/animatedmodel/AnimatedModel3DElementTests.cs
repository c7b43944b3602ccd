/*
 * Tests the animated model element from its first show to its state changes, over templates built
 * in code and one read from a GLB file. Asset and Bundled make the settings; Show makes,
 * initialises and activates the element, so its show has already begun when a test starts
 * checking. The tests then move time on by waiting or stepping. The stage is the view's plane:
 * with it the model stays hidden until the plane has faded in, without it the model appears at
 * once.
 */
using System.Text.Json.Nodes;
using Marvik.Scenes;
using Zelvo.CommonUtilityModule;
using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Impl;
using Zelvo.TransformAnchorProperty.Impl;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements;

/// <summary>The sample's animated model around a plain box, in the 3D room.</summary>
public sealed class AnimatedModel3DElementTests : IDisposable
{
    readonly ElementWorld world = new(context =>
    {
        PropertyViewBindings.MapCoreBindings(context);
        context.InjectionBinder.Bind<IModel3DElementsModel<IModel3DElementComponents>>().To<Model3DElementsModel<IModel3DElementComponents>>()
            .ToSingleton().CrossContext();
    });

    /// <summary>
    /// The tap on the Turn button needs an event system with a pointer module to reach it.
    /// </summary>
    public AnimatedModel3DElementTests() => new SceneObject("EventSystem").Add<EventSystem>().SceneObject.Add<PointerInputModule>();

    public void Dispose() => world.Dispose();

    static AnimatedModel3DElementSO Asset(bool withPlane = true)
    {
        var box = SceneObject.Template("Box");
        box.Add(new MeshRenderer { SharedMaterial = new Material(Shaders.Standard) });
        var template = ElementTemplates.AnimatedModel("Animated", box);
        // The view is wired on the template, before any instance is made, so what the tests read
        // later are the references carried by the instance's own view.
        var view = template.Get<AnimatedModel3DElementView>();
        (view.objectsOnlyActiveInARState, view.objectsOnlyActiveIn3DRoomState) = ([template.Child("ArOnly")], [template.Child("RoomOnly")]);
        view.rotationComponentInAR = template.Add<RotationComponent>();
        // A view without a plane renderer has no stage to fade in, which lets a test skip the
        // fade.
        if (!withPlane)
            view.planeRenderer = null;

        return new() { Name = "animated", template = template };
    }

    (AnimatedModel3DElement Element, AnimatedModel3DElementView View) Show(AnimatedModel3DElementSO asset)
    {
        var element = world.Make<AnimatedModel3DElement>(asset);
        Assert.Equal(PromiseState.Resolved, world.Init(element).State);
        element.ActivateElement();
        return (element, element.view!);
    }

    /// <summary>
    /// Reads the fade from the alpha of the plane's colour; it may be called only for assets made
    /// with a plane.
    /// </summary>
    static float PlaneAlpha(AnimatedModel3DElementView view) => view.planeRenderer!.Material!.GetColor(Shaders.Color).A;

    [Fact]
    public void The_stage_fades_in_before_the_model_rises_into_its_final_pose()
    {
        var (_, view) = Show(Asset());
        // Activation has only started the show here, so the running flag is up while the model is
        // still off.
        Assert.False(view.model3D!.ActiveSelf);
        Assert.True(view.showAnimationIsRunning);

        // Half a second in, the plane is partly faded and at most half visible, and the model must
        // still wait for it.
        world.Voz.Test.Wait(0.5f);
        Assert.InRange(PlaneAlpha(view), 0.01f, 0.5f);
        Assert.False(view.model3D.ActiveSelf);

        world.Voz.Test.WaitUntil(() => view.animator!.IsInState("FinalPose"), 4);
        // The running flag is checked one step after the animator reaches the final pose, which
        // gives the view a step to react.
        world.Voz.Step();
        Assert.True(view.model3D.ActiveSelf);
        Assert.Equal(1, PlaneAlpha(view));
        Assert.False(view.showAnimationIsRunning);
        Assert.Equal(Vector3.One, view.model3D.Transform.LocalScale);
    }

    [Fact]
    public void Hidden_while_the_stage_fades_it_stops_and_shown_again_it_comes_back_without_replaying()
    {
        var (element, view) = Show(Asset());
        // Still inside the fade: the test above finds the plane no more than half visible even
        // after 0.5.
        world.Voz.Test.Wait(0.4f);

        element.DeactivateElement();
        // The long wait proves that the fade was really stopped; one left running would have
        // raised the alpha above 0 again.
        world.Voz.Test.Wait(1);
        Assert.Equal(0, PlaneAlpha(view));
        Assert.False(view.showAnimationIsRunning);

        element.ActivateElement();
        // The second activation goes straight to the end result: the model is on, the plane is
        // opaque and the animator is not in Show.
        world.Voz.Step(30);
        Assert.True(view.model3D!.ActiveSelf);
        Assert.Equal(1, PlaneAlpha(view));
        Assert.False(view.animator!.IsInState("Show"));
    }

    [Fact]
    public void Without_a_stage_the_model_shows_at_once_and_its_button_spins_it()
    {
        var (_, view) = Show(Asset(withPlane: false));
        Assert.True(view.model3D!.ActiveSelf);
        // The button is tapped only once the show has finished, so that Turning is entered from
        // the final pose.
        world.Voz.Test.WaitUntil(() => view.animator!.IsInState("FinalPose"), 4);

        world.Voz.Test.Tap("Animated/Controls/Turn");
        world.Voz.Step(2);
        Assert.True(view.animator!.IsInState("Turning"));
    }

    [Fact]
    public void State_changes_switch_each_state_s_objects_the_rotation_and_the_room_pose()
    {
        // A room pose that differs from the defaults in position, rotation and scale, so that each
        // part can be checked on its own after the change to the room.
        var asset = Asset(withPlane: false);
        (asset.applyRoom3DTransformValuesOnElementView, asset.positionIn3D, asset.eulerAnglesIn3D, asset.scaleIn3D) =
            (true, new(1, 0, 2), new(0, 90, 0), new(2, 2, 2));
        var (element, view) = Show(asset);
        var (arOnly, roomOnly) = (view.objectsOnlyActiveInARState[0], view.objectsOnlyActiveIn3DRoomState[0]);
        // Added by hand after the show, so that the test can see the room state disable it.
        var anchor = element.SceneObject.Add<TransformAnchorView>();
        // Before any state change the objects already stand as they do in the 3D room.
        Assert.Equal((false, true), (arOnly.ActiveSelf, roomOnly.ActiveSelf));

        element.BeginStateChange(StateEnum.ARState);
        Assert.Equal((true, false, true), (arOnly.ActiveSelf, roomOnly.ActiveSelf, view.rotationComponentInAR!.Enabled));
        // Beginning the same state twice must leave the objects as they are and not toggle them.
        element.BeginStateChange(StateEnum.ARState);
        Assert.Equal((true, false), (arOnly.ActiveSelf, roomOnly.ActiveSelf));

        // Both halves of the change run before the checks, so the test does not tell which half
        // sets the pose and which switches the objects.
        element.BeginStateChange(StateEnum.Room3DState);
        element.CompleteStateChange(StateEnum.Room3DState);
        Assert.Equal((false, true, false, false), (arOnly.ActiveSelf, roomOnly.ActiveSelf, view.rotationComponentInAR.Enabled, anchor.Enabled));
        Assert.Equal(new Vector3(1, 0, 2), element.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), element.Transform.LocalScale);
        Assert.Equal(90, element.Transform.LocalEulerAngles.Y, 3);

        // A state without handling logs an error and a warning, and is still taken over as the
        // current state.
        element.BeginStateChange(StateEnum.InitARState);
        Assert.Contains("[AnimatedModel3DElement] State InitARState not yet implemented.", world.Voz.Errors);
        Assert.Contains("[AnimatedModel3DElement] SetStateObjectsActive is not implemented for state 'InitARState'.", world.Voz.Warnings);
        Assert.Equal(StateEnum.InitARState, element.currentState);
    }

    [Fact]
    public void A_failed_template_fails_the_element_with_the_same_exception()
    {
        // The asset has neither a template nor a bundle, and the exception reaches the caller with
        // its own type and message.
        var ready = world.Init(world.Make<AnimatedModel3DElement>(new AnimatedModel3DElementSO { Name = "animated" }));

        Assert.Equal("No Template assigned", Assert.IsType<InitElementFailedException>(ready.Exception).Message);
    }

    /// <summary>A downloaded animated model: its view on the root, the animator on a child, a model and one object per state.</summary>
    static AnimatedModel3DElementSO Bundled(string animator = "Rig")
    {
        var file = new StoveFile();
        // The view's fields refer to other nodes of the file by name, so the names here have to
        // match the nodes added below.
        var root = file.Node("Animated", components:
        [
            new JsonObject
            {
                ["type"] = "AnimatedModel3DElementView", ["animator"] = animator, ["model3D"] = "Model", ["showState"] = "Shown",
                ["objectsOnlyActiveInARState"] = new JsonArray(new JsonObject { ["node"] = "ArOnly" }),
                ["objectsOnlyActiveIn3DRoomState"] = new JsonArray(new JsonObject { ["node"] = "RoomOnly" }),
            },
        ]);
        var rig = file.Node("Rig", root, components:
        [
            new JsonObject
            {
                // The animator starts from Idle and moves to Shown on the StartAnimation
                // parameter. Shown is also the name given to the view as its show state.
                ["type"] = "Animator",
                ["states"] = new JsonArray(
                    new JsonObject
                    {
                        ["name"] = "Idle",
                        ["transitions"] = new JsonArray(new JsonObject
                        {
                            ["to"] = "Shown", ["conditions"] = new JsonArray(new JsonObject { ["parameter"] = "StartAnimation" }),
                        }),
                    },
                    new JsonObject { ["name"] = "Shown" }),
            },
        ]);
        // The model hangs below the rig while the state objects hang below the root, so the names
        // have to be found at different depths.
        file.Node("Model", rig);
        file.Node("ArOnly", root);
        file.Node("RoomOnly", root);
        file.Write(ElementWorld.DataFolder, "animated.glb");
        return new() { Name = "animated", useAssetBundle = true, assetBundleRelativePath = "animated.glb", templateName = "Animated" };
    }

    [Fact]
    public void A_downloaded_animated_model_carries_its_view_wired_to_its_own_nodes_and_plays_its_show()
    {
        var (_, view) = Show(Bundled());

        Assert.Equal(("Rig", "Model", "ArOnly", "RoomOnly"),
            (view.animator!.SceneObject.Name, view.model3D!.Name, view.objectsOnlyActiveInARState.Single().Name, view.objectsOnlyActiveIn3DRoomState.Single().Name));
        // A few steps are enough because this file gives the view no plane, so there is no fade to
        // wait for.
        world.Voz.Step(3);
        Assert.True(view.model3D.ActiveSelf);
        Assert.True(view.animator.IsInState("Shown"));
        Assert.False(view.showAnimationIsRunning);
    }

    [Fact]
    public void A_view_that_names_a_node_without_an_animator_keeps_its_other_fields_and_logs_why()
    {
        // The node Model exists but carries no Animator, so this one reference is left null. Show
        // still requires the initialisation to resolve, which proves that the bad field does not
        // fail the element.
        var (_, view) = Show(Bundled(animator: "Model"));

        Assert.Null(view.animator);
        Assert.Equal("Model", view.model3D!.Name);
        Assert.Contains(world.Voz.Test.Log.Lines, line => line.Message.Contains("the field 'animator' is wrong: the node 'Model' has no Animator"));
    }
}
