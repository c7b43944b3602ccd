namespace Marvik.Desktop;

/// <summary>Steers and watches the host's frames from outside, as a benchmark does; the app itself never has one.</summary>
interface IFramePilot
{
    /// <summary>Once, before the world is made, away from the main thread while the window is made: the place to change the services it gets.</summary>
    void Prepare(Platform platform);

    /// <summary>After the window's events and before the world's step: the place to feed made-up input.</summary>
    void BeforeStep(World world);

    /// <summary>Whether the coming frame's passes are timed, the graphics card finished after each: slower, for finding where time goes.</summary>
    bool TimesPasses { get; }

    /// <summary>After the frame went to the screen.</summary>
    /// <param name="stepSeconds">The world's step alone.</param>
    /// <param name="frameSeconds">The whole frame, events to swap, without the wait that paces it.</param>
    /// <param name="drawn">False when the frame showed the same picture as the last and was not drawn again.</param>
    /// <param name="passes">With <see cref="TimesPasses"/>, the milliseconds of each pass of the frame drawn, by name.</param>
    /// <returns>False to end the run.</returns>
    bool AfterFrame(World world, double stepSeconds, double frameSeconds, bool drawn, IReadOnlyDictionary<string, double> passes);
}
