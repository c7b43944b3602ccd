/*
 * Drives the picture area of a film template. FilmCanvasDisplayView hands over the player, colour
 * and preview first, then moves the background to one of the two canvases and activates the
 * picture. While activated, OnUpdate calls FollowPlayer each frame, which chooses between the
 * player's picture and the preview. The serialized parts are optional: a missing image, button or
 * background makes the matching call do nothing, and a missing target canvas is logged.
 */
namespace Zelvo.Voz;

/// <summary>
/// On a film display's template: the overlay and the world-space canvas, the background that moves between them with the
/// picture on it, and the film's own close buttons.
/// </summary>
public sealed class FilmCanvasDisplayController : Component
{
    public SceneObject? uiParent;
    public Canvas? canvasScreenSpaceOverlay;
    public Canvas? canvasWorldSpace;
    public Image? filmBackground;
    public Image? mediaPlayerDisplay;
    public Button? filmCloseButton;
    public Button? optionalSecondCloseButton;
    public CanvasGroup? hideWithVideoControlsWhenUserIsInactive;
    public float fadingPlayerInDuration = 0.1f;
    public float fadingPlayerOutDuration = 0.3f;
    public RectValues? originalRect;

    VideoPlayer? player;
    Texture? defaultTexture;
    /// <summary>
    /// Gates the polling in OnUpdate; the player itself is neither started nor stopped by it.
    /// </summary>
    bool activated;

    public VideoPlayer? MediaPlayer => player;

    /// <summary>The picture follows the player once activated, showing the preview until the player has a picture.</summary>
    public void SetMediaPlayer(VideoPlayer mediaPlayer)
    {
        player = mediaPlayer;
        // The picture area stays off until ActivateVideo.
        mediaPlayerDisplay?.Enabled = false;
    }

    public void ActivateVideo(bool absolutePathOrURL)
    {
        activated = true;
        mediaPlayerDisplay?.Enabled = true;
        // With false the close buttons are hidden until SetCloseButtonsActive(true) is called;
        // with true they keep their present state.
        if (!absolutePathOrURL)
            SetCloseButtonsActive(false);

        // Sets the texture at once, so that the area does not show a stale one until the next
        // update.
        FollowPlayer();
    }

    public void DeactivateVideo()
    {
        activated = false;
        mediaPlayerDisplay?.Enabled = false;
    }

    public void ChangeCanvasParentToWorldSpaceCanvas() => MoveBackgroundTo(canvasWorldSpace, "world space canvas");

    public void ChangeCanvasParentToScreenSpaceOverlay() => MoveBackgroundTo(canvasScreenSpaceOverlay, "overlay space canvas");

    public void SetCloseButtonsActive(bool active)
    {
        filmCloseButton?.SceneObject.SetActive(active);
        optionalSecondCloseButton?.SceneObject.SetActive(active);
    }

    public void AddCloseButtonsListener(Action listener)
    {
        filmCloseButton?.OnClick.AddListener(listener);
        optionalSecondCloseButton?.OnClick.AddListener(listener);
    }

    public void RemoveCloseButtonsListener(Action listener)
    {
        filmCloseButton?.OnClick.RemoveListener(listener);
        optionalSecondCloseButton?.OnClick.RemoveListener(listener);
    }

    public void SetBackgroundColor(Color color) => filmBackground?.Color = color;

    public void SetPreviewImage(Texture? preview)
    {
        // Serves as the fallback in FollowPlayer, which is called here so that a new preview shows
        // without waiting for activation.
        defaultTexture = preview;
        FollowPlayer();
    }

    public void SetMaterial(Material? material) => mediaPlayerDisplay?.Material = material;

    /// <summary>Keeps the film's shape inside the picture area rather than stretching it.</summary>
    public void SetPreserveAspect(bool preserve) => mediaPlayerDisplay?.PreserveAspect = preserve;

    protected override void OnUpdate()
    {
        if (activated)
            FollowPlayer();
    }

    void FollowPlayer()
    {
        if (mediaPlayerDisplay is null)
            return;

        // Both conditions must hold: an open player that has no picture yet still gives the
        // preview, and so does one that has closed again.
        var picture = player.OrNull() is { IsOpen: true, Picture: { } shown } ? shown : defaultTexture;
        // Runs every frame, so the texture is assigned only when it has changed.
        if (mediaPlayerDisplay.Texture != picture)
            mediaPlayerDisplay.Texture = picture;
    }

    void MoveBackgroundTo(Canvas? canvas, string what)
    {
        if (filmBackground is null)
            return;

        // Taken on the first move only, before the parent changes; later moves must reuse these
        // values, or changes made by one canvas would carry over to the next.
        originalRect ??= RectValues.Of(filmBackground.RectTransform);
        if (canvas is null)
        {
            Log.Error(this, $"[{nameof(FilmCanvasDisplayController)}] Failed to change parent to '{what}': None assigned.");
            return;
        }

        // The parent changes first and the rectangle is written after it, since anchors and
        // offsets are relative to the parent in force.
        filmBackground.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        originalRect.ApplyTo(filmBackground.RectTransform);
        // Only the target canvas is turned on here; turning off the other one is left to the
        // caller.
        canvas.SceneObject.SetActive(true);
    }

    /// <summary>The background's rectangle as the template laid it out, put back after each move.</summary>
    public sealed record RectValues(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 AnchoredPosition, Vector2 SizeDelta, Vector3 LocalScale)
    {
        public static RectValues Of(RectTransform rect) => new(rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition, rect.SizeDelta, rect.LocalScale);

        public void ApplyTo(RectTransform rect) =>
            (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition, rect.SizeDelta, rect.LocalScale) = (AnchorMin, AnchorMax, AnchoredPosition, SizeDelta, LocalScale);
    }
}
