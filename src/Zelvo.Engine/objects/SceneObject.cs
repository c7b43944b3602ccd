namespace Zelvo.Engine;

/// <summary>A named node of a scene or template that carries components.</summary>
public sealed partial class SceneObject : EngineObject
{
    readonly SnapshotList<Component> components = new();
    Scene? rootScene;
    bool leaving;

    /// <summary>Creates an active object in the active scene, or below <paramref name="parent"/>.</summary>
    /// <param name="ui">Gives it a <see cref="Engine.RectTransform"/>, which the children of one get anyway.</param>
    public SceneObject(string name, Transform? parent = null, bool ui = false)
        : this(name, parent, parent is null ? Stage.Active : null, ui || parent is RectTransform) { }

    internal SceneObject(string name, Transform? parent, Scene? scene, bool ui)
    {
        Name = name;
        Transform = ui ? new RectTransform() : new Transform();
        Transform.SceneObject = this;
        components.Add(Transform);
        Transform.Link(parent);
        MoveRootTo(scene);
        RefreshActivity();
    }

    public World World { get; } = World.Current;
    public Transform Transform { get; }

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"'{Path}' is not a UI object.");

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    /// <summary>Null for the objects of a template.</summary>
    public Scene? Scene => Transform.Root.SceneObject.rootScene;

    /// <summary>The names from the root down, joined by "/".</summary>
    public string Path => Parent is { } parent ? $"{parent.Path}/{Name}" : Name;

    /// <summary>0..31; cameras and ray casts choose layers by mask.</summary>
    public int Layer { get; set; }

    public string Tag { get; set; } = "";
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }
    public ReadOnlySpan<Component> Components => components.Items;

    /// <summary>
    /// The first component that ties the object's rectangle to the screen, kept as components come and go: every rectangle
    /// asks for it again whenever some pose changed, which in a moving scene is every frame.
    /// </summary>
    internal IScreenRect? ScreenRect { get; private set; }

    /// <summary>The root of a template: it belongs to no scene and never wakes, but its copies do.</summary>
    public static SceneObject Template(string name, bool ui = false) => new(name, null, null, ui);

    public SceneObject Child(string name, bool ui = false) => new(name, Transform, ui);

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches the component with its fields as they are. On an active object it wakes inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (component.SceneObject is not null)
            throw new InvalidOperationException($"{component} already has an object.");

        component.SceneObject = this;
        components.Add(component);
        if (component is IScreenRect screenRect)
        {
            ScreenRect ??= screenRect;
            // The rectangle now covers the screen: sizes and matrices kept for the last pose are stale.
            World.PoseRevision++;
            UI.LayoutRebuilder.MarkDirty(this);
        }

        component.Refresh();
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Find<T>() ?? Add<T>();

    /// <summary>Makes this a root object that no scene load or unload destroys.</summary>
    public void KeepAcrossScenes() => MoveTo(Stage.Persistent);

    /// <summary>Makes this a root object of the scene.</summary>
    public void MoveTo(Scene scene)
    {
        Transform.SetParent(null);
        MoveRootTo(scene);
        RefreshActivity();
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        if (component is not IScreenRect)
            return;

        ScreenRect = Find<IScreenRect>();
        World.PoseRevision++;
        UI.LayoutRebuilder.MarkDirty(this);
    }

    internal void MoveRootTo(Scene? scene)
    {
        rootScene?.RootList.Remove(this);
        rootScene = scene;
        rootScene?.RootList.Add(this);
    }

    internal void RefreshActivity()
    {
        if (MarkActivity())
            DeliverActivity();
    }

    /// <summary>Sets the flags of the whole branch first, so that every callback sees the final picture.</summary>
    /// <returns>Whether anything changed.</returns>
    internal bool MarkActivity()
    {
        var active = ActiveSelf && !leaving && (Parent?.ActiveInHierarchy ?? rootScene is { IsLoaded: true });
        if (active == ActiveInHierarchy)
            return false;

        ActiveInHierarchy = active;
        // Layout groups lay out their active children alone.
        if (Transform is RectTransform)
            UI.LayoutRebuilder.MarkDirty(this);

        foreach (var child in Transform.Children)
            child.SceneObject.MarkActivity();

        return true;
    }

    internal void DeliverActivity()
    {
        if (!ActiveInHierarchy)
            World.Routines.Stop(this);

        foreach (var component in Components)
            component.Refresh();

        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.DeliverActivity();
    }

    private protected override void TearDown()
    {
        leaving = true;
        RefreshActivity();

        // Parents go first, so that their destroy callbacks still find their children.
        foreach (var component in Components)
        {
            if (component != Transform)
                component.DestroyNow();
        }

        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.DestroyNow();

        Transform.DestroyNow();
        Transform.Link(null);
        MoveRootTo(null);
    }
}
