namespace Zelvo.Engine;

public enum LoopMode { Restart, Yoyo, Incremental }

/// <summary>
/// Changes a value over time. It plays as soon as it is made, reads its start value when its delay is over,
/// and never completes inside the call that made it.
/// </summary>
public abstract class Tween : ISharedByCopies
{
    public const int Endless = -1;

    Action? started, updated, completed, killed;
    // A float would lose whole frames within hours of an endless loop.
    double elapsed;
    int loops = 1;
    int currentLoop;
    bool hasStarted;
    bool hasCompleted;

    private protected Tween() => World.Current.Tweens.Add(this);

    /// <summary>How many tweens the current world is playing.</summary>
    public static int ActiveCount => World.Current.Tweens.Count;

    /// <summary>False once it has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; set; }

    internal object? Target { get; private set; }
    internal bool UsesFixedSteps { get; private set; }
    internal float TotalDuration => Delay + (loops == Endless ? float.PositiveInfinity : Duration * loops);

    private protected abstract float Duration { get; }
    private protected Easing Easing { get; private set; } = Ease.OutQuad;
    private protected LoopMode Mode { get; private set; }

    float Delay { get; set; }

    /// <summary>The general form: <paramref name="read"/> gives the start value and <paramref name="write"/> takes each step.</summary>
    public static Tween To<T>(Func<T> read, Action<T> write, T end, float seconds, Func<T, T, float, T> lerp) =>
        new ValueTween<T>(read, write, end, seconds, lerp);

    public static Tween To(Func<float> read, Action<float> write, float end, float seconds) => To(read, write, end, seconds, float.Lerp);

    public static Tween To(Func<Vector2> read, Action<Vector2> write, Vector2 end, float seconds) => To(read, write, end, seconds, Vector2.Lerp);

    public static Tween To(Func<Vector3> read, Action<Vector3> write, Vector3 end, float seconds) => To(read, write, end, seconds, Vector3.Lerp);

    public static Tween To(Func<Color> read, Action<Color> write, Color end, float seconds) => To(read, write, end, seconds, Color.Lerp);

    public static Tween To(Func<Quaternion> read, Action<Quaternion> write, Quaternion end, float seconds) =>
        To(read, write, end, seconds, Quaternion.Slerp);

    public static Tween Between(float start, float end, float seconds, Action<float> write) => To(() => start, write, end, seconds);

    public static Tween Call(float delay, Action action) => Between(0, 0, delay, _ => { }).OnComplete(action);

    public static Sequence Sequence() => new();

    /// <summary>Kills every tween made for the target.</summary>
    public static void KillAll(object target) => World.Current.Tweens.KillAll(target);

    /// <summary>Ties the tween to a target: it can be killed through it, and ends quietly once that is destroyed.</summary>
    public Tween For(object target) => With(() => Target = target);

    public Tween Delayed(float seconds) => With(() => Delay = seconds);

    public Tween Eased(Easing easing) => With(() => Easing = easing);

    /// <param name="count">How often it plays in all, or <see cref="Endless"/>.</param>
    public Tween Looped(int count, LoopMode mode = LoopMode.Restart) => With(() => (loops, Mode) = (count == 0 ? 1 : count, mode));

    public Tween InFixedSteps() => With(() => UsesFixedSteps = true);

    public Tween OnStart(Action callback) => With(() => started += callback);

    public Tween OnUpdate(Action callback) => With(() => updated += callback);

    public Tween OnComplete(Action callback) => With(() => completed += callback);

    /// <summary>Called once when the tween goes, whether killed or completed.</summary>
    public Tween OnKill(Action callback) => With(() => killed += callback);

    /// <summary>Ends the tween where it stands, without completing it.</summary>
    public void Kill()
    {
        if (!IsActive)
            return;

        IsActive = false;
        Log.Guard(killed);
    }

    internal void Advance(float seconds)
    {
        if (IsPaused || !IsActive)
            return;

        if (Target is EngineObject { IsDestroyed: true })
        {
            IsActive = false;
            return;
        }

        Seek(elapsed += seconds);
        if (hasCompleted)
            Kill();
    }

    /// <summary>Shows the state at a time counted from before the delay.</summary>
    internal void Seek(double time)
    {
        var finished = time >= TotalDuration - 1e-6f;
        time -= Delay;
        if ((time < 0 && !hasStarted && !finished) || (finished && hasCompleted) || Target is EngineObject { IsDestroyed: true })
            return;

        if (!hasStarted)
            Start();

        if (!IsActive)
            return;

        Play(Math.Max(time, 0), finished);
        Log.Guard(updated);
        hasCompleted = finished;
        if (finished && IsActive)
            Log.Guard(completed);
    }

    /// <summary>Shows a moment of one loop; <paramref name="increments"/> counts the earlier loops that it builds on.</summary>
    private protected abstract void Show(float progress, int increments);

    private protected virtual void ReadStart() { }

    void Start()
    {
        hasStarted = true;
        Log.Guard(started);
        ReadStart();
    }

    void Play(double time, bool finished)
    {
        var position = finished ? loops : Duration > 0 ? time / Duration : 1;
        var loop = finished ? loops - 1 : (int)position;
        if (loop > currentLoop)
            ShowLoop(currentLoop, 1);

        currentLoop = loop;
        ShowLoop(loop, (float)(position - loop));
    }

    void ShowLoop(int loop, float progress) =>
        Show(Mode == LoopMode.Yoyo && loop % 2 == 1 ? 1 - progress : progress, Mode == LoopMode.Incremental ? loop : 0);

    Tween With(Action change)
    {
        change();
        return this;
    }

    sealed class ValueTween<T>(Func<T> read, Action<T> write, T end, float seconds, Func<T, T, float, T> lerp) : Tween
    {
        T start = default!;

        private protected override float Duration => MathF.Max(seconds, 0);

        private protected override void ReadStart() => start = read();

        private protected override void Show(float progress, int increments)
        {
            var t = increments + Easing(progress);
            write(t == 1 ? end : lerp(start, end, t));
        }
    }
}
