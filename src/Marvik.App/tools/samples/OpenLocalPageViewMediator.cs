/*
 * Opens the view's page when its button is tapped and ties each later step to a signal or promise,
 * so that showing waits for creation and destruction waits for hiding.
 */
using Zelvo.Ioc;
using Zelvo.LinkModule;

namespace Marvik.Scenes;

/// <summary>Runs the web view through its life: create, show once ready, and on closing hide it and destroy it a frame later.</summary>
public sealed class OpenLocalPageViewMediator(
    OpenLocalPageView view,
    InitLinkRequestWebviewSignal initLinkRequestWebviewSignal,
    ShowWebviewSignal showWebviewSignal,
    HideWebviewSignal hideWebviewSignal,
    DeInitWebviewSignal deInitWebviewSignal,
    WebviewClosedSignal webviewClosedSignal) : Mediator
{
    protected override void OnRegister() => view.button?.OnClick.AddListener(Open);

    protected override void OnRemove()
    {
        view.button?.OnClick.RemoveListener(Open);
        webviewClosedSignal.RemoveListener(OnClosed);
    }

    void Open()
    {
        var ready = new Promise();
        // The closed signal is listened to only from the moment the web view is ready, and
        // OnClosed takes the listener off again, so each opening starts without one left from the
        // last.
        ready.Then(() =>
        {
            webviewClosedSignal.AddListener(OnClosed);
            showWebviewSignal.Dispatch();
        });
        initLinkRequestWebviewSignal.Dispatch(new WebviewRequest(view.page, true, Theme.Paper, true, true, true, ready));
    }

    void OnClosed()
    {
        webviewClosedSignal.RemoveListener(OnClosed);
        hideWebviewSignal.Dispatch();
        After(Wait.Frame, deInitWebviewSignal.Dispatch);
    }
}
