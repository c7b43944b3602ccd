/*
 * Drives the app into AR, out to the 3D room and back, and reads the AR and plane tracking models
 * to see what each step left. Both tests enter by InAR, which passes through the room, and use
 * FindFloor to wait until the tracking state reports a found plane.
 */
using Zelvo.AR;
using Zelvo.sdkManager;
using Zelvo.Voz;

namespace Marvik.App.Tests.Flows;

/// <summary>The AR road as a customer walks it: leaving AR on the way and coming back finds the floor afresh.</summary>
public sealed class ARRoadTests
{
    /// <summary>Seconds in which a still camera, aimed at the floor, must find it.</summary>
    const float FloorSeconds = 4;

    public enum Step { Scanning, FloorFound }

    [Theory]
    [InlineData(Step.Scanning)]
    [InlineData(Step.FloorFound)]
    public void Leaving_ar_at_any_step_ends_in_the_room_and_ar_starts_afresh_from_it(Step step)
    {
        using var app = InAR();
        WalkTo(app, step);

        app.Tap("Left/Room3D").WaitForRoute("Room3D");
        Assert.Equal(StateEnum.Room3DState, app.State);
        Assert.Equal(ARState.NOT_RUNNING, app.Get<ARStateModel>().currentArState);

        app.Tap("Right/AR").WaitForRoute("ARPlaneTracking");
        // Checked at once, without a wait: had the found state outlived the trip to the room,
        // FindFloor would pass without any new scan.
        Assert.Equal(ARPlaneTrackingStates.SCANNING_FOR_PLANES, PlaneState(app));
        FindFloor(app);
    }

    [Fact]
    public void After_a_reset_a_still_camera_finds_the_floor_again()
    {
        using var app = InAR();
        FindFloor(app);

        app.Tap("ResetButton");
        // The state is still PLANE_FOUND_NOT_PLACED when the button is tapped, so FindFloor alone
        // could be satisfied by the old floor.
        app.Test.WaitUntil(() => PlaneState(app) == ARPlaneTrackingStates.SCANNING_FOR_PLANES, what: "scanning again");
        FindFloor(app);
    }

    static AppDriver InAR()
    {
        var app = AppDriver.InRoom(product: 0);
        app.Tap("Right/AR").WaitForRoute("ARPlaneTracking");
        return app;
    }

    static void WalkTo(AppDriver app, Step step)
    {
        if (step == Step.Scanning)
            return;

        FindFloor(app);
    }

    /// <summary>
    /// The limit adds the simulated service's initialising time to the 4 seconds, so start-up does
    /// not use up the time for scanning.
    /// </summary>
    static void FindFloor(AppDriver app) =>
        app.Test.WaitUntil(() => PlaneState(app) == ARPlaneTrackingStates.PLANE_FOUND_NOT_PLACED, FloorSeconds + SimulatedArService.InitialisingSeconds, "the floor");

    static ARPlaneTrackingStates PlaneState(AppDriver app) => app.Get<ARPlaneTrackingStateModel>().currentPlaneTrackingState;
}
