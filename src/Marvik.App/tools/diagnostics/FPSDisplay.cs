using System.Globalization;

namespace Zelvo.Diagnostics;

/// <summary>A smoothed frame time and frame rate in a label, with an optional button that shows and hides its panel.</summary>
public sealed class FPSDisplay : Component
{
    /// <summary>The weight of the newest frame in the moving average.</summary>
    const float Smoothing = 0.1f;

    /// <summary>The smoothed frame time, in seconds.</summary>
    public float deltaTime;
    public Label? textField;
    public Button? buttonToActivateFpsDisplay;
    public SceneObject? panelFpsDisplay;
    public bool isShown;

    protected override void OnStart()
    {
        Log.Warning("FPS DISPLAY is on. Remember to turn it off on Release.");
        if (textField is null)
            Log.Error("FPS Display: Null reference no Text component to display fps is assigned.");

        if (buttonToActivateFpsDisplay is null)
            return;

        panelFpsDisplay?.SetActive(isShown);
        buttonToActivateFpsDisplay.OnClick.AddListener(Toggle);
    }

    protected override void OnDestroy() => buttonToActivateFpsDisplay?.OnClick.RemoveListener(Toggle);

    protected override void OnUpdate()
    {
        deltaTime += (Time.RealDelta - deltaTime) * Smoothing;
        if (textField is not null)
            textField.Text = string.Format(CultureInfo.CurrentCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000, 1 / deltaTime);
    }

    void Toggle()
    {
        isShown = !isShown;
        panelFpsDisplay?.SetActive(isShown);
    }
}
