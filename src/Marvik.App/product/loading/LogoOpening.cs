namespace Marvik.Scenes;

/// <summary>
/// The opening, over the loading screen: the loading ring fades away while the wordmark rises a little, and where the ring
/// was a small flame grows into the flame mark, an ink silhouette that warms to ember as its bright core rises.
/// </summary>
public static class LogoOpening
{
    /// <summary>Above the loading screen, which is still up when the opening begins.</summary>
    public const int SortingOrder = 150;

    /// <summary>Where the loading screen shows its ring and wordmark, so that the opening takes over without a jump.</summary>
    const float RingSize = 12 * Theme.Unit;

    static readonly Vector2 ringAt = new(0, 2 * Theme.Unit), wordmarkAt = new(0, -(RingSize / 2 + 5 * Theme.Unit));
    static readonly Vector2 wordmarkSize = new(40 * Theme.Unit, 4 * Theme.Unit);

    /// <summary>The wordmark's resting place, fixed by the opening's banner move, and the mark's frame above it.</summary>
    static readonly Vector2 restingWordmark = new(0, 26.6f);

    /// <summary>Where the wordmark and the mark are laid out from: low enough that the mark blooms where the ring was.</summary>
    static readonly Vector2 stageAt = new(0, -12 * Theme.Unit);

    const float FrameSide = 16 * Theme.Unit;

    /// <summary>An annulus on a 96-unit box: the outer circle one way round, the inner one the other.</summary>
    const string Ring = "M0 48a48 48 0 1 0 96 0a48 48 0 1 0 -96 0ZM4 48a44 44 0 1 1 88 0a44 44 0 1 1 -88 0Z";

    /// <summary>Material values before the reveal: ink all over, the core not yet risen.</summary>
    static Material Hidden() => new Material(Shaders.Unlit) { Name = "Logo reveal" }
        .Set(MarvikLogoOpeningAnimation.GradientCutoff, 0.99f)
        .Set(MarvikLogoOpeningAnimation.Cutoff, 1);

    /// <param name="host">A UI object that stays active; it becomes an overlay canvas.</param>
    public static MarvikLogoOpeningAnimation Build(SceneObject host)
    {
        host.Add(new Canvas { SortingOrder = SortingOrder });
        host.Add(new CanvasScaler { Mode = ScaleMode.ConstantPhysicalSize, ReferenceDpi = 132 });

        var opening = host.Node("Opening").Fill();
        opening.Panel("Paper", Theme.Paper).Fill().Get<Image>().RaycastTarget = false;
        var ring = opening.Node("Ring").Size(RingSize, RingSize).At(new(0.5f, 0.5f), ringAt)
            .Add(new VectorShape { Layers = [new(Ring, Theme.Rule)], ViewBox = 96, RaycastTarget = false });

        var stage = opening.Node("Stage").Size(0, 0).At(new(0.5f, 0.5f), stageAt);
        var banner = stage.Node("Banner").Size(wordmarkSize.X, wordmarkSize.Y).At(new(0.5f, 0.5f), wordmarkAt - stageAt);
        banner.Label("Wordmark", Brand.Wordmark, Theme.Heading(18), Theme.Ink, HorizontalAlignment.Center).SceneObject.Fill();

        var frameAt = restingWordmark + new Vector2(0, wordmarkSize.Y / 2 + 2 * Theme.Unit + FrameSide / 2);
        var frame = stage.Node("Frame").Size(FrameSide, FrameSide).At(new(0.5f, 0.5f), frameAt);
        var spark = frame.Node("Spark").Size(Theme.Unit, 1.5f * Theme.Unit).At(new(0.5f, 0.5f), new(0, -FrameSide / 4));
        var logo = frame.Node("Logo");
        var image = logo.Add(new Image { Color = Color.Clear, RaycastTarget = false, Material = Hidden() });
        logo.Node("Flame").Fill().Add(new RevealedFlame { Source = image, RaycastTarget = false });

        return host.Add(new MarvikLogoOpeningAnimation
        {
            animationPart1 = opening,
            movingTextBanner = banner.RectTransform,
            bannerTextGuss = ring,
            durationBannerFade = 0.5f,
            easeBannerFade = Ease.InOutSine,
            delayBannerMove = 0.8f,
            durrationBannerMove = 0.9f,
            easeBannerMove = Ease.InOutCubic,
            referenceRect = spark.RectTransform,
            finalRect = logo.RectTransform,
            animationParent = frame.RectTransform,
            mat = Hidden(),
            durationLogo = 0.9f,
            easeLogoScale = Ease.OutCubic,
            easeMaterial = Ease.InOutSine,
        });
    }
}
