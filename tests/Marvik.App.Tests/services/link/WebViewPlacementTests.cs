/*
 * Checks where the web view and its frame are placed, from the size of the screen and its safe
 * area. The first two tests drive an AndroidWebView against RecordingJava, which turns the calls
 * to the Java object into lines of text that are compared in order. The others build the
 * WebViewFrame in a tablet world of their own and read the offsets of its header and page area.
 */
using Marvik.Scenes;
using Zelvo.Java;
using Zelvo.LinkModule;

namespace Marvik.App.Tests.Services.Link;

public sealed class WebViewPlacementTests : IDisposable
{
    readonly TestWorld world = new(screen: new ScreenMetrics(1080, 1920, 420));
    readonly RecordingJava java = new();

    /// <summary>
    /// The Java side has to be in place before a test initialises a view, since Init creates its
    /// Java object through it.
    /// </summary>
    public WebViewPlacementTests() => world.Platform.Provide<IJavaRuntime>(java);

    public void Dispose() => world.Dispose();

    /// <summary>A rectangle over the lower half of an overlay canvas of one unit a pixel.</summary>
    RectTransform LowerHalf()
    {
        var canvas = new SceneObject("Canvas", ui: true);
        canvas.Add<Canvas>();
        var half = canvas.Node("Half").Stretch(Vector2.Zero, new Vector2(1, 0.5f), default, 0);
        return half.RectTransform;
    }

    [Fact]
    public void The_view_is_laid_over_its_rectangle_by_margins_and_follows_it_only_when_the_screen_turns()
    {
        var view = new SceneObject("AndroidWebview0").Add<AndroidWebView>();
        view.ReferenceRectTransform = LowerHalf();
        view.LoadURL("https://www.example.com");
        // Setting the rectangle and loading an address before Init reach no Java object.
        Assert.Empty(java.Calls);

        view.Init(null, null, null, null, null, "", false);
        // The rectangle covers the lower half of 1920 pixels, so the margin above it is 960 and
        // the other three are 0.
        Assert.Equal(["Init", "SetMargins 0 960 0 0"], java.Calls);

        // Still upright, just less tall: the margins stay as they were and no third call is made.
        Screen.Metrics = new ScreenMetrics(1080, 1800, 420);
        world.Step(2);
        Assert.Equal(2, java.Calls.Count);

        // Now wider than tall, so the margins are worked out anew: half of 1080 is 540.
        Screen.Metrics = new ScreenMetrics(1920, 1080, 420);
        world.Step(2);
        Assert.Equal("SetMargins 0 540 0 0", java.Calls[^1]);
    }

    [Fact]
    public void A_script_always_gets_the_prefix_and_nothing_reaches_a_destroyed_view()
    {
        var view = new SceneObject("AndroidWebview0").Add<AndroidWebView>();
        // No reference rectangle is set here, so no SetMargins follows Init in the expected calls.
        view.Init(null, null, null, null, null, "", false);

        view.EvaluateJS("javascript:history.back()");
        view.SceneObject.DestroyNow();
        view.LoadURL("https://www.example.com");

        // The prefix is put on even where the script brings its own, hence the doubled one. The
        // load after Destroy leaves no line.
        Assert.Equal(["Init", "EvaluateJS javascript:javascript:history.back()", "Destroy"], java.Calls);
    }

    /// <summary>
    /// Without an inset the header is 64 high. With one it is 64 / 1.5 plus the safe area's y: for
    /// 48 that is 48 + 42.67 = 90.67, and the page starts the same distance down, at -90.67.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 0, 64, -64, 0)]
    [InlineData(true, false, 0, 0, 64, -64, 0)]
    [InlineData(true, true, 0, 48, 48 + 64 / 1.5f, -64 / 1.5f - 48, 0)]
    [InlineData(true, true, 60, 40, 40 + 64 / 1.5f, -64 / 1.5f - 40, 60)]
    public void The_frame_fits_header_and_page_to_the_safe_area_from_its_first_layout(bool useHeader, bool inset, float left, float bottom,
        float header, float pageTop, float pageLeft)
    {
        using var tablet = new TestWorld(screen: ScreenMetrics.Tablet());
        var frame = WebViewFrame.Build(new SceneObject("UI"));
        frame.Init(() => { });
        // The inset rectangle ends 30 short of the right edge of 1280. That shows up as -30 in the
        // last case, where the page follows the side insets, and as 0 in the third, where it does
        // not.
        var safe = inset ? new Rect(left, bottom, 1280 - left - 30, 800 - bottom) : new Rect(0, 0, 1280, 800);

        // Switched on first, so that the cases without a header also prove that switching it off
        // undoes its layout.
        frame.useHeader = true;
        frame.useHeader = useHeader;
        frame.webviewAreaConformX = left > 0;
        frame.ApplySafeArea(safe);
        // Applied a second time because the insets must be set, not added up: the expected values
        // are those of a single pass.
        frame.ApplySafeArea(safe);

        var expectedHeader = useHeader ? header : 0;
        Assert.Equal(expectedHeader, frame.headerArea!.SizeDelta.Y, 3);
        Assert.Equal(useHeader ? pageTop : 0, frame.webviewArea!.OffsetMax.Y, 3);
        Assert.Equal(pageLeft, frame.webviewArea.OffsetMin.X, 3);
        Assert.Equal(left > 0 ? -30 : 0, frame.webviewArea.OffsetMax.X, 3);
    }

    [Fact]
    public void A_page_without_the_side_insets_does_not_keep_the_left_margin_of_one_with_them()
    {
        using var tablet = new TestWorld(screen: ScreenMetrics.Tablet() with { SafeArea = new Rect(60, 0, 1180, 800) });
        var frame = WebViewFrame.Build(new SceneObject("UI"));
        frame.Init(() => { });

        frame.webviewAreaConformX = true;
        Assert.Equal(60, frame.webviewArea!.OffsetMin.X);

        frame.webviewAreaConformX = false;
        Assert.Equal(Vector2.Zero, frame.webviewArea.OffsetMin);
        Assert.Equal(0, frame.webviewArea.OffsetMax.X);
    }

    /// <summary>The Java side as a list of the calls that its web view objects got.</summary>
    sealed class RecordingJava : IJavaRuntime
    {
        public List<string> Calls { get; } = [];

        public string PackageName => "com.zelvo.marvik";

        public object? CallStatic(string className, string method, object?[] arguments) => throw new JavaException("no static calls");

        public IJavaObject NewObject(string className, object?[] arguments) =>
            className == "com.zelvo.webview.AndroidWebview" ? new Instance(Calls) : throw new JavaException(className);

        sealed class Instance(List<string> calls) : IJavaObject
        {
            /// <summary>
            /// Init is noted by name alone; other calls get their arguments appended, as in
            /// "SetMargins 0 960 0 0".
            /// </summary>
            public void Call(string method, object?[] arguments) =>
                calls.Add(method == "Init" ? method : string.Join(' ', [method, .. arguments.Select(argument => $"{argument}")]));
        }
    }
}
