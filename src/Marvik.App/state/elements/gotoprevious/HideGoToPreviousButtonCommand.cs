/*
 * Passes a hide request on to the button's view only once that view has registered in the model;
 * until then the request ends in an error log and is not kept for later.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

public sealed class HideGoToPreviousButtonCommand(GoToPreviousPropertyModel model, HideGoToSituationBeforeLastTriggerSignal hide) : Command
{
    public override void Execute()
    {
        Log.Info($"[{GetType().Name}] initialized = {model.isGoToSituationBeforeLastTriggerInitialized}.");
        if (model.isGoToSituationBeforeLastTriggerInitialized)
            hide.Dispatch();
        else
            Log.Error("Cannot hide GoToSituationBeforeLastTrigger because corresponding view is not initialized in model. "
                + "Ensure one is added in scene and assign a default close/back button.");
    }
}
