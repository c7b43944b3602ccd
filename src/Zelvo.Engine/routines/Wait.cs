namespace Zelvo.Engine;

/// <summary>What a routine yields. Apart from the end of this frame and a nested routine, a wait lasts at least until the next frame.</summary>
public abstract class Wait
{
    public static Wait Frame { get; } = new Condition(() => true);

    /// <summary>After this frame was drawn.</summary>
    public static Wait EndOfFrame { get; } = new Condition(() => true);

    public abstract bool IsDone { get; }

    public static Wait Seconds(float seconds) => Elapsed(seconds, clock => clock.Now);

    public static Wait RealSeconds(float seconds) => Elapsed(seconds, clock => clock.RealNow);

    public static Wait Until(Func<bool> condition) => new Condition(condition);

    public static Wait While(Func<bool> condition) => new Condition(() => !condition());

    /// <summary>Runs the steps as part of the yielding routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new Nested(steps);

    static Condition Elapsed(float seconds, Func<Clock, double> read)
    {
        var clock = World.Current.Clock;
        var due = read(clock) + seconds - 1e-6;
        return new(() => read(clock) >= due);
    }

    sealed class Condition(Func<bool> holds) : Wait
    {
        public override bool IsDone => holds();
    }

    internal sealed class Nested(IEnumerator<Wait> steps) : Wait
    {
        public IEnumerator<Wait> Steps => steps;
        public override bool IsDone => true;
    }
}
