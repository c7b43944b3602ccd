using Zelvo.Ioc;

namespace Zelvo.ARPlaneTracking;

/// <summary>
/// The default preview: a marker at the preview point, optionally the model itself carried a little above the plane,
/// hovering, with its shadow, and a fall onto the anchor when it is placed. An empty "PreviewAnchor" follows the hits;
/// its child "offsetChild", and later the user anchor's, carries the pose that the plane-trackable elements follow.
/// </summary>
public sealed class PreviewModeDefaultView : View, IPreviewModeView
{
    public const string PreviewAnchorName = "PreviewAnchor";
    const float NotificationFade = 0.3f;

    /// <summary>A marker in world space shown at the preview point.</summary>
    public CanvasGroup? uiPreviewParent;

    /// <summary>A shadow for a model that has no shadow objects of its own.</summary>
    public Transform? globalShadowParent;

    public bool showUIPreviewParent = true;
    public bool showObjectDuringPreview;
    public bool useObjectYRotationOffset;
    public float objectYRotationOffset = 180;
    public bool showShadowDuringPreview;
    public bool showPlanesDuringPreview;
    public bool hoverDuringPreview;
    public bool billboardDuringPreview;
    public bool billboardOnPlacement = true;

    /// <summary>The model falls onto the anchor when placed, instead of snapping.</summary>
    public bool animateObjectAfterPreview;

    public float hoverDistance = 0.02f;

    /// <summary>Seconds of one hover stroke; no hover runs without a duration.</summary>
    public float hoverDuration;

    public Easing hoverEase = Ease.InOutSine;

    /// <summary>Height above the plane at which the model is carried during the preview.</summary>
    public float objectOffsetDuringPreview = 0.02f;

    public bool activateNotification;
    public CanvasGroup? notificationCanvasGroup;

    public IPreviewModeViewMediator? previewModeViewMediator;
    public Transform? previewAnchor;
    public Vector3 originalUIRotation;

    public void Init(IPreviewModeViewMediator mediator)
    {
        previewModeViewMediator = mediator;
        if (uiPreviewParent is not null)
            originalUIRotation = uiPreviewParent.Transform.EulerAngles;

        notificationCanvasGroup?.SceneObject.SetActive(false);
    }

    public void EnablePreviewMode(Vector3 position, Quaternion rotation)
    {
        if (activateNotification && notificationCanvasGroup is { } notification)
        {
            Tween.KillAll(notification);
            notification.SceneObject.SetActive(true);
            notification.FadeTo(1, NotificationFade);
        }

        if (!previewAnchor.IsAlive())
            previewAnchor = (SceneObject.Scene?.Add(PreviewAnchorName) ?? new SceneObject(PreviewAnchorName)).Transform;

        previewAnchor.Rotation = rotation;
        previewAnchor.Position = position;
        if (showObjectDuringPreview)
        {
            ShowObjectWithOffset();
            if (globalShadowParent is not null)
                PositionGlobalShadow(position);
        }

        if (uiPreviewParent is { } marker && showUIPreviewParent)
        {
            marker.SceneObject.SetActive(true);
            Tween.KillAll(marker);
            marker.Alpha = 1;
            PositionUIPreview(position, rotation);
        }

        previewModeViewMediator?.ActivateShadowPlane(showShadowDuringPreview, position, grounded: false);
    }

    public void UpdatePreviewMode(Vector3 position, Quaternion rotation)
    {
        if (!previewAnchor.IsAlive())
            return;

        previewAnchor.Position = position;
        previewAnchor.Rotation = rotation;
        if (uiPreviewParent is not null && showUIPreviewParent)
            PositionUIPreview(position, rotation);

        if (!showObjectDuringPreview)
            return;

        ShowObjectWithOffset();
        if (showShadowDuringPreview)
            previewModeViewMediator?.PositionShadow(position);

        if (globalShadowParent is not null)
            PositionGlobalShadow(position);
    }

    public void DisablePreviewMode()
    {
        uiPreviewParent?.SceneObject.SetActive(false);
        if (previewModeViewMediator is null)
            return;

        // A reset in mid-fall removes the anchor under the model: nothing may land or be reported after it.
        previewModeViewMediator.StopHoverAndFall();
        previewModeViewMediator.HidePlaneTrackables();
        HideNotification(fade: false);
    }

    public void PlaceObject(Transform anchor, Action<Vector3> onPlaced)
    {
        HideNotification(fade: true);
        var settled = new Promise();
        settled.Then(() =>
        {
            previewModeViewMediator?.ActivateShadowPlane(true, anchor.Position, grounded: true);
            uiPreviewParent?.SceneObject.SetActive(false);
            onPlaced(anchor.Position);
        });
        previewModeViewMediator?.AnimateOffsetBackOfPreviewObject(anchor, settled);
    }

    public bool ShouldShowPlanesDuringPreview() => showPlanesDuringPreview;

    public void ShowObjectWithOffset()
    {
        previewModeViewMediator?.ShowPlaneTrackables();
        if (previewAnchor.IsAlive())
            previewModeViewMediator?.PlaceObjectWithOffset(previewAnchor);
    }

    public void PositionGlobalShadow(Vector3 position)
    {
        if (globalShadowParent is not null)
            globalShadowParent.Position = position;
    }

    public void PositionUIPreview(Vector3 position, Quaternion rotation)
    {
        if (uiPreviewParent is not { } marker)
            return;

        marker.Transform.Position = position;
        marker.Transform.Rotation = rotation;
        if (billboardDuringPreview)
            previewModeViewMediator?.BillboardTransform(marker.Transform, originalUIRotation);
    }

    void HideNotification(bool fade)
    {
        if (!activateNotification || notificationCanvasGroup is not { } notification)
            return;

        Tween.KillAll(notification);
        if (fade)
            notification.FadeTo(0, NotificationFade).OnComplete(() => notification.SceneObject.SetActive(false));
        else
            notification.SceneObject.SetActive(false);
    }
}
