namespace Zelvo.Engine.UI;

/// <summary>Runs the input module on its object once per frame and keeps the selection. The first enabled one is current.</summary>
public sealed class EventSystem : Component
{
    static readonly PerWorld<SnapshotList<EventSystem>> running = new(() => new());

    readonly List<RaycastResult> hits = [];

    public static EventSystem? Current => running.Value.Items is [var first, ..] ? first : null;

    /// <summary>Null until the first frame has chosen one.</summary>
    public InputModule? CurrentInputModule { get; private set; }

    public SceneObject? Selected { get => field.OrNull(); private set; }

    public bool SendNavigationEvents { get; set; } = true;

    /// <summary>Pixels of travel after which <see cref="PointerInputModule"/> starts a drag.</summary>
    public float DragThreshold { get; set; } = 5;

    public void Select(SceneObject? target)
    {
        if (target == Selected)
            return;

        Events.Execute(Selected, new EventData(), Events.Deselect);
        Selected = target;
        Events.Execute(Selected, new EventData(), Events.Select);
    }

    /// <summary>Fills the list with everything under the point, frontmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        foreach (var raycaster in Raycaster.All)
            raycaster.Raycast(screenPoint, results);

        results.Sort(static (a, b) => FrontFirst(a, b));
    }

    /// <summary>The frontmost hit, or the default value.</summary>
    public RaycastResult Raycast(Vector2 screenPoint)
    {
        RaycastAll(screenPoint, hits);
        return hits is [var first, ..] ? first : default;
    }

    internal static void ProcessCurrent() => Current?.Process();

    protected override void OnEnable() => running.Value.Add(this);

    protected override void OnDisable()
    {
        running.Value.Remove(this);
        SwitchTo(null);
    }

    void Process()
    {
        SwitchTo(FirstEnabledModule());
        CurrentInputModule?.Process();
    }

    InputModule? FirstEnabledModule()
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is InputModule { Enabled: true } module)
                return module;
        }

        return null;
    }

    void SwitchTo(InputModule? module)
    {
        if (module == CurrentInputModule)
            return;

        CurrentInputModule?.DeactivateModule();
        CurrentInputModule = module;
        module?.ActivateModule();
    }

    static int FrontFirst(RaycastResult a, RaycastResult b)
    {
        if (a.SortOrderPriority != b.SortOrderPriority)
            return b.SortOrderPriority.CompareTo(a.SortOrderPriority);

        return a.Raycaster == b.Raycaster || a.Distance == b.Distance ? b.Depth.CompareTo(a.Depth) : a.Distance.CompareTo(b.Distance);
    }
}
