/*
 * Checks how MobileCanvasScaler derives a canvas's scale factor from the screen's physical size
 * and from its list of sectors. Tests that depend on the screen set Screen.Metrics first and then
 * build the canvas through Scaler, because the factor is read right after the component is added,
 * without a step. Others call the sector lookup or the target size setter directly.
 */
using Zelvo.UIModule;

namespace Marvik.App.Tests.Services.UI;

public sealed class MobileCanvasScalerTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_six_inch_phone_at_400_dpi_scales_along_the_line()
    {
        // The diagonal is 2400 pixels, which at 400 dpi makes 6 inches or 152.4 mm.
        Screen.Metrics = new ScreenMetrics(1440, 1920, 400);
        var (canvas, scaler) = Scaler();

        Assert.Equal(264.6f, scaler.GetTargetScreenDiagonaleInMillimeter(), 1);
        // 400 / 96 is about 4.167, and 152.4 / 264.58 about 0.576, so the factor comes to about
        // 2.4.
        Assert.Equal(400 / 96f * (152.4f / 264.58f), canvas.ScaleFactor, 2);
        Assert.Equal(100, scaler.m_PrevReferencePixelsPerUnit);
    }

    /// <summary>
    /// A bound must be greater than the diagonal, so exactly 180 passes B and falls to C. A
    /// diagonal beyond every bound, such as 350, takes the last sector.
    /// </summary>
    [Theory]
    [InlineData(152, "B")]
    [InlineData(350, "C")]
    [InlineData(100, "A")]
    [InlineData(180, "C")]
    public void The_sector_is_the_smallest_whose_bound_exceeds_the_diagonal(float diagonal, string sector)
    {
        var (_, scaler) = Scaler(new() { m_Sectors = [Sector("A", 120), Sector("B", 180), Sector("C", 300)] });

        Assert.Equal(sector, scaler.FindActiveScaleSector(diagonal)!.scaleSectorID);
    }

    [Fact]
    public void A_sector_for_other_aspect_ratios_is_passed_over()
    {
        Screen.Metrics = ScreenMetrics.Tablet(1024, 768);
        // Narrow has a smaller bound than Wide and would come first by size; the ratio restriction
        // is what rules it out.
        var restricted = Sector("Narrow", 400);
        restricted.allowOnlyInRatioRate = true;
        var (_, scaler) = Scaler(new() { m_Sectors = [Sector("Small", 120), restricted, Sector("Wide", 600)] });

        Assert.Equal("Wide", scaler.CurrentActiveScaleSectorID);
    }

    [Fact]
    public void Without_sectors_the_factor_is_one_and_an_error()
    {
        var (_, scaler) = Scaler(new() { m_Sectors = [] });

        Assert.Equal(1, scaler.ScaleWithSectors(150));
        Assert.Contains(world.Log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("Sectors may not be empty"));
    }

    [Fact]
    public void Disabling_puts_the_canvas_back_to_its_plain_scale()
    {
        Screen.Metrics = ScreenMetrics.Phone();
        var (canvas, scaler) = Scaler();
        // Makes sure that the scaler had changed the factor, or the check after disabling would
        // prove nothing.
        Assert.NotEqual(1, canvas.ScaleFactor);

        scaler.Enabled = false;

        Assert.Equal((1f, 100f), (canvas.ScaleFactor, scaler.m_PrevReferencePixelsPerUnit));
    }

    [Fact]
    public void A_target_size_of_zero_is_kept_off_zero()
    {
        var (_, scaler) = Scaler();

        // Components closer to zero than 0.00001 are pushed out to that distance and keep their
        // sign, so -0.000001 becomes -0.00001.
        scaler.targetSize = new(0, 600);
        Assert.Equal(new Vector2(0.00001f, 600), scaler.m_TargetSize);
        scaler.targetSize = new(-0.000001f, 600);
        Assert.Equal(-0.00001f, scaler.m_TargetSize.X);
    }

    [Theory]
    [InlineData("phone", "Phone")]
    [InlineData("phone on its side", "Phone")]
    [InlineData("tablet", "Tablet")]
    [InlineData("tablet upright", "Tablet")]
    public void The_shared_settings_give_phones_and_tablets_their_sector(string device, string sector)
    {
        Screen.Metrics = device switch
        {
            "phone" => ScreenMetrics.Phone(),
            "phone on its side" => ScreenMetrics.Phone(892, 412),
            "tablet" => ScreenMetrics.Tablet(),
            _ => ScreenMetrics.Tablet(800, 1280),
        };
        // No sectors are given here; they come from the shared settings that SyncWithMaster
        // applies.
        var (canvas, scaler) = Scaler(new() { m_syncWithMasterCanvasScaler = true });

        Assert.True(scaler.SyncWithMaster());
        // Turning a device swaps width and height but leaves the diagonal as it was, so the sector
        // stays the same.
        Assert.Equal(sector, scaler.CurrentActiveScaleSectorID);
        Assert.InRange(canvas.ScaleFactor, 0.8f, 1.2f);
    }

    (Canvas, MobileCanvasScaler) Scaler(MobileCanvasScaler? scaler = null)
    {
        var root = new SceneObject("Canvas", ui: true);
        var canvas = root.Add<Canvas>();
        // The scaler joins the object after its Canvas, and a test that passes none gets one with
        // default settings.
        return (canvas, root.Add(scaler ?? new MobileCanvasScaler()));
    }

    static ScaleSector Sector(string id, float bound) => new() { scaleSectorID = id, diagonaleInMillimeter = bound };
}
