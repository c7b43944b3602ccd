using Zelvo.Ioc;
using Zelvo.UpdateContentModule.Api;

/// <summary>Carries the settings of the content update in the container scene, and says what starts it.</summary>
public sealed class UpdateContentView : View
{
    public UpdateContentSettings udpateContentSettings = new();
    public bool startOnWriteSettingsAndUpdateContentSignal;
    public Button? startUpdateButton;
}
