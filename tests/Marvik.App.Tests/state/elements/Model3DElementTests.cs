/*
 * Tests the life of a 3D model element, from loading its template through registration and scaling
 * to its removal. The constructor writes a bundle file with a stove, which Stove() refers to by
 * path and template name; initialising the element then loads it. An initialised model is
 * registered in two models, Placement for plane tracking and Shown for the model components, and
 * deinitialising must clear both and unload the bundle. The remaining tests cover a plain template
 * without a pivot, a template name missing from the bundle, and the registry by itself.
 */
using System.Text.Json.Nodes;
using Zelvo.ARTrackingProperty.Api;
using Zelvo.Ioc;
using Zelvo.TransformAnchorProperty.Api;
using Zelvo.TransformAnchorProperty.Impl;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements;

public sealed class Model3DElementTests : IDisposable
{
    /// <summary>
    /// These bindings are run by ElementWorld before it enters the room, so they are in place
    /// before an element is made.
    /// </summary>
    readonly ElementWorld world = new(context =>
    {
        PropertyViewBindings.MapCoreBindings(context);
        context.InjectionBinder.Bind<PlaneTrackingElementModel>().ToSingleton().CrossContext();
        context.InjectionBinder.Bind<IModel3DElementsModel<IModel3DElementComponents>>()
            .To<Model3DElementsModel<IModel3DElementComponents>>().ToSingleton().CrossContext();
    });

    public Model3DElementTests()
    {
        var file = new StoveFile();
        // The root's own height of 0.25 is there to show that it does not enter the pivot offset,
        // which depends on the foot alone.
        var stove = file.Node("Stove", translation: new(0, 0.25f, 0), components:
        [
            new JsonObject { ["type"] = "GroundPivotPropertyView", ["groundAnchor"] = "Foot", ["shadowPlane"] = "Shadow", ["shadowPlaneFullGrounded"] = "Grounded" },
            new JsonObject { ["type"] = "SimpleModel3DElementComponents" },
            new JsonObject { ["type"] = "Model3DElementView" },
        ]);
        // The anchor lies 0.5 below the root, so the model has to be raised by 0.5 to stand on it.
        file.Node("Foot", stove, new Vector3(0, -0.5f, 0));
        file.Node("Shadow", stove);
        file.Node("Grounded", stove);
        // Body and Lid both scale for the same state, with factors 0.5 and 2, to provoke the
        // warning about a second scaling.
        file.Node("Body", stove, components: Scale("Room3DState", 0.5f));
        file.Node("Lid", stove, components: Scale("Room3DState", 2));
        file.Write(ElementWorld.DataFolder, "stove.glb");
    }

    public void Dispose() => world.Dispose();

    PlaneTrackingElementModel Placement => world.Voz.Get<PlaneTrackingElementModel>();

    IModel3DElementsModel<IModel3DElementComponents> Shown => world.Voz.Get<IModel3DElementsModel<IModel3DElementComponents>>();

    /// <summary>
    /// Uses one factor for the three axes, so 0.5 becomes the scale (0.5, 0.5, 0.5).
    /// </summary>
    static JsonObject Scale(string state, float factor) =>
        new() { ["type"] = "ScaleDifferentInStateComponent", ["state"] = state, ["scaleFactor"] = new JsonArray(factor, factor, factor) };

    /// <summary>
    /// The template name picks a node of the file; a name that the file lacks, such as Chimney,
    /// gives the failure case.
    /// </summary>
    static Model3DSO Stove(string templateName = "Stove") =>
        new() { Name = "stove", useAssetBundle = true, assetBundleRelativePath = "stove.glb", templateName = templateName };

    /// <summary>The room's floor, published as the anchor that models follow in the 3D room.</summary>
    void AddRoomFloor()
    {
        var floor = new SceneObject("Floor", world.Voz.Elements.GetElementParent());
        floor.Transform.LocalPosition = new(0, 0, 2);
        floor.Add(new TransformAnchorView { settings = new(TransformAnchorOptions.ROOM_3D, TransformType.IS_ANCHOR_REFERENCE, true, true, true, false, false) });
    }

