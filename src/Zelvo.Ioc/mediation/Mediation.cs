namespace Zelvo.Ioc;

/// <summary>Brings views to their contexts, and keeps those that woke before their context was made.</summary>
static class Mediation
{
    static readonly PerWorld<List<View>> waiting = new(() => []);

    public static void Arrive(View view)
    {
        if (view.Context is not null)
            return;

        if (OwnerOf(view) is { AcceptsViews: true } context)
            context.Register(view);
        else
            waiting.Value.Add(view);
    }

    public static void Leave(View view) => waiting.Value.Remove(view);

    /// <summary>Registers, in the order they woke, the waiting views that belong to the context.</summary>
    public static void RegisterWaiting(Context context)
    {
        var due = waiting.Value.Where(view => OwnerOf(view) == context).ToArray();
        waiting.Value.RemoveAll(due.Contains);
        foreach (var view in due)
            Log.Guard(view, context.Register);
    }

    static Context? OwnerOf(View view) =>
        view.SceneObject.FindInParents<ContextView>() is { } contextView ? contextView.Context : Context.Root;
}
