using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Marvik.Scenes;

/// <summary>
/// Names the pictures tracked now, and switches extended tracking on and off. The scene's configuration asks for it, so
/// that AR's start-up makes the managers that anchors need; the switch starts off once AR is initialised.
/// </summary>
public sealed class ImageTrackingSampleView : View
{
    [Inject] public ImageTargetsModel imageTargetsModel = null!;
    [Inject] public ARConfigurationModel arConfigurationModel = null!;
    [Inject] public StartImageTrackingSignal startImageTrackingSignal = null!;
    [Inject] public ARStateModel arStateModel = null!;

    public Label? trackedLabel;
    public Toggle? extendedTrackingSwitch;

    bool switchReady;

    protected override void OnUpdate()
    {
        if (!switchReady && arStateModel.currentArState is not (ARState.NOT_INITED or ARState.INITING))
            ReadySwitch();

        ShowTracked();
    }

    void ReadySwitch()
    {
        switchReady = true;
        if (extendedTrackingSwitch is null || arConfigurationModel.imageTrackingConfig is not { } config)
            return;

        config.useExtendedTracking = extendedTrackingSwitch.IsOn;
        extendedTrackingSwitch.OnValueChanged.AddListener(on =>
        {
            config.useExtendedTracking = on;
            // Anchors need the session's planes and reference points, which image tracking switches on only with it.
            if (on)
                startImageTrackingSignal.Dispatch();
        });
    }

    void ShowTracked()
    {
        if (trackedLabel is null)
            return;

        var tracked = imageTargetsModel.imageTargets.Where(pair => pair.Value.trackingStatus == ImageTrackingStatus.FOUND).Select(pair => pair.Key).ToList();
        var held = imageTargetsModel.extendedTrackingArAnchorActive ? " · held by an anchor" : "";
        trackedLabel.Text = (tracked.Count == 0 ? "No picture tracked" : "Tracked: " + string.Join(", ", tracked)) + held;
    }
}
