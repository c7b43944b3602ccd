/*
 * Calls each engine callback only on the components whose class overrides it. Add lists a
 * component under those callbacks and queues it if it has not started; RunStarts empties that
 * queue, and Run goes through one callback's list, where an exception is logged and the rest still
 * run.  Add and Remove both go by OverriddenBy, so they touch the same lists.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zelvo.Engine;

/// <summary>Each name, with "On" in front, is a virtual method of <see cref="Component"/>.</summary>
enum Callback { FixedStep, Update, LateUpdate, RectSizeChanged, FocusChanged, PauseChanged, Quit }

/// <summary>The running components, listed per callback that they override, in the order they were enabled.</summary>
sealed class Callbacks
{
    static readonly ConcurrentDictionary<Type, Callback[]> overridden = new();

    /// <summary>
    /// Indexed by the enum's value, so the values must run from 0 without gaps.
    /// </summary>
    readonly SnapshotList<Component>[] listeners = [.. Enum.GetValues<Callback>().Select(_ => new SnapshotList<Component>())];
    readonly Queue<Component> unstarted = new();

    public static bool Overrides(Component component, Callback callback) => OverriddenBy(component).Contains(callback);

    public void Add(Component component)
    {
        if (!component.HasStarted)
            unstarted.Enqueue(component);

        foreach (var callback in OverriddenBy(component))
            listeners[(int)callback].Add(component);
    }

    public void Remove(Component component)
    {
        foreach (var callback in OverriddenBy(component))
            listeners[(int)callback].Remove(component);
    }

    public void RunStarts()
    {
        // A component added during a start is started in this same call.
        while (unstarted.TryDequeue(out var component))
            component.StartOnce();
    }

    public void Run(Callback callback)
    {
        foreach (var component in listeners[(int)callback].Items)
            Log.Guard((component, callback), static call => call.component.Receive(call.callback));
    }

    /// <summary>
    /// An override inherited from a class between counts too. VideoPlayer gets only Update: its
    /// OnStart and OnDestroy match no Callback name.
    /// </summary>
    static Callback[] OverriddenBy(Component component) => overridden.GetOrAdd(component.GetType(), static type =>
    [
        .. Enum.GetValues<Callback>().Where(callback => type
            .GetMember($"On{callback}", MemberTypes.Method, BindingFlags.Instance | BindingFlags.NonPublic)
            .Any(method => method.DeclaringType != typeof(Component))),
    ]);
}
