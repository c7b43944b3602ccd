using Zelvo.AppHandler;
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;

namespace Zelvo.Voz;

/// <summary>
/// Runs a trigger and then routes, the product cards' and the dock's road. The button stays disabled from the click
/// until both have completed; when either fails the curtain is lifted and the button enabled again, so that the user can
/// try once more.
/// </summary>
public class SimpleVozTriggerAndRoutingView : View
{
    public Button? button;
    public bool setButtonInteractableAfterStateChangeAndRoutingCompleted = true;
    public TriggerSettings triggerSettings = new();

    /// <summary>The curtain waits for the routing rather than lifting with the trigger's end.</summary>
    public bool hideBlendingAfterRoutingFinished;

    /// <summary>Empty: no routing.</summary>
    public string routingDestinationId = "";

    /// <summary>Sending the app to the background clicks the button.</summary>
    public bool fireEventOnLeavingApp;

    /// <summary>Raised after the trigger or the routing failed, once the button is usable again.</summary>
    public EngineEvent<Exception> OnTriggerOrRoutingFailed { get; } = new();

    [Inject] RoutingWithCompletedPromiseSignal routingWithCompletedPromiseSignal = null!;
    [Inject] TriggerVozStatesElementsSignal triggerVozStatesElementsSignal = null!;
    [Inject] OnLeavingAppSignal onLeavingAppSignal = null!;
    [Inject] BlendingService blendingService = null!;

    Promise? vozTriggerFinished;
    Promise? routingCompleted;
    readonly List<Action> listenersBeforeButtonClick = [];
    bool isInitialized;

    bool CurtainWaitsForRouting => triggerSettings.useBlending && hideBlendingAfterRoutingFinished;

    public void SetButton(Button? newButton)
    {
        if (isInitialized)
            button.OrNull()?.OnClick.RemoveListener(OnButtonClicked);

        isInitialized = true;
        button = newButton;
        button.OrNull()?.OnClick.AddListener(OnButtonClicked);
    }

    /// <summary>Runs on every click, before the trigger; a callback already listed is not added again.</summary>
    public void AddListenerBeforeButtonClick(Action callback)
    {
        if (!listenersBeforeButtonClick.Contains(callback))
            listenersBeforeButtonClick.Add(callback);
    }

    public virtual void OnButtonClicked()
    {
        if (button.IsAlive())
            button.Interactable = false;

        foreach (var callback in listenersBeforeButtonClick.ToArray())
            callback();

        vozTriggerFinished = new Promise();
        vozTriggerFinished.Then(OnTriggerFinished).Fail(OnFailed);
        triggerVozStatesElementsSignal.Dispatch(triggerSettings, vozTriggerFinished, !hideBlendingAfterRoutingFinished);
    }

    public virtual void EnableButton()
    {
        if (button.IsAlive() && setButtonInteractableAfterStateChangeAndRoutingCompleted)
            button.Interactable = true;
    }

    [PostConstruct]
    void SetUp()
    {
        if (isInitialized)
            return;

        onLeavingAppSignal.AddListener(OnLeavingApp);
        isInitialized = true;
        button.OrNull()?.OnClick.AddListener(OnButtonClicked);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        onLeavingAppSignal?.RemoveListener(OnLeavingApp); // never injected when it went before it was first active
        button?.OnClick.RemoveListener(OnButtonClicked);
    }

    void OnLeavingApp()
    {
        if (fireEventOnLeavingApp)
            OnButtonClicked();
    }

    void OnTriggerFinished()
    {
        routingCompleted = new Promise();
        if (routingDestinationId.Length == 0)
        {
            Finish();
            return;
        }

        routingCompleted.Then(Finish).Fail(OnFailed);
        routingWithCompletedPromiseSignal.Dispatch(routingDestinationId, routingCompleted);
    }

    void Finish()
    {
        if (CurtainWaitsForRouting)
            blendingService.HideBlende(false);

        EnableButton();
    }

    /// <summary>Nothing was completed, so the button comes back even where it was to stay disabled after use.</summary>
    void OnFailed(Exception exception)
    {
        Log.Warning(this, $"Trigger and routing to '{routingDestinationId}' ended early: {exception.Message}");
        if (triggerSettings.useBlending)
            blendingService.HideBlende(false);

        if (button.IsAlive())
            button.Interactable = true;

        OnTriggerOrRoutingFailed.Invoke(exception);
    }
}
