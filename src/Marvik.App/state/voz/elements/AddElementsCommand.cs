/*
 * Runs one batch of additions against a countdown: Execute sets it to the number of allowed
 * assets, and each asset lowers it once, whether skipped, ready or failed. At zero, Finish
 * registers the survivors together and resolves the promise, which therefore resolves even if
 * elements failed.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// Creates and initialises, in parallel, the elements of the settings assets that the current state allows and that are
/// neither current nor loading, then registers them and tells the state. An element that fails is logged and dropped.
/// </summary>
public sealed class AddElementsCommand(
    List<AbstractElementSettingsAsset> elementsToAdd, Promise promise, IElementsModel elementsModel, IAppStateModel appStateModel) : Command
{
    readonly Dictionary<AbstractElementSettingsAsset, AbstractElement> addedElements = [];
    /// <summary>
    /// Assets still unsettled. With three allowed, one skipped, one failed and one ready, it runs
    /// 3, 2, 1, 0, and Finish runs once.
    /// </summary>
    int elementsNeededToAdd;

    public override void Execute()
    {
        // Initialisation may end after Execute returns, so the command is held until Finish
        // releases it.
        Retain();
        var currentElements = elementsModel.GetCurrentElementsWithSettingsAssets();
        var currentState = appStateModel.GetCurrentState();
        var allowed = currentState?.CheckWhichElementsAreAllowedToBeAdded([.. elementsToAdd]) ?? elementsToAdd;
        elementsNeededToAdd = allowed.Count;
        // An empty batch must finish here, as no asset would ever bring the countdown to zero.
        if (elementsNeededToAdd == 0)
        {
            Finish();
            return;
        }

        foreach (var settingsAsset in allowed.ToArray())
        {
            var skipped = !settingsAsset.IsAlive() || currentElements.ContainsKey(settingsAsset)
                || elementsModel.IsElementCurrentlyLoading(settingsAsset);
            if (skipped)
                CountAsDone();
            else
                Create(settingsAsset, currentState);
        }
    }

    void Create(AbstractElementSettingsAsset settingsAsset, AStateViewMediator? currentState)
    {
        var element = settingsAsset.InstantiateElementUnderParent(elementsModel.GetElementParent());
        addedElements[settingsAsset] = element;
        // The mark stays until Finish even if the element is ready sooner, so a duplicate later in
        // the list is skipped.
        elementsModel.AddCurrentlyLoadingElement(settingsAsset);
        element.InitElement(currentState).Then(CountAsDone).Fail(exception => OnInitElementFailed(settingsAsset, element, exception));
    }

    /// <summary>Either way the element goes and its settings asset may be added again later.</summary>
    void OnInitElementFailed(AbstractElementSettingsAsset settingsAsset, AbstractElement element, Exception exception)
    {
        if (exception is InitElementFailedException failed)
            Log.Error(this, $"OnInitElementFailed! ElementName: {failed.AbstractElementSO.Name}; ErrorMessage: {failed.Message}");
        else
            Log.Error(this, "OnInitElementFailed! WRONG Exception returned. Expected InitElementFailedException ErrorMessage: "
                + exception.Message);

        // Must precede CountAsDone, which may run Finish at once and would register the destroyed
        // element.
        addedElements.Remove(settingsAsset);
        element.SceneObject.DestroyIfNotNull();
        elementsModel.RemoveCurrentlyLoadingElements([settingsAsset]);
        CountAsDone();
    }

    void CountAsDone()
    {
        if (--elementsNeededToAdd == 0)
            Finish();
    }

    void Finish()
    {
        elementsModel.RemoveCurrentlyLoadingElements(addedElements.Keys);
        elementsModel.ChangeCurrentElements(addedElements, new Dictionary<AbstractElementSettingsAsset, AbstractElement?>());
        // Asks for the state afresh, since it may have changed since Execute while elements were
        // loading.
        appStateModel.GetCurrentState()?.OnElementsAdded([.. addedElements.Values]);
        promise.Resolve();
        Release();
    }
}
