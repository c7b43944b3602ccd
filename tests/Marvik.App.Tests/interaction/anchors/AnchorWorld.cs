/*
 * Builds a small running world for the anchor tests: a test world, a binding context with the
 * anchor module mapped into it, and helpers that put publishing and following views on fresh scene
 * objects. The constructor sets up the context and then subscribes to the module's three
 * notifications, which end up as short lines in Notes. Tests create views, dispatch signals
 * through Get, step World and compare Notes or Model. Disposing it disposes the test world.
 */
using Marvik.Testing;
using Zelvo.Ioc;
using Zelvo.TransformAnchorProperty.Api;
using Zelvo.TransformAnchorProperty.Impl;

namespace Marvik.App.Tests.Interaction.Anchors;

/// <summary>A world with one context that binds the anchor module as the app does, and records its notifications.</summary>
sealed class AnchorWorld : IDisposable
{
    public AnchorWorld()
    {
        // The property initialiser has already created World here; it is entered before the
        // context and the views exist.
        World.World.Enter();
        Context = BindingContextView.Create(context =>
        {
            context.InjectionBinder.Bind<AddOrUpdateTransformAnchorSignal>().ToSingleton().CrossContext();
            context.InjectionBinder.Bind<RemoveTransformAnchorSignal>().ToSingleton().CrossContext();
            TransformAnchorPropertyBindings.MapCoreBindings(context);
            TransformAnchorPropertyBindings.MapBindingsInElementContext(context);
        });
        Get<OnTransformAnchorAddedSignal>().AddListener((id, record) => Notes.Add($"added {id} {record.position.X:0.##}"));
        Get<OnTransformAchorUpdatedSignal>().AddListener((id, record) => Notes.Add($"updated {id} {record.position.X:0.##}"));
        // The model is asked while the notification runs, so "present" records that the anchor was
        // still stored when its removal was announced.
        Get<OnTransformAnchorRemovedSignal>().AddListener(id => Notes.Add($"removed {id} {(Model.IsAnchorAlreadyAdded(id) ? "present" : "gone")}"));
    }

    public TestWorld World { get; } = new();
    public Context Context { get; }
    public List<string> Notes { get; } = [];
    public TransformAnchorModel Model => Get<TransformAnchorModel>();

    public T Get<T>() => Context.InjectionBinder.GetInstance<T>();

    /// <summary>A publishing view on its own object at x, with the anchor id "Floor" unless said otherwise.</summary>
    public TransformAnchorView Publisher(float x, string id = "Floor", bool rotation = false) =>
        View("Publisher", x, new(TransformAnchorOptions.NONE, TransformType.IS_ANCHOR_REFERENCE, false, true, rotation, false, false) { anchorID = id });

    public TransformAnchorView Follower(
        float x = 0, float smoothing = 0, EngineTransformOffset? offset = null, bool activeStatus = false, string id = "Floor") =>
        View("Follower", x, new(TransformAnchorOptions.NONE, TransformType.LISTENS_TO_ANCHOR_REFERENCE, true, true, true, false, activeStatus) { anchorID = id },
            smoothing, offset);

    public void Dispose() => World.Dispose();

    static TransformAnchorView View(string name, float x, TransformAnchorSettings settings, float smoothing = 0, EngineTransformOffset? offset = null)
    {
        var host = new SceneObject(name);
        // The object stays inactive until position, settings, smoothing and offset are in place,
        // so the view first becomes active fully configured.
        host.SetActive(false);
        host.Transform.Position = new(x, 0, 0);
        var view = host.Add(new TransformAnchorView { settings = settings, smoothing = smoothing });
        // Without an offset transformRef is left unset here, and the view has to provide its own.
        if (offset is not null)
            view.transformRef = new(host.Transform, settings.useLocalTransform, offset);

        host.SetActive(true);
        return view;
    }
}
