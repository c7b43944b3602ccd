/*
 * Checks that the layout of UI rectangles is right whenever it is read, without stepping a frame.
 * The constructor puts a 400 by 200 panel at (100, 100) on an overlay canvas of 1280 by 800, and
 * the expected numbers follow from that. Tests change anchors, pivots, scale or screen and read
 * sizes and world corners straight afterwards, so a value kept from before the change would fail
 * them.
 */
using Zelvo.Engine.UI;

namespace Zelvo.Engine.Tests;

public sealed class UiModelTests : IDisposable
{
    readonly TestWorld app = new(screen: ScreenMetrics.Tablet());
    readonly SceneObject canvas = Ui.Canvas();
    readonly RectTransform panel;

    public UiModelTests()
    {
        panel = canvas.Box("Panel", new(100, 100), new(400, 200)).RectTransform;
        panel.Find<Hit>()!.Enabled = false;
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// With the anchors stretched over the 400 by 200 panel, these three pairs describe the same
    /// rectangle. Offsets of 10 and -30 leave a width of 360, and 20 and -40 a height of 140, which
    /// is 40 and 60 less than the panel. The centre is then at (190, 90), which is (-10, -10) from
    /// the panel's centre at (200, 100).
    /// </summary>
    public static TheoryData<string, Action<RectTransform>> Views => new()
    {
        { "offsets", rect => (rect.OffsetMin, rect.OffsetMax) = (new(10, 20), new(-30, -40)) },
        { "size delta and anchored position", rect => (rect.SizeDelta, rect.AnchoredPosition) = (new(-40, -60), new(-10, -10)) },
        { "size and local position", rect => (rect.Size, rect.LocalPosition) = (new(360, 140), new(190, 90, 0)) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Anchors_pivot_size_offsets_and_positions_are_views_of_one_model(string view, Action<RectTransform> set)
    {
        // The anchors are set before the view, because size delta, offsets and anchored position
        // are measured against them.
        var rect = panel.SceneObject.Child("Glass", ui: true).RectTransform;
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        set(rect);

        Assert.True(
            (rect.Size, rect.SizeDelta, rect.AnchoredPosition, rect.OffsetMin, rect.OffsetMax, rect.LocalPosition) ==
            (new Vector2(360, 140), new Vector2(-40, -60), new Vector2(-10, -10), new Vector2(10, 20), new Vector2(-30, -40), new Vector3(190, 90, 0)),
            $"{view}: {(rect.Size, rect.SizeDelta, rect.AnchoredPosition, rect.OffsetMin, rect.OffsetMax, rect.LocalPosition)}");
        // Corners run from the bottom left by way of the top left. The panel starts at (100, 100),
        // so the offsets put the first one at (110, 120).
        Assert.Equal([new(110, 120, 0), new(110, 260, 0), new(470, 260, 0), new(470, 120, 0)], rect.WorldCorners);
    }

    [Fact]
    public void Sizes_and_corners_are_right_at_once_and_on_inactive_objects()
    {
        var glass = panel.SceneObject.Child("Glass", ui: true);
        glass.SetActive(false);
        var rect = glass.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        Assert.Equal(new Vector2(400, 200), rect.Size);

        panel.SizeDelta = new(200, 100);
        panel.Pivot = Vector2.One;

        Assert.Equal(new Vector2(200, 100), rect.Size);
        // The panel's pivot stays at (100, 100) but is now its top right corner. With a size of
        // 200 by 100 its bottom left lies at (-100, 0), and the glass fills it although inactive.
        Assert.Equal(new Vector3(-100, 0, 0), rect.WorldCorners[0]);
    }

    [Fact]
    public void On_an_overlay_canvas_world_units_are_screen_pixels()
    {
        canvas.Get<Canvas>().ScaleFactor = 2;

        // Scaling by 2 halves the canvas's own units to 640 by 400, while its world corner stays
        // at the screen's 1280 by 800. The panel's far corner doubles from (500, 300) to (1000,
        // 600).
        Assert.Equal(new Vector2(640, 400), canvas.RectTransform.Size);
        Assert.Equal(new Vector3(1280, 800, 0), canvas.RectTransform.WorldCorners[2]);
        Assert.Equal(new Vector3(1000, 600, 0), panel.WorldCorners[2]);
    }

    [Fact]
    public void The_canvas_scale_is_right_on_demand()
    {
        // Reading the corners before the change gives the canvas a chance to keep the old scale,
        // which the reads below would then reveal.
        Assert.Equal(new Vector3(500, 300, 0), panel.WorldCorners[2]);

        canvas.Get<Canvas>().ScaleFactor = 2;

        Assert.Equal(new Vector2(640, 400), canvas.RectTransform.Size);
        Assert.Equal(new Vector3(1000, 600, 0), panel.WorldCorners[2]);
    }

    [Fact]
    public void A_root_canvas_follows_the_screen()
    {
        Screen.Metrics = ScreenMetrics.Phone();

        Assert.Equal(new Vector2(412, 892), canvas.RectTransform.Size);
        Assert.Equal(new Vector3(412, 892, 0), canvas.RectTransform.WorldCorners[2]);
    }

    [Fact]
    public void An_object_fills_the_screen_while_a_root_canvas_is_on_it_and_keeps_its_own_size_before_and_after()
    {
        var board = new SceneObject("Board", ui: true);
        board.RectTransform.SizeDelta = new(300, 200);
        Assert.Equal(new Vector2(300, 200), board.RectTransform.Size);

        var own = board.Add<Canvas>();
        Assert.Equal(new Vector2(1280, 800), board.RectTransform.Size);

        own.DestroyNow();
        // The canvas overrides the size only while it exists; the 300 by 200 set before is kept
        // underneath and returns without being set again.
        Assert.Equal(new Vector2(300, 200), board.RectTransform.Size);
    }
}
