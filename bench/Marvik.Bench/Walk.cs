using System.Diagnostics;
using Marvik.Desktop;
using Zelvo.AR;
using Zelvo.sdkManager;

namespace Marvik.Bench;

/// <summary>
/// Drives the real app in its window as a customer would and books every frame to the part of the walk it belongs to:
/// scrolling the menu, opening a stove, orbiting it with the fire lit, walking round it in AR, every stove in turn, and
/// the menu at rest. A script of frames: each step of the enumerator is one frame. Each frame of scrolling, orbiting and
/// walking round is followed by one of the raw pass in the same window, so that each phase is set against the machine's
/// floor under the same load. Given a folder for shots, it saves the
/// menu, the room and AR there as the walk passes them. With MARVIK_BENCH_PASSES set it times every pass of the room's and
/// AR's frames, the graphics card finished after each, and prints their medians on standard error; room_ms and ar_ms then
/// count the waits.
/// </summary>
sealed class Walk(Figures figures, Walk.Route route, string? streaming, string? shots = null) : ScriptedPilot(shots)
{
    /// <summary>How far the walk goes: all of it, up to the menu, or up to the first stove's room.</summary>
    public enum Route { Everything, UpToTheMenu, ToTheFirstRoom }

    const int MeasuredFrames = 150;
    const int StillFramesAtRest = 30;

    static readonly bool TracesOpening = Environment.GetEnvironmentVariable("MARVIK_BENCH_OPENING") is not null;
    static readonly bool MeasurePasses = Environment.GetEnvironmentVariable("MARVIK_BENCH_PASSES") is not null;

    readonly Dictionary<(Phase, string), List<double>> passTimes = [];
    readonly ResidentPeak peak = new();
    Raw? raw;
    int stillFrames;
    long allocatedBefore;

    // The card being opened, from its tap until the room shows.
    int? opening;
    int openingFrame;

    public override void Prepare(Platform platform)
    {
        if (streaming is not null)
            platform.Provide(platform.Get<AppFolders>() with { StreamingAssets = streaming });
    }

    /// <summary>The host switches the renderer's pass clock by this, every frame: while an opening is traced, and in the room with MARVIK_BENCH_PASSES.</summary>
    public override bool TimesPasses => TracesOpening && opening is not null || MeasurePasses && phase is Phase.Room or Phase.AR;

    public override bool AfterFrame(World world, double stepSeconds, double frameSeconds, bool drawn, IReadOnlyDictionary<string, double> passes)
    {
        if (TracesOpening && opening is not null)
            TraceOpening(stepSeconds, frameSeconds, drawn, passes);

        if (!figures.HasFirstFrame)
            figures.FirstFrame(Figures.SinceProcessStart());

        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        if (phase != Phase.None)
            figures.Book(phase, frameSeconds * 1000, stepSeconds * 1000, allocated - allocatedBefore, drawn);

        if (phase is Phase.Room or Phase.AR && drawn && TimesPasses)
        {
            foreach (var (pass, milliseconds) in passes)
                (passTimes.TryGetValue((phase, pass), out var list) ? list : passTimes[(phase, pass)] = []).Add(milliseconds);
        }

        if (phase is Phase.Menu or Phase.Room or Phase.AR && drawn)
        {
            if (raw is null)
            {
                peak.RawMade();
                raw = new Raw(Screen.Width, Screen.Height);
            }

            figures.BookRaw(phase, frameSeconds * 1000, raw.Frame());
        }
        else if (phase is not (Phase.Menu or Phase.Room or Phase.AR) && raw is not null)
        {
            // Its pictures are not the app's: let go of them between phases, and the peak of memory left without them.
            raw.Dispose();
            raw = null;
            peak.RawGone();
        }

        // What the raw frames allocated is theirs, not the next frame's.
        allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        stillFrames = drawn ? 0 : stillFrames + 1;
        return !ended;
    }

    protected override IEnumerable<Phase> Script() => route switch
    {
        Route.Everything => Everything(),
        Route.UpToTheMenu => UpToTheMenu(),
        _ => UpToTheMenu().Concat(Seconds(1)).Concat(Open(card: 0, Phase.Open)),
    };

    IEnumerable<Phase> UpToTheMenu()
    {
        foreach (var frame in Until(() => scenery.IsSettledIn("ProductMenu"), "the menu"))
            yield return frame;

        figures.StartedAfter(Process.GetCurrentProcess().TotalProcessorTime);
        figures.PeakResidentBytes(peak.AppOwn);
    }

    IEnumerable<Phase> Everything()
    {
        foreach (var frame in UpToTheMenu().Concat(Seconds(1)))
            yield return frame;

        foreach (var frame in Sampled("scrolling the menu", ScrollMenu()))
            yield return frame;

        foreach (var frame in Idle().Concat(Shot("menu")))
            yield return frame;

        foreach (var frame in Open(card: 0, Phase.Open))
            yield return frame;

        foreach (var frame in Tap("Panel/Fire").Concat(Seconds(1)).Concat(Sampled("orbiting", Orbit())).Concat(Shot("room")))
            yield return frame;

        foreach (var frame in Tap("Right/AR").Concat(Until(() => scenery.IsSettledIn("ARPlaneTracking"), "AR")).Concat(Place()).Concat(WalkRound()).Concat(Shot("ar")))
            yield return frame;

        foreach (var frame in Tap("Left/Room3D").Concat(Until(() => scenery.IsSettledIn("Room3D"), "the room")).Concat(Home()))
            yield return frame;

        for (var card = 1; card < Scenery.ProductCards().Count; card++)
        {
            foreach (var frame in Open(card, Phase.None).Concat(Seconds(1)).Concat(Home()))
                yield return frame;
        }

        figures.PeakResidentBytes(peak.AppOwn);
        Console.Error.WriteLine(FormattableString.Invariant($"peak of memory with the raw pass's pictures {peak.WithRaw / (1024.0 * 1024):0} MB"));
        foreach (var ((measured, pass), list) in passTimes)
            Console.Error.WriteLine(FormattableString.Invariant($"{measured.ToString().ToLowerInvariant()} pass {pass} {list.Order().ElementAt(list.Count / 2):0.00} ms"));
    }

