namespace Zelvo.Engine;

/// <summary>Frees the memory of assets that nothing refers to any longer, as a screen change or a low-memory warning wants.</summary>
public static class AssetMemory
{
    static readonly PerWorld<EngineEvent> releasing = new(() => new());

    /// <summary>Raised as a release runs, for renderers and caches to drop their copies of assets that are gone.</summary>
    public static EngineEvent Releasing => releasing.Value;

    /// <summary>Finishes at the start of the next frame.</summary>
    public static Operation UnloadUnused()
    {
        var operation = new Release();
        World.Current.Post(operation.Run);
        return operation;
    }

    sealed class Release : Operation
    {
        public void Run()
        {
            Log.Guard(Releasing.Invoke);
            // In the background: a full collection that holds the frame took some 50 ms under the curtain of a stove's opening.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            Complete();
        }
    }
}
