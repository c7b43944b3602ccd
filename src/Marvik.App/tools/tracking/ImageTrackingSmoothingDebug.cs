/*
 * Ties a slider to the smoothing of an ARStateView: the start copies the view's current value into
 * the slider, and later slider moves write it back and refresh the label.
 */
using Zelvo.Voz;

namespace Zelvo.sdkManager.Debug;

/// <summary>A slider that sets how smoothly marker content follows its image, while the app runs.</summary>
public sealed class ImageTrackingSmoothingDebug : Component
{
    public ARStateView? arStateView;
    public Slider? smoothingSlider;
    public Label? smoothingLabel;

    protected override void OnStart()
    {
        if (arStateView is null || smoothingSlider is null)
        {
            Log.Error(this, "The image-tracking state view or the slider is not set; smoothing cannot be changed here.");
            return;
        }

        smoothingSlider.Value = arStateView.smoothing;
        Show(smoothingSlider.Value);
        // Added after the slider has its first value, so setting that value does not call this
        // listener.
        smoothingSlider.OnValueChanged.AddListener(OnValueChanged);
    }

    protected override void OnDestroy() => smoothingSlider?.OnValueChanged.RemoveListener(OnValueChanged);

    public void OnValueChanged(float newValue)
    {
        arStateView!.smoothing = newValue;
        Show(newValue);
    }

    void Show(float value) => smoothingLabel?.Text = "Smoothing " + value.ToString("G7");
}
