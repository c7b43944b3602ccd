namespace Zelvo.Diagnostics;

/// <summary>
/// An overlay with the app's focus and pause, the last key pressed and the screen's sleep timeout, and log lines for the
/// escape and home keys and for quitting. Enabling it sets the sleep timeout to 15 seconds.
/// </summary>
public sealed class DebugApplicationFocusPauseKeySleepHandler : Component
{
    const int OverlaySleepTimeout = 15;

    public bool printOutStatusOnChanged = true;
    public bool hasFocus;
    public bool isPaused;
    public string message = "App Status";
    public Key? lastKeyEvent;
    public Color textColor = Color.White;
    public Color boxColor = new(0, 0, 0, 0.6f);
    public int hBox = 100;
    public int fontSize = 18;
    public int hOffset = 100;
    public int nRows = 10;

    /// <summary>The names of the special timeouts; any other value is a number of seconds.</summary>
    public Dictionary<int, string> sleepModi = new() { [Screen.NeverSleep] = "Never", [Screen.SystemSleepSetting] = "FromSystem" };

    ImmediateOverlay? overlay;

    /// <summary>The text that the overlay shows for the current sleep timeout.</summary>
    public string SleepTimeoutName =>
        sleepModi.TryGetValue(Screen.SleepTimeout, out var name) ? name : Screen.SleepTimeout.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        Screen.SleepTimeout = OverlaySleepTimeout;
        overlay = overlay.OrNull() ?? SceneObject.GetOrAdd<ImmediateOverlay>();
        hOffset = CentredTop();
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Escape))
            Log.Info(this, "< Escape >");
        if (Input.WasPressed(Key.Home))
            Log.Info(this, "< Home >");

        foreach (var key in Enum.GetValues<Key>().Where(Input.WasPressed))
        {
            lastKeyEvent = key;
            Log.Info($"Detected keyCode: {key}");
        }

        Draw();
    }

    protected override void OnFocusChanged(bool focused)
    {
        hasFocus = focused;
        StatusChanged();
    }

    protected override void OnPauseChanged(bool paused)
    {
        isPaused = paused;
        StatusChanged();
    }

    protected override void OnQuit() => Log.Info(this, "Application QUIT.");

    void StatusChanged()
    {
        message = $"App Status:\n hasFocus ? {hasFocus}\n isPaused ? {isPaused}";
        if (printOutStatusOnChanged)
            Log.Info(this, $"{message}.");
    }

    int CentredTop() => (Screen.Height - hBox - fontSize * nRows) / 2;

    // Laid out from the top of the screen; the overlay counts from the bottom.
    void Draw()
    {
        hOffset = CentredTop();
        overlay!.Box(FromTop(50, hOffset, 220, hBox + hOffset), boxColor);
        Lines(70, hOffset + fontSize, message);
        Lines(70, hOffset + 5 * fontSize, $"Last Key Pressed:\n {lastKeyEvent?.ToString() ?? "None"}");
        Lines(70, hOffset + 8 * fontSize, $"Screen sleep timeout:\n {SleepTimeoutName}");
    }

    void Lines(float x, float top, string text)
    {
        foreach (var line in text.Split('\n'))
        {
            overlay!.Label(FromTop(x, top, 200, fontSize * 1.25f), line, fontSize, textColor);
            top += fontSize * 1.25f;
        }
    }

    static Rect FromTop(float x, float top, float width, float height) => new(x, Screen.Height - top - height, width, height);
}
