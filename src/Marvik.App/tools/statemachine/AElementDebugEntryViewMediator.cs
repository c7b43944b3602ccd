/*
 * Waits for the view's settings asset, then sets the entry up once and feeds it two statuses by
 * different routes. The initialised status is refreshed when ElementsHaveChangedSignal arrives,
 * the active one by polling through the view's doInUpdateFunction.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz.DebugPanel;

/// <summary>Sets an entry up once its settings asset is known and keeps its statuses in step with the elements model.</summary>
public abstract class AElementDebugEntryViewMediator(AElementDebugEntryView view, IElementsModel elementsModel) : Mediator
{
    /// <summary>
    /// Lets Init reuse OnElementsChanged for the first status; that method reads the model and not
    /// its argument.
    /// </summary>
    static readonly ElementChangeValueObject noChange = new(
        new Dictionary<AbstractElementSettingsAsset, AbstractElement>(), new Dictionary<AbstractElementSettingsAsset, AbstractElement?>(),
        new Dictionary<AbstractElementSettingsAsset, AbstractElement>());

    protected bool elementInitialized;
    protected bool initialized;
    protected AbstractElement? thisElement;

    protected override void OnRegister()
    {
        if (view.settingsAsset is not null)
            Init();
        else
            view.settingsAssetHasBeenSet += Init;
    }

    protected override void OnRemove() => view.settingsAssetHasBeenSet -= Init;

    public void Init()
    {
        // A null asset returns before the unsubscribing below, so a later assignment can still
        // start the entry.
        if (initialized || view.settingsAsset is not { } asset)
            return;

        initialized = true;
        view.settingsAssetHasBeenSet -= Init;
        view.elementName?.Text = asset.Name;
        OnInit();
        OnElementsChanged(noChange);
        view.doInUpdateFunction = SetActiveStatusOfElement;
    }

    /// <summary>The kind's own set-up, before the first status.</summary>
    protected virtual void OnInit() { }

    [ListensTo(typeof(ElementsHaveChangedSignal))]
    public void OnElementsChanged(ElementChangeValueObject change)
    {
        if (view.settingsAsset is not { } asset)
            return;

        // An asset without a current element yields null here.
        thisElement = elementsModel.GetCurrentElementsWithSettingsAssets().GetValueOrDefault(asset);
        elementInitialized = thisElement.IsAlive();
        view.SetInitStatus(elementInitialized);
    }

    public void SetActiveStatusOfElement()
    {
        // Searched afresh on each call, and without a match the entry shows as inactive.
        var element = elementsModel.GetCurrentElements().FirstOrDefault(each => each.settingsAsset == view.settingsAsset);
        view.SetActiveStatus(element?.currentlyActivated ?? false);
    }
}
