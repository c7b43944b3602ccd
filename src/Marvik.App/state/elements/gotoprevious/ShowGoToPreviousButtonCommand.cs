/*
 * Passes a show request on only after the button's view has registered in the model; an earlier
 * request ends in an error log and is not replayed on registration.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

public sealed class ShowGoToPreviousButtonCommand(GoToPreviousPropertyModel model, ShowGoToSituationBeforeLastTriggerSignal show) : Command
{
    public override void Execute()
    {
        Log.Info($"[{GetType().Name}] initialized = {model.isGoToSituationBeforeLastTriggerInitialized}.");
        if (model.isGoToSituationBeforeLastTriggerInitialized)
            show.Dispatch();
        else
            Log.Error("Cannot show GoToSituationBeforeLastTrigger because corresponding view is not initialized in model. Ensure on is added in scene.");
    }
}
