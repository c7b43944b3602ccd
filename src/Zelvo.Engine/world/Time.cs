namespace Zelvo.Engine;

/// <summary>The current world's clock, in seconds.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>The game time of this frame, never 0; inside a fixed step, that step's length.</summary>
    public static float Delta => World.Current.Clock.Delta;

    /// <summary>How long the last frame really took. Unlike <see cref="Delta"/> it is not capped after a hitch.</summary>
    public static float RealDelta => World.Current.Clock.RealDelta;

    public static float Now => (float)World.Current.Clock.Now;
    public static float RealNow => (float)World.Current.Clock.RealNow;
    public static int FrameCount => World.Current.Clock.Frame;
}

sealed class Clock
{
    const float ShortestFrame = 1e-5f;
    const float LongestFrame = 1 / 3f;

    float frameDelta = Time.FixedDelta;
    double unstepped;
    bool inFixedStep;

    public float Delta => inFixedStep ? Time.FixedDelta : frameDelta;
    public float RealDelta { get; private set; } = Time.FixedDelta;
    public double Now { get; private set; }
    public double RealNow { get; private set; }
    public int Frame { get; private set; }

    public void Advance(float seconds)
    {
        // Written so that a broken reading (not a number) counts as the shortest frame too.
        RealDelta = seconds > ShortestFrame ? seconds : ShortestFrame;
        frameDelta = MathF.Min(RealDelta, LongestFrame);
        RealNow += RealDelta;
        Now += frameDelta;
        unstepped += frameDelta;
        Frame++;
    }

    /// <returns>Whether another fixed step is due in this frame.</returns>
    public bool BeginFixedStep()
    {
        inFixedStep = unstepped >= Time.FixedDelta;
        if (inFixedStep)
            unstepped -= Time.FixedDelta;

        return inFixedStep;
    }
}
