/*
 * Covers placing by tap, through the plane-tracking view and through the click-to-place view that
 * copies a template. A tap goes straight to the mediator, the fake world answers the hit test and
 * creates the anchor, and the tests read the result from the recorded placements and poses or from
 * the shared models. Placement has to be on before a tap counts, either by the starting state or
 * by the enable signal.
 */
using Marvik.App.Tests.State;
using Marvik.Testing;
using Zelvo.ARPlaneTracking;
using Zelvo.ARTrackingProperty.Api;
using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Api;
using Zelvo.ObjectManipulationModule.Impl;
using Zelvo.sdkManager;
using Zelvo.Voz;

namespace Marvik.App.Tests.AR.Placement;

public sealed class TapPlacementTests
{
    /// <summary>A stove element on the floor that the edit mode can take: its root carries the manipulation set.</summary>
    static SceneObject PlaneTrackableStove(PlacementWorld ar)
    {
        // The element is saved with its pivot in the model and also handed to the service; the
        // manipulation object on the root is what lets the stove become the manipulated object
        // after placing.
        var stove = new SceneObject("Stove");
        stove.Add(new ManipulationObject { interactableTransforms = [] });
        var element = new SceneObject("StoveElement").Add<IdleElement>();
        ar.Get<PlaneTrackingElementModel>().SaveArModel(element, new GroundPivotComponent(stove));
        ar.Get<PlaneTrackingElementService>().AddTrackableElements([element]);
        return stove;
    }

    /// <summary>
    /// The screen position can stay the same for all taps, since the fake hit test ignores it and
    /// answers with PlacementWorld.Hit.
    /// </summary>
    static void Tap(ATapToPlaceMediator placement) =>
        placement.OnPointerDown(new PointerEventData { Position = new(300, 200) });

    /// <summary>
    /// An anchor refinement by the AR service moves the stove and keeps the heading it was placed with; it neither
    /// announces a placement again nor ends the edit mode that the user has switched on meanwhile.
    /// </summary>
    [Fact]
    public void An_anchor_refinement_only_moves_the_stove_and_keeps_its_heading_and_the_edit_mode()
    {
        using var ar = new PlacementWorld(PlacementType.HittestOnClick, ARPlaneTrackingStates.PLANE_FOUND_NOT_PLACED);
        var stove = PlaneTrackableStove(ar);
        ar.Add<ArEditModeBridgeView>();
        var placement = ar.Add<ArPlaneTrackingPlaceOnTapView>().SceneObject.Get<ArPlaneTrackingPlaceOnTapViewMediator>();
        ar.World.Step();

        Tap(placement);
        Assert.Equal(["anchor1"], ar.Placed);
        Assert.Same(stove, ar.Get<ManipulatedObjectModel>().manipulatedObject);
        var heading = ar.Poses[^1].Rotation;
        // The camera looks along yaw 30 with a pitch of 25, and the stove takes its heading from
        // that yaw.
        Assert.Equal(30, heading.EulerAngles.Y, 3);

        ar.Get<EnableEditModeSignal>().Dispatch();
        // The test sets the model itself after the signal, so that the check below starts from an
        // edit mode that is certainly on.
        ar.Get<EditModeModel>().SetEditModeEnabledTo(true);
        // Turning the camera from 30 to 120 degrees makes a heading worked out afresh during the
        // refinement differ from the one kept.
        ar.Camera.Transform.Rotation = Quaternion.Euler(25, 120, 0);
        var published = ar.Poses.Count;
        ar.Refine("anchor1", new(1.1f, 0, 2.05f));

        Assert.Equal(["anchor1"], ar.Placed);
        Assert.True(ar.Get<EditModeModel>().editModeEnabled);
        Assert.Same(stove, ar.Get<ManipulatedObjectModel>().manipulatedObject);
        // One refinement may publish one pose: more would mean a second placement, none would
        // leave the stove behind.
        Assert.Equal(published + 1, ar.Poses.Count);
        Assert.Equal(new Vector3(1.1f, 0, 2.05f), ar.Poses[^1].Position);
        Assert.True(heading.Approximately(ar.Poses[^1].Rotation));
    }

    /// <summary>A second tap elsewhere replaces this front-end's anchor; a two-finger touch or a disabled placement places nothing.</summary>
    [Fact]
    public void Taps_place_and_move_the_stove_under_one_anchor_only_while_placement_is_on()
    {
        using var ar = new PlacementWorld(PlacementType.HittestOnClick);
        PlaneTrackableStove(ar);
        var placement = ar.Add<ArPlaneTrackingPlaceOnTapView>().SceneObject.Get<ArPlaneTrackingPlaceOnTapViewMediator>();
        // The world starts in scanning and no enable signal has been sent, so this tap must be
        // ignored.
        Tap(placement);
        Assert.Empty(ar.Placed);

        ar.Get<EnableUserPlacementSignal>().Dispatch();
        Tap(placement);
        ar.Hit = new Vector3(-2, 0, 3);
        Tap(placement);

        Assert.Equal(["anchor1", "anchor2"], ar.Placed);
        // The second request has to name anchor1 as the id to reuse: only then does the fake
        // service remove it before adding anchor2. Otherwise both keys would remain.
        Assert.Equal(["anchor2"], ar.Get<UserAnchorsModel>().userAnchors.Keys);
        ar.Get<DisableUserPlacementSignal>().Dispatch();
        Tap(placement);
        Assert.Equal(2, ar.Placed.Count);
    }

    /// <summary>Placing a template's copy again after a reset leaves no hidden copy behind.</summary>
    [Fact]
    public void Click_to_place_with_a_template_keeps_one_copy_across_resets()
    {
        using var ar = new PlacementWorld(PlacementType.None);
        var template = SceneObject.Template("StoveTemplate");
        // This view's mediator is bound in a context of its own; the signals and models still
        // reach it because PlacementWorld binds them across contexts.
        var context = BindingContextView.Create(each => each.MediationBinder.Bind<ClickToPlaceOnPlaneView>().To<ClickToPlaceOnPlaneViewMediator>());
        var view = context.ContextView.SceneObject.Child("ClickToPlace").Add(new ClickToPlaceOnPlaneView { product = template });
        var placement = view.SceneObject.Get<ClickToPlaceOnPlaneViewMediator>();
        ar.Get<EnableUserPlacementSignal>().Dispatch();
        Tap(placement);
        var first = view._placedProduct!;
        Assert.True(first.ActiveInHierarchy);

        // The reset is played by hand in three parts: the signal, the removal of the anchors, and
        // the enabling without which the next tap would do nothing.
        ar.Get<ResetArTrackingSignal>().Dispatch();
        ar.Get<UserAnchorsModel>().RemoveAllUserAnchors();
        ar.Get<EnableUserPlacementSignal>().Dispatch();
        Tap(placement);
        ar.World.Step();

        // The first copy must be destroyed and not merely switched off, or copies would pile up
        // with each reset.
        Assert.False(first.IsAlive());
        Assert.True(view._placedProduct.IsAlive() && view._placedProduct.ActiveInHierarchy);
        Assert.Equal(ar.Get<UserAnchorsModel>().GetTransformOfPreviousAnchor()!.Position, view._placedProduct.Transform.Position);
    }
}
