using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// What every state view sets in the editor. The lists are read afresh at every entry and exit, so they may be changed at
/// run time.
/// </summary>
public abstract class AStateView : View
{
    /// <summary>Set when the mediator registers.</summary>
    public AStateViewMediator? mediator;

    /// <summary>While this state is current the app's default back button is shown.</summary>
    public bool showDefaultGoToSituationBeforeLastTriggerInState;

    /// <summary>Added on entry and removed on exit.</summary>
    public List<AbstractElementSettingsAsset> enterExitElementSettingsAssets = [];

    /// <summary>Added on entry and left in place on exit.</summary>
    public List<AbstractElementSettingsAsset> enterElementSettingsAssets = [];

    public bool showBlendingOnEnter;

    /// <summary>Consulted only when <see cref="enterExitElementSettingsAssets"/> is empty.</summary>
    public bool showBlendingOnExit;

    /// <summary>Hides the curtain once the state's own entry work has completed or failed, before its elements are added.</summary>
    public bool hideBlendingOnEnter;

    public bool hideBlendingOnExit;
}
