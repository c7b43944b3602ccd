/*
 * Writes a frame-by-frame trace of the ARCore adapter's initialisation and start to the test
 * output, followed by the world's log. It makes no assertions, so only an exception fails it.
 */
using Zelvo.Ioc;
using Zelvo.sdkManager;
using Zelvo.ARCore.Sdk;
namespace Marvik.App.Tests.AR.Adapters;
public sealed class DebugTmp(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void Trace()
    {
        using var rig = new AdapterRig(Adapter.ARCore);
        rig.Get<InitARSignal>().Dispatch();
        // Stops at INITED or after 80 frames, and the start below is dispatched in either case. A
        // missing session component prints as blanks.
        for (int i = 0; i < 80; i++) { rig.World.Step(); var s = ARCoreDevice.SessionComponent; output.WriteLine($"{i} state {rig.State} status {ARCoreDevice.Status} comp {s?.IsActiveAndEnabled} active {s?.SceneObject.ActiveInHierarchy} svc {rig.Service.State} {rig.Service.TrackingTime}"); if (rig.State == ARState.INITED) break; }
        output.WriteLine($"state {rig.State} status {ARCoreDevice.Status}");
        rig.Get<StartPlaneTrackingSignal>().Dispatch();
        var p = new Promise<bool>();
        rig.Get<StartARSignal>().Dispatch(p);
        for (int i = 0; i < 10; i++) { rig.World.Step(); output.WriteLine($"{i} state {rig.State} status {ARCoreDevice.Status} p {p.State}"); }
        foreach (var l in rig.World.Log.Lines) output.WriteLine(l.ToString());
    }
}
