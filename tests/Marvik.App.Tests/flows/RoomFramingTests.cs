using Marvik.Scenes;
using Zelvo.OrbitKameraModule;
using Zelvo.OrbitKameraModule.OrbitKamera;
using Zelvo.StoveConfig;

namespace Marvik.App.Tests.Flows;

/// <summary>
/// The room's camera frames the stove in the screen left free by the panels: the stove's middle shows at the free area's
/// centre, and a finger put there touches the stove that is drawn there.
/// </summary>
public sealed class RoomFramingTests
{
    public static TheoryData<int, string> Shapes => new()
    {
        { 0, "tablet on its side" },
        { 0, "tablet upright" },
        { 0, "phone upright" },
        { 0, "phone on its side" },
        { 5, "phone on its side" },
    };

    static ScreenMetrics Device(string shape) => shape switch
    {
        "tablet upright" => ScreenMetrics.Tablet(800, 1280),
        "phone upright" => ScreenMetrics.Phone(),
        "phone on its side" => ScreenMetrics.Phone(892, 412),
        _ => ScreenMetrics.Tablet(),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_stove_s_middle_shows_at_the_free_area_s_centre_and_a_touch_there_meets_the_stove(int product, string shape)
    {
        using var app = AppDriver.InRoom(product, Device(shape)).Wait(3);
        var camera = Camera.Main!;
        var framing = camera.Find<FreeAreaFraming>()!;
        var free = framing.Free;
        var safe = Screen.SafeArea;
        Assert.True(free.Width > 0 && free.X >= safe.X && free.Max.X <= safe.Max.X && free.Y >= safe.Y && free.Max.Y <= safe.Max.Y,
            $"The free area {free} is not a part of the safe area {safe}.");

        var middle = camera.WorldToScreenPoint(FreeAreaFraming.StoveBounds()!.Value.Center).XY;
        Assert.True(Vector2.Distance(middle, free.Center) < 1, $"The stove's middle shows at {middle}, not at the free area's centre {free.Center}.");

        var stove = Assert.Single(Stage.FindAll<OfenSettings>()).SceneObject;
        var hit = Physics.Raycast(camera.ScreenPointToRay(middle), camera.FarClip);
        Assert.True(hit is { } found && found.Collider.SceneObject.Transform.IsBelow(stove.Transform),
            $"A touch at {middle} meets {hit?.Collider.SceneObject.Path ?? "nothing"}, not the stove.");
    }

    /// <summary>
    /// A phone on its side is low, and its panels take a larger part of that height than a tablet's do; still each stove
    /// takes at least four fifths of the share of the safe height that it takes on a tablet on its side.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void On_a_phone_on_its_side_the_stove_takes_nearly_the_share_of_the_height_it_takes_on_a_tablet(int product)
    {
        float Share(string shape)
        {
            using var app = AppDriver.InRoom(product, Device(shape)).Wait(3);
            return LayoutCheck.StoveOnScreen()!.Value.Box.Height / Screen.SafeArea.Height;
        }

        var (tablet, phone) = (Share("tablet on its side"), Share("phone on its side"));
        Assert.True(phone >= 0.8f * tablet, $"The stove takes {phone:P0} of the phone's height, against {tablet:P0} of the tablet's.");
    }

    public static TheoryData<int, string> Stoves()
    {
        var data = new TheoryData<int, string>();
        foreach (var shape in (string[])["tablet on its side", "tablet upright", "phone upright", "phone on its side"])
        {
            for (var product = 0; product < 6; product++)
                data.Add(product, shape);
        }

        return data;
    }

    public static TheoryData<int, string> TallStoves()
    {
        var data = new TheoryData<int, string>();
        foreach (var (product, shape) in Stoves().Select(row => ((int)row[0], (string)row[1])).Where(row => row.Item1 != 0))
            data.Add(product, shape);

        return data;
    }

    /// <summary>
    /// A stove taller than wide (all but Vida) stands as large as the free area's height allows but for a margin, whatever
    /// the view its camera was made with: three quarters of that height or more.
    /// </summary>
    [Theory]
    [MemberData(nameof(TallStoves))]
    public void A_tall_stove_s_start_view_fills_the_free_area_s_height_but_for_a_margin(int product, string shape)
    {
        using var app = AppDriver.InRoom(product, Device(shape)).Wait(3);
        var size = FreeAreaFraming.StoveBounds()!.Value.Size;
        Assert.True(size.Y > size.X, $"The stove is {size.X:0.00} m wide and only {size.Y:0.00} m tall.");

        var (name, box) = LayoutCheck.StoveOnScreen()!.Value;
        var free = Camera.Main!.Find<FreeAreaFraming>()!.Free;
        Assert.True(box.Height >= 0.75f * free.Height, $"{name} stands {box.Height:0} px tall in a free area {free.Height:0} px high.");
    }

    /// <summary>The skirting where the wall behind the stove meets the floor would run through the caption's lines.</summary>
    [Theory]
    [MemberData(nameof(Stoves))]
    public void The_caption_stays_clear_of_the_line_where_wall_meets_floor(int product, string shape)
    {
        using var app = AppDriver.InRoom(product, Device(shape)).Wait(3);
        var camera = Camera.Main!;
        var (foot, top) = (camera.WorldToScreenPoint(new(0, 0, -RoomMeasures.BackDepth)).Y, camera.WorldToScreenPoint(new(0, 0.1f, -RoomMeasures.BackDepth)).Y);
        var captions = Stage.FindAll<Label>().Where(label => label.SceneObject.ActiveInHierarchy && label.SceneObject.Name is "Name" or "Description"
            && label.SceneObject.Path.Contains("ProductLabels/Labels/", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, captions.Count);
        foreach (var label in captions)
        {
            var part = label.SceneObject.Name;
            var corners = label.RectTransform.WorldCorners;
            var (low, high) = (corners.Min(corner => corner.Y), corners.Max(corner => corner.Y));
            Assert.True(high < MathF.Min(foot, top) || low > MathF.Max(foot, top),
                $"The caption's {part} ({low:0} to {high:0}) crosses the wall's foot ({foot:0} to {top:0}).");
        }
    }

    /// <summary>
    /// Two fingers moved as far as the pan goes, each way: the stove stays in view, clear of the panels and the caption.
    /// Pinched in as close as the camera comes, it outgrows the part of the screen they leave free, and no text that stands
    /// on its own over the room (the caption, the chosen finish's name) then stands over it, nor once panned hard there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stoves))]
    public void A_pan_keeps_the_stove_in_the_free_area_and_close_by_no_text_stands_over_it(int product, string shape)
    {
        using var app = AppDriver.InRoom(product, Device(shape)).Wait(3);
        var middle = Screen.Size / 2;
        var pair = (Vector2[])[middle - new Vector2(40, 0), middle + new Vector2(40, 0)];
        List<string> findings = [];
        // Upright, two fingers moved sideways turn the camera as well, and a stove seen corner-on is wider than the one framed.
        (string Way, Vector2 Delta)[] ways = Screen.Width > Screen.Height
            ? [("up", new(0, 1)), ("down", new(0, -1)), ("left", new(-1, 0)), ("right", new(1, 0))]
            : [("up", new(0, 1)), ("down", new(0, -1))];
        foreach (var (way, delta) in ways)
        {
            for (var again = 0; again < 3; again++)
                Fingers.Drag(app, pair, delta * Screen.Size * 0.3f);

            app.Wait(1);
            findings.AddRange(StoveFindings(app).Select(finding => $"Panned {way}: {finding}"));
        }

        ClosestBy(app);
        findings.AddRange(UnderFreeText(app).Select(finding => $"Close by: {finding}"));
        foreach (var (way, delta) in ways)
        {
            for (var again = 0; again < 3; again++)
                Fingers.Drag(app, pair, delta * Screen.Size * 0.3f);

            app.Wait(1);
            findings.AddRange(UnderFreeText(app).Select(finding => $"Close by, panned {way}: {finding}"));
        }

        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    /// <summary>Where the stove lies under a text that stands on its own over the room, not on a control's plate.</summary>
    static IEnumerable<string> UnderFreeText(AppDriver app) =>
        StoveFindings(app).Where(finding => finding.Contains("/Labels/", StringComparison.Ordinal) || finding.Contains("/FinishName'", StringComparison.Ordinal));

    /// <summary>Two fingers spread over the middle until the camera stands as near as it comes.</summary>
    static void ClosestBy(AppDriver app)
    {
        var camera = Camera.Main!;
        var (orbit, dolly) = (camera.Find<OrbitCamera>()!, camera.Find<CameraDolly>()!);
        for (var pinches = 0; pinches < 8 && orbit.GetPivotDistance() > dolly.minimumDistance + 0.01f; pinches++)
            Fingers.Pinch(app, Screen.Size / 2, -Screen.Width * 0.2f);

        app.Wait(1);
    }

    /// <summary>
    /// At its start view, and again once pinched close and back out, the stove stands clear of its caption and of the chosen
    /// finish's name, which show in full: they fade only while the stove stands behind them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stoves))]
    public void The_caption_shows_in_full_at_the_start_view_and_again_after_a_close_look(int product, string shape)
    {
        using var app = AppDriver.InRoom(product, Device(shape)).Wait(3);
        Assert.Equal((1, 1), TextAlphas(), Rounded);

        ClosestBy(app);
        for (var again = 0; again < 8; again++)
            Fingers.Pinch(app, Screen.Size / 2, Screen.Width * 0.2f);

        app.Wait(2);
        Assert.Equal((1, 1), TextAlphas(), Rounded);
    }

    static readonly IEqualityComparer<(float, float)> Rounded =
        EqualityComparer<(float, float)>.Create((a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f);

    /// <summary>How far the caption's name and the chosen finish's name show.</summary>
    static (float Caption, float Finish) TextAlphas()
    {
        var name = Stage.FindAll<Label>().Single(label => label.SceneObject.ActiveInHierarchy && label.SceneObject.Name == "Name"
            && label.SceneObject.Path.Contains("ProductLabels/Labels/", StringComparison.Ordinal));
        var finish = Stage.FindAll<Label>().Single(label => label.SceneObject.ActiveInHierarchy && label.SceneObject.Name == "FinishName");
        return (UiDrawing.GroupAlpha(name.SceneObject), UiDrawing.GroupAlpha(finish.SceneObject));
    }

    public static TheoryData<int, string> CloseViews => new()
    {
        { 5, "tablet on its side" },
        { 5, "tablet upright" },
        { 5, "phone upright" },
        { 4, "phone on its side" },
        { 4, "tablet on its side" },
        { 0, "phone upright" },
    };

    /// <summary>Pinched in as near as the camera comes, the view aims at the fire: the firebox's middle at the free area's centre.</summary>
    [Theory]
    [MemberData(nameof(CloseViews))]
    public void Close_by_the_fire_stands_in_the_middle_of_the_free_area(int product, string shape)
    {
        using var app = AppDriver.InRoom(product, Device(shape)).Wait(3);
        var camera = Camera.Main!;
        var framing = camera.Find<FreeAreaFraming>()!;
        ClosestBy(app);
        var stove = Assert.Single(Stage.FindAll<OfenSettings>()).SceneObject;
        var firebox = stove.Branch().Single(part => part.Name == "Firebox").Get<MeshRenderer>().WorldBounds.Center;
        var (fire, free) = (camera.WorldToScreenPoint(firebox).XY, framing.Free);
        var off = Vector2.Abs(fire - free.Center) / free.Size;
        Assert.True(off.X < 0.03f && off.Y < 0.03f, $"The fire shows at {fire}, {off.Y:P0} of the free area {free} off its centre.");
    }

    static IEnumerable<string> StoveFindings(AppDriver app) =>
        LayoutCheck.Findings(app.Test, LayoutCheck.Stove.InRoom).Where(finding => finding.StartsWith("The stove", StringComparison.Ordinal));
}