    /// <summary>The frames as they are; with MARVIK_BENCH_ALLOCATIONS set, what they allocated most, by type, on standard error.</summary>
    static IEnumerable<Phase> Sampled(string what, IEnumerable<Phase> frames)
    {
        using var sampler = Environment.GetEnvironmentVariable("MARVIK_BENCH_ALLOCATIONS") is null ? null : new AllocationSampler();
        sampler?.Recording = true;
        foreach (var frame in frames)
            yield return frame;

        foreach (var line in sampler?.Top(15) ?? [])
            Console.Error.WriteLine($"allocated while {what}: {line}");
    }

    IEnumerable<Phase> ScrollMenu()
    {
        var cards = Scenery.ProductCards();
        var from = Scenery.PointOf(cards[0].Transform.Parent!.SceneObject) with { X = Screen.Width * 0.5f };
        Input.Feed.TouchDown(Finger, from);
        yield return Phase.Menu;
        for (var i = 1; i <= MeasuredFrames; i++)
        {
            Input.Feed.TouchMove(Finger, from + new Vector2(MathF.Sin(i * MathF.Tau / 75) * Screen.Width * 0.3f, 0));
            yield return Phase.Menu;
        }

        Input.Feed.TouchUp(Finger, from);
        yield return Phase.None;
    }

    /// <summary>The menu at rest, once whatever the scroll set moving has stopped: the share of one core it takes.</summary>
    IEnumerable<Phase> Idle()
    {
        foreach (var frame in Until(() => stillFrames >= StillFramesAtRest, "the menu to come to rest"))
            yield return frame;

        var process = Process.GetCurrentProcess();
        var (processor, started) = (process.TotalProcessorTime, wall.Elapsed);
        foreach (var _ in Seconds(4))
            yield return Phase.Idle;

        process.Refresh();
        figures.Idle((process.TotalProcessorTime - processor) / (wall.Elapsed - started));
    }

    IEnumerable<Phase> Open(int card, Phase booked)
    {
        foreach (var frame in CardInView(card))
            yield return frame;

        (opening, openingFrame) = (card, 0);
        foreach (var frame in Tap(Scenery.ProductCards()[card], booked).Concat(Until(() => scenery.IsSettledIn("Room3D"), "the room", booked)))
            yield return frame;

        opening = null;
    }

    /// <summary>With MARVIK_BENCH_OPENING set, each frame of opening a card: the whole, the world's step and each pass, on standard error.</summary>
    void TraceOpening(double stepSeconds, double frameSeconds, bool drawn, IReadOnlyDictionary<string, double> passes)
    {
        var line = FormattableString.Invariant($"opening card {opening} frame {openingFrame++} {frameSeconds * 1000:0.0} ms, step {stepSeconds * 1000:0.0}");
        if (drawn)
            line += string.Concat(passes.Select(pass => FormattableString.Invariant($", {pass.Key} {pass.Value:0.0}")));

        Console.Error.WriteLine(line);
    }

    /// <summary>Drags the camera round the stove, to and fro, as a customer turns it.</summary>
    IEnumerable<Phase> Orbit()
    {
        var from = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.8f);
        Input.Feed.TouchDown(Finger, from);
        yield return Phase.None;
        for (var i = 1; i <= MeasuredFrames; i++)
        {
            Input.Feed.TouchMove(Finger, from + new Vector2(MathF.Sin(i * MathF.Tau / 100) * Screen.Width * 0.25f, 0));
            yield return Phase.Room;
        }

        Input.Feed.TouchUp(Finger, from);
        yield return Phase.None;
    }

    /// <summary>
    /// Walks round the placed stove, each frame set against a raw one, then once more without them: AR is where the walk
    /// reaches its peak of memory, which the raw pass's own pictures are left out of.
    /// </summary>
    IEnumerable<Phase> WalkRound()
    {
        var camera = SimulatedArService.Current.Camera;
        var reach = camera.Position.Y / MathF.Tan(camera.Pitch * Maths.DegToRad);
        var stove = camera.Position + Quaternion.Euler(0, camera.Yaw, 0) * Vector3.Forward * reach;
        var (height, pitch, yaw) = (camera.Position.Y, camera.Pitch, camera.Yaw);
        foreach (var booked in new[] { Phase.AR, Phase.None })
        {
            for (var i = 1; i <= MeasuredFrames; i++)
            {
                var around = yaw + 180 + 35 * MathF.Sin(i * MathF.Tau / MeasuredFrames);
                var offset = Quaternion.Euler(0, around, 0) * Vector3.Forward * reach;
                camera.Place(new Vector3(stove.X + offset.X, height, stove.Z + offset.Z), around + 180, pitch);
                yield return booked;
            }
        }
    }
}
