using Zelvo.LoadingModule;
using Zelvo.UIModule;

namespace Marvik.Scenes;

/// <summary>
/// The loading screen of the main scene: warm paper, a fine ring in which an ember arc turns calmly, the progress in its
/// middle and the wordmark beneath. It fades in when shown and out once its animation has had its time.
/// </summary>
public static class LoadingScreen
{
    /// <summary>The routing view id of the "Loading" state.</summary>
    public const string ViewId = "LoadingView";

    const float RingSize = 12 * Theme.Unit;
    const float RingWidth = 4;
    const float ArcShare = 0.28f;
    const float SecondsPerTurn = 1.4f;

    /// <summary>Builds the screen as a root object of the scene, asleep until the scene wakes.</summary>
    public static LoadingView Build(Scene scene) => Build(scene.Add("LoadingScreen", ui: true));

    /// <summary>Builds the screen on <paramref name="screen"/>, a UI object that becomes an overlay canvas above the rest.</summary>
    public static LoadingView Build(SceneObject screen)
    {
        screen.Add(new Canvas { SortingOrder = 100 });
        screen.Add(new CanvasScaler { Mode = ScaleMode.ConstantPhysicalSize, ReferenceDpi = 132 });
        var fading = screen.Add(new CanvasGroupFading
        {
            canvasGroup = screen.Add(new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false }),
            fadeInSettings = new(1, 0.4f, Ease.OutCubic),
            fadeOutSettings = new(0, 0.5f, Ease.InOutCubic),
        });

        var content = screen.Child("Content");
        Stretch(content.RectTransform);
        content.Add(new Image { Color = Theme.Paper });

        var ring = Centred(content.Child("Ring"), RingSize, new(0, 2 * Theme.Unit));
        Circle(ring, "Track", RingSize, Theme.Rule);
        var arc = Centred(ring.Child("Arc"), RingSize, Vector2.Zero);
        var sweep = Circle(arc, "Sweep", RingSize, Theme.Ember);
        (sweep.Type, sweep.FillMethod, sweep.FillOrigin, sweep.FillAmount) = (ImageType.Filled, FillMethod.Radial360, FillOrigin.Top, ArcShare);
        Circle(ring, "Hole", RingSize - 2 * RingWidth, Theme.Paper);

        var percent = Centred(ring.Child("Percent"), RingSize, Vector2.Zero).Add(Text("0%", Theme.Caption(13), Theme.Muted));
        ring.Add(new OlvarisAnimation { tweenTime = SecondsPerTurn, rotationParent = arc.Transform, percentText = percent });
        ring.Add(new LoadingAnimationView { startOnAwake = true });

        var wordmark = Centred(content.Child("Wordmark"), new Vector2(40, 4) * Theme.Unit, new(0, -(RingSize / 2 + 5 * Theme.Unit)));
        wordmark.Add(Text(Brand.Wordmark, Theme.Heading(18), Theme.Ink));

        content.SetActive(false);
        return screen.Add(new LoadingView
        {
            routingViewId = ViewId,
            canvasGroupFading = fading,
            sceneObjectToEnableOrDisable = content,
        });
    }

    static void Stretch(RectTransform rect) => (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);

    static SceneObject Centred(SceneObject target, float size, Vector2 offset) => Centred(target, new Vector2(size), offset);

    static SceneObject Centred(SceneObject target, Vector2 size, Vector2 offset)
    {
        (target.RectTransform.SizeDelta, target.RectTransform.AnchoredPosition) = (size, offset);
        return target;
    }

    static Image Circle(SceneObject parent, string name, float size, Color color) =>
        Centred(parent.Child(name), size, Vector2.Zero).Add(new Image { Color = color, CornerRadius = size / 2, RaycastTarget = false });

    static Label Text(string text, FontStyle style, Color color) => new()
    {
        Text = text,
        Style = style,
        Color = color,
        Alignment = HorizontalAlignment.Center,
        VerticalAlignment = VerticalAlignment.Middle,
        Wrap = false,
        RaycastTarget = false,
    };
}
