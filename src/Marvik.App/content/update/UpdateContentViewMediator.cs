using Zelvo.Ioc;
using Zelvo.UpdateContentModule.Api;
using Zelvo.UpdateContentModule.Impl;

/// <summary>Starts an update on every start-up request or click, with the view's settings and the server named in the settings file.</summary>
public sealed class UpdateContentViewMediator(
    UpdateContentView view,
    UpdateContentSignal udpateContentSignal,
    UpdateContentSettings settings,
    WriteSettingsAndUpdateContentSignal writeSettingsAndUpdateContentSignal) : Mediator
{
    protected override void OnRegister()
    {
        if (view.startOnWriteSettingsAndUpdateContentSignal)
            writeSettingsAndUpdateContentSignal.AddListener(StartUpdate);
        else
            view.startUpdateButton?.OnClick.AddListener(StartUpdate);
    }

    protected override void OnRemove()
    {
        writeSettingsAndUpdateContentSignal.RemoveListener(StartUpdate);
        view.startUpdateButton?.OnClick.RemoveListener(StartUpdate);
    }

    void StartUpdate()
    {
        settings.SetData(view.udpateContentSettings);
        ContentServerSettings.ReadInto(settings);
        udpateContentSignal.Dispatch();
    }
}
