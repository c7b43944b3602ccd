/*
 * Keeps each world's loaded scenes, its active scene and its pending operations, and moves scenes
 * in and out. Load does its work inside the call, while LoadAsync and UnloadAsync only queue an
 * operation, which runs once AdvanceOperations reaches it. Both routes end in LoadKnown or Unload,
 * so the order of steps and events is the same either way. The persistent scene stands outside the
 * loaded list and is emptied only by UnloadAll.
 */
namespace Zelvo.Engine;

public enum LoadMode { Single, Additive }

/// <summary>The current world's scenes.</summary>
public static class Stage
{
    static readonly PerWorld<State> state = new(() => new());

    /// <summary>
    /// Leaves out the persistent scene, so a caller that wants its objects too has to add it, as
    /// Roots does.
    /// </summary>
    public static IReadOnlyList<Scene> Loaded => state.Value.Loaded;

    /// <summary>The scene that new root objects go into.</summary>
    public static Scene Active => state.Value.Active ?? Persistent;

    /// <summary>Holds the objects that outlive every scene.</summary>
    public static Scene Persistent => state.Value.Persistent;

    public static EngineEvent<Scene> SceneLoaded => state.Value.SceneLoaded;
    public static EngineEvent<Scene> SceneUnloaded => state.Value.SceneUnloaded;
    public static EngineEvent<Scene> ActiveSceneChanged => state.Value.ActiveSceneChanged;

    /// <summary>The root objects of all scenes.</summary>
    public static IEnumerable<SceneObject> Roots => Loaded.Append(Persistent).SelectMany(scene => scene.Roots);

    public static bool CanLoad(string name) => World.Current.Catalog.Contains(name);

    /// <summary>
    /// Additive loads can repeat a name; the scene loaded first is then the one found.
    /// </summary>
    public static Scene? Find(string name) => state.Value.Loaded.Find(scene => scene.Name == name);

    /// <summary>Every <typeparamref name="T"/> in the loaded scenes.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        AddAll(found, includeInactive);
        return found;
    }

    /// <summary>Like <see cref="FindAll{T}"/>, adding to a list the caller keeps.</summary>
    public static void AddAll<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var scene in state.Value.Loaded)
            AddAll(scene, found, includeInactive);

        AddAll(Persistent, found, includeInactive);
    }

    static void AddAll<T>(Scene scene, List<T> found, bool includeInactive) where T : class
    {
        foreach (var root in scene.RootList)
        {
            // An inactive root is passed over with its whole subtree.
            if (includeInactive || root.ActiveInHierarchy)
                root.AddAllInChildren(found, includeInactive);
        }
    }

    /// <summary>Builds and wakes the scene inside this call.</summary>
    /// <returns>Null for an unknown name.</returns>
    public static Scene? Load(string name, LoadMode mode = LoadMode.Single) => CanLoad(name) ? LoadKnown(name, mode) : null;

    /// <returns>Null for an unknown name.</returns>
    public static SceneOperation? LoadAsync(string name, LoadMode mode = LoadMode.Single) =>
        CanLoad(name) ? Begin(new(() => LoadKnown(name, mode), canBeHeld: true)) : null;

    /// <returns>Null when no such scene is loaded.</returns>
    public static SceneOperation? UnloadAsync(string name) =>
        Find(name) is { } scene ? Begin(new(() => Unload(scene), canBeHeld: false)) : null;

    public static void SetActive(Scene scene)
    {
        // The persistent scene is not in the loaded list, so it cannot be set active; it only
        // stands in while no scene is.
        if (scene == state.Value.Active || !Loaded.Contains(scene))
            return;

        state.Value.Active = scene;
        Log.Guard(scene, ActiveSceneChanged.Invoke);
    }

    internal static void AdvanceOperations()
    {
        // A completed operation takes itself off this list through the callback from Begin; a held
        // load stays and is tried again on the next call.
        foreach (var operation in state.Value.Operations.Items)
            operation.Advance();
    }

    internal static void UnloadAll()
    {
        UnloadLoaded();
        Persistent.Clear();
    }

    static SceneOperation Begin(SceneOperation operation)
    {
        state.Value.Operations.Add(operation);
        operation.Then(() => state.Value.Operations.Remove(operation));
        return operation;
    }

    static Scene LoadKnown(string name, LoadMode mode)
    {
        if (mode == LoadMode.Single)
            UnloadLoaded();

        var scene = new Scene(name);
        // The scene is listed, and active if no other is, before it is built, so code that runs
        // during the build or wake can already find it.
        state.Value.Loaded.Add(scene);
        if (state.Value.Active is null)
            SetActive(scene);

        Log.Guard(scene, World.Current.Catalog.Build);
        scene.Wake();
        Log.Guard(scene, SceneLoaded.Invoke);
        return scene;
    }

    static void UnloadLoaded()
    {
        // Goes over a copy, because Unload removes from the list, and takes the latest scene
        // first: A, B, C go as C, B, A.
        foreach (var scene in Loaded.Reverse().ToArray())
            Unload(scene);
    }

    static Scene Unload(Scene scene)
    {
        // A queued unload may run after its scene has already gone by another route; it then ends
        // without clearing or raising the event twice.
        if (!state.Value.Loaded.Remove(scene))
            return scene;

        if (state.Value.Active == scene)
            state.Value.Active = null;

        // The oldest remaining scene takes over before the old one is cleared. After the last
        // scene nothing takes over, and ActiveSceneChanged is not raised.
        if (state.Value.Active is null && Loaded is [var first, ..])
            SetActive(first);

        scene.Clear();
        Log.Guard(scene, SceneUnloaded.Invoke);
        return scene;
    }

    sealed class State
    {
        public readonly List<Scene> Loaded = [];
        public readonly SnapshotList<SceneOperation> Operations = new();
        public readonly Scene Persistent = new("Persistent") { IsLoaded = true };
        public readonly EngineEvent<Scene> SceneLoaded = new();
        public readonly EngineEvent<Scene> SceneUnloaded = new();
        public readonly EngineEvent<Scene> ActiveSceneChanged = new();
        public Scene? Active;
    }
}
