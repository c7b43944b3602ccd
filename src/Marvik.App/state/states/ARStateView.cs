namespace Zelvo.Voz;

/// <summary>
/// The image-marker AR state: which markers play an animation before their content shows, how smoothly the content follows
/// its marker, and after how many tracked frames extended tracking anchors it.
/// </summary>
public sealed class ARStateView : AStateView
{
    [Serializable]
    public sealed class MarkerFoundAnimationSetting
    {
        /// <summary>Carries an <see cref="IMarkerFoundAnimationController"/>.</summary>
        public SceneObject? markerFoundAnimationTemplate;

        /// <summary>Marker or multi-target ids.</summary>
        public List<string> markerIDs = [];
    }

    public bool useMarkerFoundAnimation;
    public List<MarkerFoundAnimationSetting> markerFoundAnimationPerMarkerSettings = [];

    /// <summary>0..1, handed to the anchors of marker elements: 0 lands on each pose, values near 1 barely move.</summary>
    public float smoothing
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    }

    public int createAnchorAfterThisManyFramesOfTracking = 10;

    /// <summary>Which elements each marker brings; handed to the trackable-elements model when the state registers.</summary>
    public TrackableElementsDatabaseSO? imageElementsDatabase;

    /// <summary>The multi-target file, relative to the streaming assets and without ".json"; read when the state registers. Empty: none.</summary>
    public string multiImageTargetsFile = "";
}
