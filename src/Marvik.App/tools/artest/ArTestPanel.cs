namespace Zelvo.ARTest;

/// <summary>What the AR test panels share.</summary>
static class ArTestPanel
{
    static readonly List<RaycastResult> hits = [];

    /// <summary>Whether a tap there lands on the panel's UI rather than on the camera's view.</summary>
    public static bool IsOverPanel(Vector2 screenPoint)
    {
        if (EventSystem.Current is not { } events)
            return false;

        events.RaycastAll(screenPoint, hits);
        return hits.Count > 0;
    }
}
