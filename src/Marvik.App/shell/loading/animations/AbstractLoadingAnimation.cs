using Zelvo.Ioc;

/// <summary>
/// A component that shows that the app is busy. It can be started, stopped and run for a number of seconds; a stop lets
/// the current loop finish, and a timed run resolves its promise once the animation has really come to rest.
/// </summary>
public abstract class AbstractLoadingAnimation : Component
{
    /// <summary>Seconds of one loop.</summary>
    public float tweenTime = 1;

    protected Tween? baseTween;
    protected Promise? runForSecondsPromise;
    protected Action<float>? callbackOnProgressOfRunForSeconds;
    protected bool stoppedViaDisable;

    /// <summary>Set by <see cref="Init"/> when every reference the member needs is there; a member without them does not animate.</summary>
    protected bool hasReferences;

    readonly List<Tween> loopTweens = [];
    Func<IEnumerable<Tween>>? playOneLoop;
    Routine? timing;
    bool stopping;

    public bool isRunning { get; protected set; }

    /// <summary>0 to 1: how far the timed run has come.</summary>
    public float percentOfSecondsToRun { get; private set; }

    /// <summary>Remembers the initial pose and checks the references.</summary>
    public abstract void Init();

    public abstract void StartLoading();

    /// <summary>Asks the animation to stop at the end of its current loop.</summary>
    public abstract void StopLoading();

    public abstract void SetToInitialProperties();

    /// <summary>Called by the member once everything is killed; ends the timed run, which a later start does not resume.</summary>
    public virtual void OnAnimationStopped()
    {
        timing?.Stop();
        var run = runForSecondsPromise;
        runForSecondsPromise = null;
        run?.Resolve();
    }

    /// <summary>
    /// Runs the animation for the time, then stops it; the promise resolves once it has stopped. When nothing can run it
    /// resolves at once, and a run asked for while another is pending resolves with that one.
    /// </summary>
    public void RunForSeconds(float secondsToRun, Promise promise)
    {
        if (!hasReferences || !IsActiveAndEnabled)
        {
            promise.Resolve();
            return;
        }

        if (runForSecondsPromise is { } pending)
        {
            ShowTheAnimationIsRunning();
            pending.Then(promise.Resolve);
            return;
        }

        (runForSecondsPromise, percentOfSecondsToRun) = (promise, 0);
        if (!isRunning)
            StartLoading();

        timing = StartRoutine(WaitForSecondsThenStopLoading(secondsToRun));
    }

    public IEnumerator<Wait> WaitForSecondsThenStopLoading(float secondsToRun)
    {
        var start = Time.Now;
        var elapsed = 0f;
        while (elapsed < secondsToRun)
        {
            elapsed = Time.Now - start;
            percentOfSecondsToRun = MathF.Min(elapsed / secondsToRun, 1);
            callbackOnProgressOfRunForSeconds?.Invoke(percentOfSecondsToRun);
            yield return Wait.Frame;
        }

        StopLoading();
    }

    public void ShowTheAnimationIsRunning() => Log.Error($"[{GetType().Name}] The Animation is already running.");

    /// <summary>Stops an animation without running its end.</summary>
    public static void KillTween(Tween? tween) => tween?.Kill();

    protected override void OnEnable()
    {
        if (!stoppedViaDisable)
            return;

        stoppedViaDisable = false;

        // Enabled again before the loop under way has ended: going on beats a start that would be refused as running.
        if (stopping)
            stopping = false;
        else
            StartLoading();
    }

    protected override void OnDisable()
    {
        if (!isRunning)
            return;

        stoppedViaDisable = true;
        StopLoading();
    }

    /// <summary>A destroyed animation can never report its stop, so whoever waits for its run is let go.</summary>
    protected override void OnDestroy()
    {
        KillLoops();
        isRunning = false;
        OnAnimationStopped();
    }

    /// <summary>The start shared by the members built on tweens: refused while running, then from the initial pose.</summary>
    /// <returns>Whether the loops are to be started.</returns>
    protected bool BeginRun()
    {
        if (isRunning)
        {
            ShowTheAnimationIsRunning();
            return false;
        }

        if (!hasReferences)
            return false;

        (isRunning, stopping) = (true, false);
        SetToInitialProperties();
        return true;
    }

    /// <summary>Plays loop after loop of <paramref name="loop"/>'s tweens, each lasting <see cref="tweenTime"/>; the first leads.</summary>
    protected void PlayLoops(Func<IEnumerable<Tween>> loop)
    {
        playOneLoop = loop;
        NextLoop();
    }

    /// <summary>The graceful stop of the members built on tweens: everything is killed when the current loop ends.</summary>
    protected void StopAtLoopEnd()
    {
        if (!isRunning || stopping)
            return;

        stopping = true;
        if (loopTweens.Count == 0)
            FinishStop();
    }

    /// <summary>Eases a share from 0 to 1 over the seconds by the curve, or evenly without one.</summary>
    protected static Tween Ramp(float seconds, Curve? curve, Action<float> write) =>
        Tween.Between(0, 1, seconds, write).Eased(curve is null ? Ease.Linear : curve.Evaluate);

    protected void LogMissingReferences(string please = "Pls") =>
        Log.Error($"[{GetType().Name}] One or more of the RectTransforms is not assigned in the Inspector. {please} assign the wright Objects");

    void NextLoop()
    {
        loopTweens.Clear();
        loopTweens.AddRange(playOneLoop!());
        baseTween = loopTweens.FirstOrDefault();

        // Made last, it ends the loop after every tween of the same length has shown its end in that frame.
        loopTweens.Add(Tween.Call(MathF.Max(tweenTime, 0), OnLoopEnded).For(this));
    }

    void OnLoopEnded()
    {
        if (stopping)
            FinishStop();
        else if (isRunning)
            NextLoop();
    }

    void FinishStop()
    {
        (isRunning, stopping) = (false, false);
        KillLoops();
        OnAnimationStopped();
    }

    void KillLoops()
    {
        foreach (var tween in loopTweens)
            KillTween(tween);

        loopTweens.Clear();
        baseTween = null;
    }
}
