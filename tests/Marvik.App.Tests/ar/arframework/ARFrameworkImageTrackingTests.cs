/*
 * Drives image tracking through the AR-framework adapter against a simulated service that offers
 * two reference images. The constructor starts the session first and attaches its found and lost
 * listeners before it dispatches the start of image tracking, so an early report is not missed. A
 * test then scripts a picture's tracking state, lets world time pass and compares the collected
 * reports, which carry the model's status at the moment of the signal.
 */
using Zelvo.AR;
using Zelvo.sdkManager;

namespace Marvik.App.Tests.AR.ARFramework;

public sealed class ARFrameworkImageTrackingTests : IDisposable
{
    readonly FrameworkRig rig = new(view =>
    {
        view.arConfig.useImageTracking = true;
        view.arConfig.imageTrackingConfig = new() { referenceImageLibrary = new ReferenceImageLibrary { ImageNames = ["Forest", "Harbour"] } };
    });

    /// <summary>Each report with the model's entry as the image-tracking commands, which hear it first, left it.</summary>
    readonly List<string> reports = [];

    public ARFrameworkImageTrackingTests()
    {
        rig.Run();
        rig.Get<ImageFoundSignal>().AddListener(name => reports.Add($"found {name} {Status(name)}"));
        rig.Get<ImageLostSignal>().AddListener(name => reports.Add($"lost {name} {Status(name)}"));
        rig.Get<StartImageTrackingSignal>().Dispatch();
    }

    public void Dispose() => rig.Dispose();

    ImageTargetsModel Model => rig.Get<ImageTargetsModel>();

    string Status(string name) => Model.imageTargets.TryGetValue(name, out var target) ? target.trackingStatus.ToString() : "gone";

    void See(string name, TrackingState state)
    {
        rig.Service.ScriptedPictures[name] = state;
        rig.World.Wait(0.2f);
    }

    [Fact]
    public void An_image_is_found_once_tracked_lost_when_limited_and_lost_then_gone_when_the_session_drops_it()
    {
        See("Forest", TrackingState.Tracking);
        See("Forest", TrackingState.Limited);
        // None after Limited adds no second lost report, so four scripted states leave three
        // entries.
        See("Forest", TrackingState.None);
        See("Forest", TrackingState.Tracking);
        Assert.Equal(["found Forest FOUND", "lost Forest LOST", "found Forest FOUND"], reports);
        Assert.Same(rig.Model.arTrackedImageManager!.Trackables.Single().Transform, Model.GetTransform("Forest"));

        // The picture leaves the script before the reset, so the renewed session has nothing to
        // find again. The fourth report still reads LOST and only afterwards is the entry gone, so
        // the signal goes out before the model forgets the image.
        rig.Service.ScriptedPictures.Remove("Forest");
        rig.Get<ResetArTrackingSignal>().Dispatch();
        rig.World.Wait(0.2f);
        Assert.Equal("lost Forest LOST", reports[3]);
        Assert.Equal("gone", Status("Forest"));
    }

    [Fact]
    public void Two_images_changing_in_one_look_are_reported_in_the_frameworks_order()
    {
        rig.Service.ScriptedPictures["Forest"] = rig.Service.ScriptedPictures["Harbour"] = TrackingState.Tracking;
        rig.World.Wait(0.2f);
        rig.Service.ScriptedPictures["Forest"] = rig.Service.ScriptedPictures["Harbour"] = TrackingState.Limited;
        rig.World.Wait(0.2f);

        // The chained assignments store Harbour before Forest, and both rounds are reported in
        // that order, although the reference library names Forest first.
        Assert.Equal(["found Harbour FOUND", "found Forest FOUND", "lost Harbour LOST", "lost Forest LOST"], reports);
    }
}
