using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// Base of every element: a content object made from a settings asset, on an object of its own under "ElementParent". The
/// wrappers give every kind one life cycle: initialised once, then activated and deactivated any number of times, then
/// deinitialised and destroyed. Activation and deinitialisation asked for during initialisation wait for its end.
/// </summary>
public abstract class AbstractElement : Component
{
    public bool currentlyActivated { get; private set; }
    public bool currentlyInitializing { get; private set; }
    public bool DeinitAfterInit { get; private set; }
    public bool activateAfterInit { get; private set; }
    public bool elementInitialized { get; private set; }

    /// <summary>The same promise for every <see cref="InitElement"/> call.</summary>
    readonly Promise elementReadyPromise = new();

    Promise deInitPromise = new();
    bool deinitWaiting;

    /// <summary>A kind with settings of its own type overrides this to keep them too.</summary>
    public virtual AbstractElementSettingsAsset settingsAsset
    {
        get => field ?? throw new InvalidOperationException($"{GetType().Name} was made without settings.");
        set;
    }

    /// <param name="currentState">The mediator of the state current now; null before the first state was entered.</param>
    public Promise InitElement(AStateViewMediator? currentState)
    {
        if (currentlyInitializing)
        {
            DeinitAfterInit = false;
            return elementReadyPromise;
        }

        if (elementInitialized)
            return elementReadyPromise;

        currentlyInitializing = true;
        Guarded.Run(() => Init(currentState)).Then(elementReadyPromise.Resolve).Fail(elementReadyPromise.ReportFail);
        elementReadyPromise.Then(OnReady).Fail(_ => OnInitFailed());
        return elementReadyPromise;
    }

    /// <summary>Resolves once the element is deinitialised. Its object is destroyed at once, without waiting for that.</summary>
    public Promise DeinitElement()
    {
        if (currentlyInitializing && elementReadyPromise.State == PromiseState.Pending)
        {
            DeinitAfterInit = true;
            deinitWaiting = true;
            return deInitPromise = new Promise();
        }

        var deinitialised = deinitWaiting ? deInitPromise : deInitPromise = new Promise();
        deinitWaiting = false;
        if (elementReadyPromise.State == PromiseState.Failed)
        {
            // Nothing was built, so there is nothing to release.
            SceneObject.DestroyIfNotNull();
            deinitialised.Resolve();
            return deinitialised;
        }

        currentlyActivated = false;
        Log.Guard(Deactivate);
        Guarded.Run(Deinit).Then(deinitialised.Resolve).Fail(exception =>
        {
            Log.Error(this, $"Deinit failed: {exception.Message}");
            deinitialised.Resolve();
        });
        SceneObject.DestroyIfNotNull();
        return deinitialised;
    }

    public void ActivateElement()
    {
        if (currentlyInitializing)
        {
            activateAfterInit = true;
            return;
        }

        currentlyActivated = true;
        Activate();
    }

    public void DeactivateElement()
    {
        if (currentlyInitializing)
        {
            activateAfterInit = false;
            return;
        }

        currentlyActivated = false;
        Deactivate();
    }

    /// <summary>A change to that state begins.</summary>
    public abstract void BeginStateChange(StateEnum newState);

    /// <summary>The change to that state has completed.</summary>
    public abstract void CompleteStateChange(StateEnum newState);

    /// <summary>Creates a child object carrying a new view, so that the view registers with the element context above it.</summary>
    public T AddView<T>() where T : View, new()
    {
        var holder = new SceneObject(typeof(T).Name);
        holder.Transform.SetParent(Transform, keepWorldPose: true);
        return holder.Add<T>();
    }

    /// <summary>
    /// Loads and builds the element. Resolves when it is ready; fails with an <see cref="InitElementFailedException"/>
    /// carrying <see cref="settingsAsset"/> when it cannot be made.
    /// </summary>
    protected abstract Promise Init(AStateViewMediator? currentState);

    /// <summary>Releases what <see cref="Init"/> built.</summary>
    protected abstract Promise Deinit();

    protected abstract void Activate();

    protected abstract void Deactivate();

    void OnReady()
    {
        elementInitialized = true;
        currentlyInitializing = false;
        if (DeinitAfterInit)
        {
            DeinitElement();
            return;
        }

        if (!activateAfterInit)
            return;

        currentlyActivated = true;
        Activate();
    }

    /// <summary>The element stays initialising for good; a deinit that waited for it has nothing left to wait for.</summary>
    void OnInitFailed()
    {
        if (DeinitAfterInit)
            DeinitElement();
    }
}
