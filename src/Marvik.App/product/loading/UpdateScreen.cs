using Marvik.Scenes;

/// <summary>
/// The update screen of the container scene: warm paper, a ring that the update fills in ember while a fire builds inside
/// it, log by log and then the flame, with the wordmark and the downloaded amount beneath.
/// </summary>
public static class UpdateScreen
{
    const float RingSize = 20 * Theme.Unit;
    const float RingWidth = 4;
    const float Log = 11 * Theme.Unit;
    const float Flame = 10 * Theme.Unit;

    /// <summary>Where each piece of the fire rests, and how far below it starts, out of sight under the ring's edge.</summary>
    static readonly Vector2 middleLog = new(0, -38), leftLog = new(-21, -20), rightLog = new(21, -20), flame = new(0, 10);

    static readonly Vector2 below = new(0, -RingSize);

    /// <summary>Builds the screen below <paramref name="parent"/>, a UI object; the update starts on the start-up's request.</summary>
    public static ContainerAnimationView Build(SceneObject parent)
    {
        var screen = parent.Node("UpdateScreen").Fill();
        var group = screen.Add(new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false });
        screen.Panel("Paper", Theme.Paper).Fill();

        Progress(screen, group);
        var wordmark = screen.Label("Wordmark", Brand.Wordmark, Theme.Heading(18), Theme.Ink, HorizontalAlignment.Center);
        wordmark.SceneObject.Size(40 * Theme.Unit, 4 * Theme.Unit).At(new(0.5f, 0.5f), new(0, -(RingSize / 2 + 2 * Theme.Unit)));
        var bytes = screen.Label("Bytes", "", Theme.Caption(12), Theme.Muted, HorizontalAlignment.Center);
        bytes.SceneObject.Size(40 * Theme.Unit, 3 * Theme.Unit).At(new(0.5f, 0.5f), new(0, -(RingSize / 2 + 6 * Theme.Unit)));

        screen.Add(new UpdateContentView
        {
            startOnWriteSettingsAndUpdateContentSignal = true,
            udpateContentSettings = { containerVersion = ShippedContent.Version },
        });
        return screen.Add(new ContainerAnimationView { doRoutingToLaunchstateAfterLoadingAnimation = true, byteDisplay = bytes });
    }

    /// <summary>The ring in the middle of <paramref name="screen"/> and the fire inside it, animated on the screen's object.</summary>
    public static MarvikLoadingAnimation Progress(SceneObject screen, CanvasGroup group)
    {
        var ring = screen.Node("Ring").Size(RingSize, RingSize).At(new(0.5f, 0.5f), new(0, 3 * Theme.Unit));
        Circle(ring, "Track", RingSize, Theme.Rule);
        var fill = Circle(ring, "Fill", RingSize, Theme.Ember);
        (fill.Type, fill.FillMethod, fill.FillOrigin, fill.FillAmount) = (ImageType.Filled, FillMethod.Radial360, FillOrigin.Top, 0);
        Circle(ring, "Hole", RingSize - 2 * RingWidth, Theme.Paper);

        var hearth = ring.Node("Hearth").Size(RingSize - 4 * RingWidth, RingSize - 4 * RingWidth).At(new(0.5f, 0.5f));
        hearth.Add(new RectMask { CornerRadius = RingSize / 2 });
        var fire = hearth.Node("Fire").Fill();
        var middle = Piece(fire, "MiddleLog", Brand.Log, Log, middleLog, 0);
        var left = Piece(fire, "LeftLog", Brand.Log, Log, leftLog, -32);
        var right = Piece(fire, "RightLog", Brand.Log, Log, rightLog, 212);
        var top = Piece(fire, "Flame", Brand.Flame, Flame, flame, 0);

        return screen.Add(new MarvikLoadingAnimation
        {
            loadingCircle = fill,
            animObjects = fire,
            midwood = middle,
            midWoodLeft = left,
            midWoodRight = right,
            fireTop = top,
            vecMidWood = middleLog,
            vecWoodLeft = leftLog,
            vecWoodRight = rightLog,
            vecFire = flame,
            durationRectTransform = 0.45f,
            uiElementeCanvasGroup = group,
        });
    }

    /// <summary>A piece of the fire, waiting below its resting place.</summary>
    static RectTransform Piece(SceneObject fire, string name, List<VectorLayer> drawing, float size, Vector2 rest, float degrees)
    {
        var piece = fire.Node(name).Size(size, size).At(new(0.5f, 0.5f), rest + below);
        piece.Transform.LocalRotation = Quaternion.Euler(0, 0, degrees);
        piece.Add(new VectorShape { Layers = [.. drawing], RaycastTarget = false });
        return piece.RectTransform;
    }

    static Image Circle(SceneObject parent, string name, float size, Color color)
    {
        var circle = parent.Node(name).Size(size, size).At(new(0.5f, 0.5f));
        return circle.Add(new Image { Color = color, CornerRadius = size / 2, RaycastTarget = false });
    }
}
