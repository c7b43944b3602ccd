/*
 * Passes an activation to TriggerElementView, whose mediator dispatches the trigger signal with
 * the view's settings. The settings asset assigns itself right after creating the element, and
 * Init copies its trigger settings to the view, so both steps come before the first activation.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Runs its trigger each time it is activated; it is ready at once, whatever the trigger holds.</summary>
public sealed class TriggerElement : AbstractElement
{
    public TriggerElementView? view;
    public Promise? initPromise;

    public TriggerElementSettingsAsset triggerElementSettingsAsset
    {
        // OrNull also turns a destroyed asset into null, so reading it throws here just as for an
        // element that never got settings.
        get => field.OrNull() ?? throw new InvalidOperationException($"{nameof(TriggerElement)} was made without settings.");
        set
        {
            field = value;
            settingsAsset = value;
        }
    }

    public override void BeginStateChange(StateEnum newState) { }

    public override void CompleteStateChange(StateEnum newState) { }

    protected override Promise Init(AStateViewMediator? currentState)
    {
        var ready = initPromise = new Promise();
        view = AddView<TriggerElementView>();
        // The view starts with empty default settings, so the asset's must replace them before
        // Trigger runs.
        view.triggerSettings = triggerElementSettingsAsset.triggerSettings;
        ready.Resolve();
        return ready;
    }

    protected override Promise Deinit()
    {
        var done = new Promise();
        done.Resolve();
        return done;
    }

    protected override void Activate() => view.OrNull()?.Trigger();

    protected override void Deactivate() { }
}
