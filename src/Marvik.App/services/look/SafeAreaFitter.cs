namespace Marvik.Scenes;

/// <summary>Keeps its rectangle on the screen's safe area, clear of notches and gesture bars, also after a turn.</summary>
public sealed class SafeAreaFitter : Component
{
    ScreenMetrics? fitted;

    protected override void OnWake() => Fit();

    protected override void OnUpdate() => Fit();

    void Fit()
    {
        var metrics = Screen.Metrics;
        if (metrics == fitted || Transform is not RectTransform rect || metrics.Width <= 0 || metrics.Height <= 0)
            return;

        fitted = metrics;
        var size = new Vector2(metrics.Width, metrics.Height);
        var area = metrics.SafeArea;
        (rect.AnchorMin, rect.AnchorMax) = (area.Min / size, area.Max / size);
        rect.SetOffsets(Vector2.Zero, Vector2.Zero);
    }
}
