/*
 * Passes each button's click on to ZelvoARFrameworkTestManager, which holds the session objects;
 * unassigned buttons are skipped in OnStart.
 */
namespace Zelvo.ARTest;

/// <summary>Wires the four buttons of the session test to its manager.</summary>
public sealed class ZelvoARFrameworkTestUIManager : Component
{
    public Button? initButton;
    public Button? startButton;
    public Button? stopButton;
    public Button? deInitButton;
    /// <summary>
    /// Read at each click and not when the buttons are wired, so it may be assigned after OnStart;
    /// while it is null, clicks do nothing.
    /// </summary>
    public ZelvoARFrameworkTestManager? testManager;

    protected override void OnStart()
    {
        initButton?.OnClick.AddListener(OnInitButtonClicked);
        startButton?.OnClick.AddListener(OnStartButtonClicked);
        stopButton?.OnClick.AddListener(OnStopButtonClicked);
        deInitButton?.OnClick.AddListener(OnDeInitButtonClicked);
    }

    public void OnInitButtonClicked() => testManager?.InitAR();

    public void OnStartButtonClicked() => testManager?.StartAR();

    public void OnStopButtonClicked() => testManager?.StopAR();

    public void OnDeInitButtonClicked() => testManager?.DeInitAR();
}