    [Fact]
    public void A_bundled_model_stands_registered_and_hidden_on_the_room_floor_and_leaves_no_registration_behind()
    {
        // The floor must be published before the element is initialised, so that the model finds
        // its anchor in the room.
        AddRoomFloor();
        var element = world.Make<Model3DElement>(Stove());

        Assert.Equal(PromiseState.Resolved, world.Init(element).State);
        var root = element.templateInstance!.SceneObject;
        var pivot = element.groundPivotPropertyView!.groundPivotComponent;
        // Initialising registers the model but leaves it inactive; it becomes visible with
        // ActivateElement.
        Assert.False(root.ActiveSelf);
        Assert.Same(root, Placement.GetParentGO());
        Assert.Same(root, Shown.GetModel3DComponents().GetParent());
        // The offset is the foot's local position negated: -0.5 becomes 0.5.
        Assert.Equal(new Vector3(0, 0.5f, 0), pivot.localPosOffset);
        Assert.Equal((true, false), (pivot.shadowPlaneFullGrounded!.SceneObject.ActiveSelf, pivot.shadowPlane!.SceneObject.ActiveSelf));
        // Body's factor counts and Lid's is reported. Had both been applied, the scale would be
        // 0.5 * 2 = 1.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), root.Transform.LocalScale);
        Assert.Contains(world.Voz.Warnings, line => line.Contains("scales the model in Room3DState a second time"));

        element.ActivateElement();
        Assert.True(root.ActiveSelf);
        var deinitialised = element.DeinitElement();
        // The checks on destruction and unloading are made after one more frame, not directly
        // after the deinit call.
        world.Voz.Step();

        Assert.Equal(PromiseState.Resolved, deinitialised.State);
        Assert.True(root.IsDestroyed);
        Assert.True(element.loadedAssetBundle!.IsUnloaded);
        Assert.Null(Placement.GetArModelComponents());
        Assert.False(Shown.AnyModel3DAdded());
    }

    [Fact]
    public void A_template_without_a_pivot_stands_on_its_root_and_a_state_without_anchor_only_says_so()
    {
        var template = SceneObject.Template("Box");
        template.Transform.LocalScale = new(2, 2, 2);
        var element = world.Make<Model3DElement>(new Model3DSO { Name = "box", template = template });
        world.Init(element);

        // NotARState has no anchor settings of its own here, so the defaults are taken, which is
        // logged as information and not as an error.
        element.BeginStateChange(StateEnum.NotARState);

        var pivot = element.groundPivotPropertyView!.groundPivotComponent;
        // Without a pivot component in the template the root itself is the anchor, so the offset
        // is zero, and the template's scale of 2 is kept.
        Assert.Same(element.templateInstance, pivot.groundAnchor);
        Assert.Equal((Vector3.Zero, new Vector3(2, 2, 2)), (pivot.localPosOffset, pivot.localScale));
        Assert.Contains("[Model3DElement] Default Transform Anchor settings of settings asset taken for state case = 'NotARState'.",
            world.Voz.Infos);
    }

    [Fact]
    public void A_model_whose_bundle_lacks_it_fails_with_the_template_failure_and_unloads_the_bundle()
    {
        var element = world.Make<Model3DElement>(Stove("Chimney"));

        var ready = world.Init(element);

        // The caller must get the template failure itself as the exception, with the bundle
        // unloaded and nothing registered.
        Assert.Equal("AssetBundle has no template 'Chimney'!", Assert.IsType<InitElementFailedException>(ready.Exception).Message);
        Assert.True(element.loadedAssetBundle!.IsUnloaded);
        Assert.False(Shown.AnyModel3DAdded());
    }

    [Fact]
    public void The_registry_drops_every_set_on_any_removal_but_not_on_none()
    {
        var (first, second) = (new SceneObject("A").Add<SimpleModel3DElementComponents>(), new SceneObject("B").Add<SimpleModel3DElementComponents>());
        Shown.AddModel3DElementComponents(first);
        Shown.AddModel3DElementComponents(second);

        // Null matches no set, so both stay, and the first one added is still the one returned.
        Shown.RemoveModel3DElementComponents(null!);
        Assert.Same(first, Shown.GetModel3DComponents());
        Shown.RemoveModel3DElementComponents(first);
        // Only the first was removed, yet the second is gone too: a removal empties the whole
        // registry.
        Assert.False(Shown.AnyModel3DAdded());
    }
}
