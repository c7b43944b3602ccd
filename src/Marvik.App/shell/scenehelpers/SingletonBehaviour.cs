/// <summary>
/// The base of a component of which the loaded scenes hold one: <see cref="Instance"/> finds it, or makes it on an object
/// that outlives scene loads. A destroyed instance is forgotten and found or made anew; once the app quits, none is made.
/// </summary>
public abstract class SingletonBehaviour<T> : Component where T : Component, new()
{
    static readonly PerWorld<State> state = new(() => new());
    static readonly Lock instanceLock = new();

    public static T? Instance
    {
        get
        {
            var current = state.Value;
            if (current.applicationIsQuitting)
            {
                Log.Warning($"[Singleton] Instance '{typeof(T)}' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }

            lock (instanceLock)
                return current.instance.IsAlive() ? current.instance : current.instance = FindOrCreate();
        }
    }

    /// <summary>An override calls this.</summary>
    protected override void OnDestroy()
    {
        var current = state.Value;
        if (Application.IsQuitting)
            current.applicationIsQuitting = true;
        else if (current.instance == this)
            current.instance = null;
    }

    static T FindOrCreate()
    {
        var found = Stage.FindAll<T>();
        if (found.Count > 1)
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
            return found[0];
        }

        if (found.Count == 1)
        {
            Log.Info($"[Singleton] Using instance already created: {found[0].Name}");
            return found[0];
        }

        var host = new SceneObject($"(singleton) {typeof(T).FullName}");
        var created = host.Add<T>();
        host.KeepAcrossScenes();
        Log.Info($"[Singleton] An instance of {typeof(T)} is needed in the scene, so '{host.Name}' was created and is kept across scene loads.");
        return created;
    }

    sealed class State
    {
        public T? instance;
        public bool applicationIsQuitting;
    }
}
