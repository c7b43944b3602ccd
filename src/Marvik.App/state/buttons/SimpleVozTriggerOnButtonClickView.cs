/*
 * Dispatches the scene's trigger settings on a click, with a new promise whose completion is only
 * logged. SetUp and SetButton both attach the handler through Listen; a button swap or the view's
 * destruction detaches it.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Runs the trigger described in the scene when its button is clicked.</summary>
public sealed class SimpleVozTriggerOnButtonClickView : View
{
    public Button? button;
    public TriggerSettings triggerSettings = new();
    public bool hideBlendingWhenFinished;

    [Inject] TriggerVozStatesElementsSignal triggerVozStatesElementsSignal = null!;

    public Button? GetButton() => button;

    public void SetButton(Button? newButton)
    {
        // Without this return, setting null over null would log the missing button again.
        if (newButton == button)
            return;

        // The old button lets go first; otherwise its clicks would still run this trigger.
        button.OrNull()?.OnClick.RemoveListener(OnClick);
        button = newButton;
        Listen();
    }

    [PostConstruct]
    void SetUp() => Listen();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        button?.OnClick.RemoveListener(OnClick);
    }

    void Listen()
    {
        if (!button.IsAlive())
            Log.Error(this, $"No Button assigned to {nameof(SimpleVozTriggerOnButtonClickView)}.");
        else
            button.OnClick.AddListener(OnClick);
    }

    void OnClick()
    {
        var finished = new Promise();
        finished.Then(() => Log.Info(this, "OnVozTriggerFinished on button click."));
        triggerVozStatesElementsSignal.Dispatch(triggerSettings, finished, hideBlendingWhenFinished);
    }
}
