/*
 * Connects its button's click to the injected signal; without a living button or an id it logs an
 * error and stays unconnected.
 */
using Zelvo.Ioc;

namespace Zelvo.UIModule;

/// <summary>Reports clicks of its button by <see cref="OnButtonClickedSignal"/> with its id.</summary>
public sealed class SimpleOnButtonClickedView : View
{
    public string id = "";
    public Button? button;
    public bool showDebugLogs;

    [Inject] OnButtonClickedSignal onButtonClicked = null!;

    /// <summary>
    /// Runs after injection, so the signal is set before a click can reach Clicked.
    /// </summary>
    [PostConstruct]
    void Connect()
    {
        if (!button.IsAlive() || string.IsNullOrEmpty(id))
        {
            Log.Error(this, "No button or id is assigend in inspector of OnButtonClickView.");
            return;
        }

        button.OnClick.AddListener(Clicked);
    }

    void Clicked()
    {
        if (showDebugLogs)
            Log.Info(this, $"<Button with id = '{id}'> clicked.");

        onButtonClicked.Dispatch(id);
    }
}
