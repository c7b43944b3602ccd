/*
 * Checks which graphics lie under a screen point and in what order the event system reports them.
 * The constructor sets up an event system and a raycaster on the shared canvas; a test that makes
 * a further canvas adds a raycaster to it as well. HitsAt asks for all hits and returns their
 * names from front to back, while events.Raycast gives the single front hit with its details.
 * Boxes are placed by their lower left corner in the parent, and on the overlay canvases those
 * units are screen pixels.
 */
using Zelvo.Engine.UI;

namespace Zelvo.Engine.Tests.UI;

public sealed class GraphicRaycasterTests : IDisposable
{
    readonly UiWorld world = new();
    readonly EventSystem events;

    public GraphicRaycasterTests()
    {
        events = new SceneObject("Events").Add<EventSystem>();
        // The event system finds graphics through raycasters, so the shared canvas needs one
        // before a test can hit anything on it.
        world.Canvas.SceneObject.Add<GraphicRaycaster>();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheFrontmostGraphicComesFirst()
    {
        var back = world.Box(0, 0, 200, 200, "Back");
        back.Add<Image>();
        // Placed inside Back, it covers 50 to 100 on both axes. A child is drawn after its parent
        // and is therefore hit first.
        var front = UiWorld.Box(back.Transform, 50, 50, 50, 50, "Front");
        front.Add<Image>();
        // Overlaps Back only from 150 to 200. As a later sibling it is in front there.
        world.Box(150, 150, 200, 200, "Later").Add<Image>();

        Assert.Equal(["Front", "Back"], HitsAt(new(60, 60)));
        Assert.Equal(["Later", "Back"], HitsAt(new(160, 160)));
        Assert.Empty(HitsAt(new(400, 400)));
    }

    [Fact]
    public void DecorationAndGroupsThatDoNotBlockLetTouchesThrough()
    {
        var back = world.Box(0, 0, 200, 200, "Back");
        back.Add<Image>();
        var decoration = UiWorld.Box(back.Transform, 0, 0, 100, 100, "Decoration");
        // The decoration lies over (50, 50), but without being a raycast target it leaves the hit
        // to Back behind it.
        decoration.Add<Image>().RaycastTarget = false;
        var panel = UiWorld.Box(back.Transform, 100, 100, 100, 100, "Panel");
        var button = UiWorld.Box(panel.Transform, 0, 0, 100, 100, "Button");
        button.Add<Image>();
        var group = panel.Add<CanvasGroup>();

        Assert.Equal(["Back"], HitsAt(new(50, 50)));
        Assert.Equal(["Button", "Back"], HitsAt(new(150, 150)));

        // The group switches off the hits of the button below it in the tree. Back is the group's
        // parent, so it is still hit.
        group.BlocksRaycasts = false;
        Assert.Equal(["Back"], HitsAt(new(150, 150)));
    }

    [Fact]
    public void AGroupThatIgnoresThoseAboveTakesTouchesUnderOneThatBlocks()
    {
        var locked = world.Box(0, 0, 200, 200, "Locked");
        locked.Add<Image>();
        locked.Add<CanvasGroup>().BlocksRaycasts = false;
        var free = UiWorld.Box(locked.Transform, 0, 0, 100, 100, "Free");
        // Free stops the search for groups at itself, so Locked's setting does not reach the
        // button. Locked's own image stays untouchable, which leaves (150, 150) empty.
        free.Add<CanvasGroup>().IgnoreParentGroups = true;
        UiWorld.Box(free.Transform, 0, 0, 100, 100, "Button").Add<Image>();

        Assert.Equal(["Button"], HitsAt(new(50, 50)));
        Assert.Empty(HitsAt(new(150, 150)));
    }

    /// <summary>
    /// The rounded corner has its centre at (20, 20) and a radius of 20. The point (2, 2) is about
    /// 25.5 away and is cut off, although it lies in the rectangle; (8, 8) is about 17 away and
    /// hits. At (150, 50) Inner goes on but the mask has ended.
    /// </summary>
    [Theory]
    [InlineData(50, 50, true)]
    [InlineData(150, 50, false)]
    [InlineData(2, 2, false)]
    [InlineData(8, 8, true)]
    public void WhatAMaskClipsAwayCannotBeTouched(float x, float y, bool hit)
    {
        var mask = world.Box(0, 0, 100, 100, "Mask");
        mask.Add<Image>().CornerRadius = 20;
        mask.Add<Mask>().ShowMaskGraphic = false;
        var inner = UiWorld.Box(mask.Transform, 0, 0, 300, 100, "Inner");
        inner.Add<Image>();

        Assert.Equal(hit, HitsAt(new(x, y)).Contains("Inner"));
    }

    [Fact]
    public void AnOverlayWithAHigherSortingOrderWinsWhateverItsDrawingIndex()
    {
        world.Box(0, 0, 100, 100, "Low").Add<Image>();
        var top = new SceneObject("Top", ui: true).Add<Canvas>();
        top.SceneObject.Add<GraphicRaycaster>();
        UiWorld.Box(top.Transform, 0, 0, 100, 100, "High").Add<Image>();
        world.Canvas.SortingOrder = 10;

        // Top is still at its default sorting order, below the 10 of the shared canvas, so Low is
        // in front.
        Assert.Equal(["Low", "High"], HitsAt(new(50, 50)));

        top.SortingOrder = 20;
        Assert.Equal(["High", "Low"], HitsAt(new(50, 50)));

        var result = events.Raycast(new(50, 50));
        // The depth is 0 although another canvas draws too, since the index counts within one
        // canvas. An overlay needs no camera, hence the null.
        Assert.Equal((20, 0, (Camera?)null), (result.SortOrderPriority, result.Depth, result.Raycaster!.EventCamera));
    }

    [Fact]
    public void AHitCarriesItsDrawingIndexAndPlace()
    {
        world.Box(0, 0, 100, 100, "A").Add<Image>();
        world.Box(0, 0, 100, 100, "B").Add<Image>();

        var result = events.Raycast(new(30, 40));

        // B is the second graphic drawn, so its index is 1. On an overlay canvas the world
        // position is the screen point itself with z 0.
        Assert.Equal(("B", 1, new Vector3(30, 40, 0)), (result.Target!.Name, result.Depth, result.WorldPosition));
    }

    [Fact]
    public void AGraphicCanRefineItsHitArea()
    {
        world.Box(0, 0, 100, 100, "Back").Add<Image>();
        world.Box(0, 0, 100, 100, "Round").Add<Disc>();

        Assert.Equal(["Round", "Back"], HitsAt(new(50, 50)));
        // The corner point is about 68 from the disc's centre, beyond its radius of 50, so the hit
        // falls through to Back.
        Assert.Equal(["Back"], HitsAt(new(2, 2)));
    }

    [Fact]
    public void OnAWorldSpaceCanvasTheCamerasRayMeetsThePlane()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.Position = new(0, 0, -10);
        var canvas = new SceneObject("Sign", ui: true).Add<Canvas>();
        (canvas.RenderMode, canvas.WorldCamera) = (RenderMode.WorldSpace, camera);
        canvas.SceneObject.Add<GraphicRaycaster>();
        (canvas.RectTransform.Size, canvas.Transform.LocalScale) = (new(200, 100), new(0.01f));
        // The turn makes the canvas slant away from the camera, so a hit has to come from a real
        // crossing of ray and plane and not from a fixed depth.
        canvas.Transform.Rotation = Quaternion.Euler(0, 30, 0);
        var panel = UiWorld.Box(canvas.Transform, 0, 0, 100, 100, "Left");
        panel.Add<Image>();
        UiWorld.Box(canvas.Transform, 100, 0, 100, 100, "Right").Add<Image>();

        // A known point of the panel is projected to the screen first. The ray through that pixel
        // must then come back to the same world point, so no pixel numbers need to be written
        // down.
        var left = camera.WorldToScreenPoint(panel.Transform.TransformPoint(new(10, 20, 0))).XY;
        var result = events.Raycast(left);

        Assert.Equal("Left", result.Target?.Name);
        Assert.Equal(camera, result.Raycaster!.EventCamera);
        // A world space canvas reports the lowest int here, where an overlay reports its
        // SortingOrder.
        Assert.Equal(int.MinValue, result.SortOrderPriority);
        Assert.True(Vector3.Distance(panel.Transform.TransformPoint(new(10, 20, 0)), result.WorldPosition) < 1e-3f);
        Assert.Equal(Vector3.Distance(camera.Transform.Position, result.WorldPosition), result.Distance, 1e-3f);
        // The canvas runs from -100 to 100 in its own units and Right covers 0 to 100, so x 50 is
        // in its middle.
        Assert.Equal("Right", events.Raycast(camera.WorldToScreenPoint(canvas.Transform.TransformPoint(new(50, 0, 0))).XY).Target?.Name);
    }

    /// <summary>
    /// RaycastAll fills the list it is given, front hit first, and the names keep that order.
    /// </summary>
    List<string> HitsAt(Vector2 screenPoint)
    {
        List<RaycastResult> results = [];
        events.RaycastAll(screenPoint, results);
        return [.. results.Select(result => result.Target!.Name)];
    }

    sealed class Disc : Graphic
    {
        public override void Paint(IUiPainter painter, Color tint) { }

        /// <summary>
        /// The point is measured from the pivot, which is the centre of these boxes, so half the
        /// width is the disc's radius.
        /// </summary>
        public override bool IsHit(Vector2 localPoint) => localPoint.Length() <= RectTransform.Width / 2;
    }
}
