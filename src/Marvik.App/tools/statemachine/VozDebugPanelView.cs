using Zelvo.Ioc;

namespace Zelvo.Voz.DebugPanel;

/// <summary>
/// A fold-out panel with one button per app state and a scrolling list of element entries, to change the state and add,
/// remove, activate and deactivate elements without the normal triggers.
/// </summary>
public sealed class VozDebugPanelView : View
{
    /// <summary>Copied once per element that may be manipulated.</summary>
    public ElementDebugPanelView? elementDebugPanel;

    /// <summary>Copied once per element of the image-target database.</summary>
    public MarkerElementDebugPanelView? markerElementDebugPanel;

    /// <summary>The content of the scroll view among the panel's children.</summary>
    public Transform? elementContentWrapper;

    /// <summary>Copied once per state.</summary>
    public StateDebugButtonView? stateDebugButton;

    public Transform? stateContentWrapper;

    /// <summary>Shows and hides the panel; the label among its children names what a press does.</summary>
    public Button? toggleDebugPanelButton;

    /// <summary>The part of the panel that is shown and hidden.</summary>
    public CanvasGroup? panelCanvasGroup;

    /// <summary>
    /// The elements offered for manipulation: they can be added, activated, deactivated and removed. Those that the active
    /// image-target database adds when their marker is found are shown as read-only marker entries instead.
    /// </summary>
    public List<AbstractElementSettingsAsset?> elementsToDebug = [];
}
