using Zelvo.Ioc;
using Zelvo.Voz;

/// <summary>
/// The settings of the AR error dialogs. The token fields only tell the scene's author which texts are used: the mediator
/// uses its own fixed tokens, one text for every initialisation failure.
/// </summary>
public sealed class ARErrorDialogView : View
{
    public string NotSupportedTextToken = ARErrorDialogViewMediator.NotSupportedToken;
    public UnsupportedARDeviceDialogButtonBehaviour unsupportedDeviceDialogButtonBehaviour = UnsupportedARDeviceDialogButtonBehaviour.ROUTING_AND_VOZ;

    /// <summary>Used only with <see cref="UnsupportedARDeviceDialogButtonBehaviour.ROUTING_AND_VOZ"/>.</summary>
    public RoutingVozDataVO routingVozChangeStateWhenUnsupported = new("Room3D", StateEnum.Room3DState, StateChangeOrder.VOZ_THEN_ROUTING, true);

    public string arCoreInstallationErrorToken = ARErrorDialogViewMediator.NotInstalledToken;

    /// <summary>A runtime error's dialog closes the app instead of only confirming.</summary>
    public bool showCloseAppButtonOnRuntimeError = true;

    public string confirmARErrorButtonToken = ARErrorDialogViewMediator.ConfirmToken;
    public string closeAppOnARErrorButtonToken = ARErrorDialogViewMediator.CloseAppToken;
}
