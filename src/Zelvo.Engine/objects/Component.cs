namespace Zelvo.Engine;

/// <summary>
/// A piece of data or behaviour on a scene object. It wakes when its object is first active, is enabled right after,
/// and starts before its first update. An exception in a callback is logged and stops nothing else.
/// </summary>
public abstract class Component : EngineObject
{
    bool waking;
    bool running;
    bool leaving;
    Vector2 reportedSize;
    ScreenOrientation reportedOrientation;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public RectTransform RectTransform => SceneObject.RectTransform;

    public sealed override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (HasWoken)
                Refresh();
        }
    } = true;

    public bool IsActiveAndEnabled => Enabled && !leaving && SceneObject.ActiveInHierarchy;
    public bool HasWoken { get; private set; }
    public bool HasStarted { get; private set; }

    /// <inheritdoc cref="SceneObject.Find{T}"/>
    public T? Find<T>() where T : class => SceneObject.Find<T>();

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T Get<T>() where T : class => SceneObject.Get<T>();

    /// <summary>
    /// Runs the routine to its first wait and resumes it frame by frame. It survives disabling this component and dies
    /// when the object is deactivated; on an inactive object it does not run at all.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => SceneObject.World.Routines.Start(this, steps);

    public void StopRoutine(IEnumerator<Wait> steps) => SceneObject.World.Routines.Stop(this, steps);

    public void StopAllRoutines() => SceneObject.World.Routines.Stop(this);

    /// <summary>Runs the action after the wait, as a routine of this component.</summary>
    public Routine After(Wait wait, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    protected virtual void OnWake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnFixedStep() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnDisable() { }

    /// <summary>Called only on a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Called after the frame's layout when the rectangle changed its size or the device turned.</summary>
    protected virtual void OnRectSizeChanged() { }

    protected virtual void OnFocusChanged(bool focused) { }
    protected virtual void OnPauseChanged(bool paused) { }
    protected virtual void OnQuit() { }

    /// <summary>Delivers whichever of wake, enable and disable is due.</summary>
    internal void Refresh()
    {
        if (waking)
            return;

        if (!HasWoken && !leaving && SceneObject.ActiveInHierarchy)
        {
            HasWoken = waking = true;
            Log.Guard(OnWake);
            waking = false;
        }

        if (running == IsActiveAndEnabled)
            return;

        running = !running;
        if (this is UI.ILayoutElement or UI.ILayoutController)
            UI.LayoutRebuilder.MarkDirty(SceneObject);

        if (running)
            BeginRunning();
        else
            EndRunning();
    }

    /// <summary>Sets a value that layouts read, so that the object's tree is laid out again when it changed.</summary>
    private protected void SetLayoutInput<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return;

        slot = value;
        if (SceneObject is not null)
            UI.LayoutRebuilder.MarkDirty(SceneObject);
    }

    internal void StartOnce()
    {
        if (HasStarted || !running)
            return;

        HasStarted = true;
        Log.Guard(OnStart);
    }

    internal void Receive(Callback callback)
    {
        if (!running)
            return;

        switch (callback)
        {
            case Callback.FixedStep when HasStarted: OnFixedStep(); break;
            case Callback.Update when HasStarted: OnUpdate(); break;
            case Callback.LateUpdate when HasStarted: OnLateUpdate(); break;
            case Callback.RectSizeChanged when NoteRectSize(): OnRectSizeChanged(); break;
            case Callback.FocusChanged: OnFocusChanged(Application.IsFocused); break;
            case Callback.PauseChanged: OnPauseChanged(Application.IsPaused); break;
            case Callback.Quit: OnQuit(); break;
        }
    }

    private protected sealed override void TearDown()
    {
        leaving = true;
        Refresh();
        if (HasWoken)
            Log.Guard(OnDestroy);

        StopAllRoutines();
        SceneObject.Detach(this);
    }

    void BeginRunning()
    {
        if (Callbacks.Overrides(this, Callback.RectSizeChanged))
            NoteRectSize();

        SceneObject.World.Callbacks.Add(this);
        Log.Guard(OnEnable);
    }

    void EndRunning()
    {
        SceneObject.World.Callbacks.Remove(this);
        Log.Guard(OnDisable);
    }

    /// <returns>Whether size or orientation differ from the last note.</returns>
    bool NoteRectSize()
    {
        var before = (reportedSize, reportedOrientation);
        (reportedSize, reportedOrientation) = ((Transform as RectTransform)?.Size ?? default, Screen.Orientation);
        return before != (reportedSize, reportedOrientation);
    }
}
