namespace Zelvo.Voz;

/// <summary>Whether the default back button's view has registered, so that show and hide requests can reach it.</summary>
public sealed class GoToPreviousPropertyModel
{
    public bool isGoToSituationBeforeLastTriggerInitialized { get; private set; }

    /// <returns>False when a button view had registered already.</returns>
    public bool InitGoToSituationBeforeLastTrigger()
    {
        if (isGoToSituationBeforeLastTriggerInitialized)
        {
            Log.Info("GoToSituationBeforeLastTrigger is already initialized. Ensure only one is present in scene.");
            return false;
        }

        isGoToSituationBeforeLastTriggerInitialized = true;
        return true;
    }
}
