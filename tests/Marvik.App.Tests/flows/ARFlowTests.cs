/*
 * Drives the app from the 3D room into AR and back, covering a normal session, a device without AR
 * support and a refused camera. Each test starts its own app in the room with product 0, taps the
 * dock and waits on routes, states or dialogs before asserting. Both failure tests end in a shared
 * check that the room still responds.
 */
using Zelvo.AR;
using Zelvo.Blending;
using Zelvo.sdkManager;
using Zelvo.Voz;

namespace Marvik.App.Tests.Flows;

public sealed class ARFlowTests
{
    [Fact]
    public void From_the_room_the_dock_starts_the_ar_session_with_plane_tracking_and_back_in_the_room_it_stops()
    {
        using var app = AppDriver.InRoom(product: 0);

        app.Tap("Right/AR").WaitForRoute("ARPlaneTracking");
        // The route and the state are separate signals, so the state is awaited too before the AR
        // models are read.
        app.Test.WaitUntil(() => app.State == StateEnum.ARPlaneTrackingState, what: "the plane-tracking state");

        Assert.Equal(ARState.RUNNING, app.Get<ARStateModel>().currentArState);
        Assert.Equal(ARPlaneTrackingStates.SCANNING_FOR_PLANES, app.Get<ARPlaneTrackingStateModel>().currentPlaneTrackingState);
        app.Test.WaitUntil(() => app.Get<BlendingService>().status == BlendingStatus.HIDDEN, what: "the curtain to lift");

        app.Tap("Left/Room3D").WaitForRoute("Room3D");
        Assert.Equal(StateEnum.Room3DState, app.State);
        Assert.Equal(ARState.NOT_RUNNING, app.Get<ARStateModel>().currentArState);
        Assert.False(app.Get<ARComponentsModel>().arCamera!.Enabled);
    }

    [Fact]
    public void An_unsupported_device_says_so_and_ends_in_a_usable_3d_room()
    {
        using var app = AppDriver.InRoom(product: 0);
        SimulatedArService.Current.Availability = ArAvailability.Unsupported;

        app.Tap("Right/AR");
        app.Test.WaitUntil(() => app.Dialogs.Shown.Count > 0, what: "the AR error dialog");
        // Exactly one dialog may be shown; a second one fails here too.
        var dialog = Assert.Single(app.Dialogs.Shown);
        Assert.StartsWith("Augmented Reality", dialog.Message, StringComparison.Ordinal);
        dialog.Answer(true);

        app.WaitForRoute("Room3D");
        AssertUsableRoom(app);
    }

    [Fact]
    public void A_refused_camera_goes_back_to_a_usable_3d_room()
    {
        using var app = AppDriver.InRoom(product: 0);
        // With both flags off, permission is neither held beforehand nor granted on request.
        app.Dialogs.CameraAllowed = app.Dialogs.CameraGrantedWhenAsked = false;

        app.Tap("Right/AR").WaitForRoute("ARPlaneTracking");
        app.WaitForRoute("Room3D");

        // Unlike the NOT_RUNNING left by a stopped session, this state shows that AR was never
        // initialised.
        Assert.Equal(ARState.NOT_INITED, app.Get<ARStateModel>().currentArState);
        AssertUsableRoom(app);
    }

    /// <summary>The room is current and its controls answer: the dock leaves it for the menu.</summary>
    static void AssertUsableRoom(AppDriver app)
    {
        Assert.Equal(StateEnum.Room3DState, app.State);
        // This leaves the room, so call the helper last.
        app.Tap("Places/Home").WaitForRoute("ProductMenu");
    }
}
