using Zelvo.Ioc;
using Zelvo.TransformAnchorProperty.Api;
using Zelvo.TransformAnchorProperty.Impl;
using static Zelvo.TransformAnchorProperty.Api.TransformAnchorOptions;
using static Zelvo.TransformAnchorProperty.Api.TransformType;

namespace Zelvo.Voz;

/// <summary>
/// Lets a marker's content follow the marker's anchor, turned to stand on the picture, and keeps every anchor view set up
/// this way at the state view's smoothing as it changes.
/// </summary>
sealed class MarkerAnchors
{
    static readonly Quaternion markerRotationOffset = Quaternion.Euler(90, 0, 0);

    readonly List<TransformAnchorView> views = [];

    /// <summary>An element follows with its own transform record where it has one, so that its other settings stay.</summary>
    public void Follow(AbstractElement element, string anchorId, float smoothing)
    {
        var anchorView = AnchorViewOf(element.SceneObject, anchorId);
        var offset = new EngineTransformOffset { LocalRotationOffset = markerRotationOffset };
        EngineTransformVO record;
        if (element is Model3DElement && anchorView.transformRef is { } own)
        {
            own.transformOffset = offset;
            record = own;
        }
        else
        {
            record = new EngineTransformVO(element.Transform, useLocal: false, offset);
        }

        var settings = anchorView.settings ??= FollowerSettings(anchorId);
        settings.anchorID = anchorId;
        anchorView.UpdateAnchor(record, settings, new Promise());
        anchorView.smoothing = smoothing;
        if (!views.Contains(anchorView))
            views.Add(anchorView);
    }

    /// <summary>An object made for the marker, such as its found-animation, follows the marker for as long as it lives.</summary>
    public static void Follow(SceneObject target, string anchorId, float smoothing)
    {
        var anchorView = AnchorViewOf(target, anchorId);
        anchorView.UpdateAnchor(new EngineTransformVO(target.Transform, useLocal: false, new EngineTransformOffset { LocalRotationOffset = markerRotationOffset }),
            anchorView.settings!, new Promise());
        anchorView.smoothing = smoothing;
    }

    public void KeepSmoothing(float smoothing)
    {
        views.RemoveAll(anchorView => !anchorView.IsAlive());
        foreach (var anchorView in views)
            anchorView.smoothing = smoothing;
    }

    static TransformAnchorView AnchorViewOf(SceneObject target, string anchorId) =>
        target.FindInChildren<TransformAnchorView>(includeInactive: true)
        ?? target.Add(new TransformAnchorView { settings = FollowerSettings(anchorId) });

    static TransformAnchorSettings FollowerSettings(string anchorId) =>
        new(NONE, LISTENS_TO_ANCHOR_REFERENCE, false, true, true, false, false) { anchorID = anchorId };
}
