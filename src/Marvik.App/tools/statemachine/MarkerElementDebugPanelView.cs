namespace Zelvo.Voz.DebugPanel;

/// <summary>A read-only entry for an element of the image-target database: its marker and whether the marker adds it.</summary>
public sealed class MarkerElementDebugPanelView : AElementDebugEntryView
{
    public Label? markerName;

    /// <summary>Shows the entry's init-on-found flag; nothing listens to it.</summary>
    public Toggle? initOnFoundToggle;

    public void SetMarkerName(string marker) => markerName?.Text = marker;

    public void SetInitOnFound(bool initOnFound) => initOnFoundToggle?.SetIsOnWithoutNotify(initOnFound);
}
