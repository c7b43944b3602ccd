namespace Zelvo.AR;

/// <summary>
/// Finds and follows one kind of trackable while it is enabled and the session runs. Its <see cref="Changed"/> event comes at
/// most once a frame, from its own update and never inside a call. After a reset the removals come alone, in the first
/// frame that the manager is enabled again, so that nothing of the old session mixes with the new one.
/// </summary>
public abstract class TrackableManager<T> : Component where T : Trackable, new()
{
    readonly Dictionary<TrackableId, T> tracked = [];
    readonly List<T> added = [], updated = [], removed = [];
    int resets;
    bool removalsAlone;
    float sinceTick;

    public event Action<TrackablesChanged<T>>? Changed;

    /// <summary>What is tracked now, oldest first; a removal counts from the frame it is reported.</summary>
    public IReadOnlyCollection<T> Trackables => tracked.Values;

    public T? Get(TrackableId id) => tracked.GetValueOrDefault(id);

    protected static SimulatedArService Service => SimulatedArService.Current;

    /// <summary>Seconds between two looks at the room.</summary>
    protected virtual float TickSeconds => 0.2f;

    protected override void OnWake() => resets = Service.Resets;

    protected override void OnUpdate()
    {
        if (resets != Service.Resets)
            DropAll();

        if (removalsAlone)
        {
            removalsAlone = false;
            Report();
            return;
        }

        sinceTick += Time.Delta;
        if (Service.IsRunning && sinceTick >= TickSeconds)
        {
            sinceTick = 0;
            Track();
        }

        Report();
    }

    /// <summary>One look at the room: create, update and remove trackables.</summary>
    protected abstract void Track();

    /// <summary>Whether a removed trackable's object goes with it.</summary>
    protected virtual bool DestroysOnRemoval(T trackable) => true;

    /// <summary>A new trackable at once, reported with the next change event.</summary>
    protected T Create(string name, SceneObject? template, Pose pose)
    {
        var parent = SessionOrigin.Of(this).Trackables;
        var id = Service.NewId();
        T trackable = null!;
        void Prepare(SceneObject host)
        {
            host.Name = name;
            host.Transform.Pose = pose;
            trackable = host.GetOrAdd<T>();
            trackable.Id = id;
        }

        // The trackable is in place, with its id and pose, before the template's own components wake.
        if (template is null)
            Prepare(new SceneObject(name, parent));
        else
            template.Instantiate(parent, Prepare);

        tracked.Add(id, trackable);
        added.Add(trackable);
        return trackable;
    }

    protected void MarkUpdated(T trackable)
    {
        if (!added.Contains(trackable) && !updated.Contains(trackable))
            updated.Add(trackable);
    }

    protected void MarkRemoved(T trackable)
    {
        if (!tracked.Remove(trackable.Id))
            return;

        added.Remove(trackable);
        updated.Remove(trackable);
        removed.Add(trackable);
    }

    void DropAll()
    {
        resets = Service.Resets;
        foreach (var trackable in tracked.Values.ToArray())
            MarkRemoved(trackable);

        removalsAlone = removed.Count > 0;
        sinceTick = 0;
    }

    void Report()
    {
        if (added.Count == 0 && updated.Count == 0 && removed.Count == 0)
            return;

        var changes = new TrackablesChanged<T>([.. added], [.. updated], [.. removed]);
        added.Clear();
        updated.Clear();
        removed.Clear();
        Log.Guard(changes, change => Changed?.Invoke(change));
        foreach (var gone in changes.Removed)
        {
            if (DestroysOnRemoval(gone) && gone.SceneObject.IsAlive())
                gone.SceneObject.Destroy();
        }
    }
}
