/*
 * Runs the scanning hint components in a simulated world and checks the percentage label, the
 * canvas and the swap between the scan hint and the tap hint. A test wires up its component,
 * reports acceleration through DeviceMotion or toggles scanText, steps frames, and then reads the
 * results from the scene objects. The active flag of scanText acts as the switch: hiding it ends a
 * scan and showing it begins another. xUnit creates the class anew for each case, so the world,
 * the text and the label are never shared between cases.
 */
using Zelvo.ARNote;

namespace Marvik.App.Tests.AR;

public sealed class ScanningHintTests : IDisposable
{
    /// <summary>Each moving frame adds a tenth.</summary>
    static readonly Curve loading = Curve.Linear(0, 0.1f, 1, 0.1f);

    /// <summary>
    /// Field initialisers run in textual order, so the world exists before the two scene objects
    /// below are created.
    /// </summary>
    readonly TestWorld world = new();
    readonly SceneObject scanText = new("ScanText");
    readonly Label percent = new SceneObject("Percent", ui: true).Add<Label>();

    /// <summary>
    /// The sensor counts as present unless a test reports otherwise before adding its component.
    /// </summary>
    public ScanningHintTests() => DeviceMotion.ReportSupported(true);

    public void Dispose() => world.Dispose();

    void Shake(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            // The sample is reported before the step so that this frame sees it. The sign flips
            // each frame, so the hand swings to and fro at a constant strength of 0.05.
            DeviceMotion.ReportUserAcceleration(new(frame % 2 == 0 ? 0.05f : -0.05f, 0, 0));
            world.Step();
        }
    }

    [Fact]
    public void The_count_stops_at_85_while_scanning_and_reaches_100_only_once_the_hint_text_goes()
    {
        var canvas = new SceneObject("Canvas", ui: true).Add<Canvas>();
        new SceneObject("Hint").Add(new ScanningAnimationOnMovement
        {
            scanHintText = scanText,
            percentText = percent,
            LoadingCurve = loading,
            borderLimit = 100,
            CanvasToHide = canvas,
        });

        // At a tenth per frame, nine frames would already pass 85, so thirty show that the count
        // is held there.
        Shake(30);
        Assert.Equal("85%", percent.Text);

        scanText.SetActive(false);
        world.WaitUntil(() => percent.Text == "100%");
        // The canvas may go a little after the label reads 100%, hence the extra quarter second.
        world.Wait(0.25f);
        Assert.False(canvas.Enabled);

        scanText.SetActive(true);
        world.Step();
        Assert.True(canvas.Enabled);
    }

    [Theory]
    [InlineData(false, 0.05f)]
    [InlineData(true, 0.005f)]
    public void Without_a_sensor_or_with_a_still_hand_nothing_moves_and_the_count_stays(bool sensor, float sideways)
    {
        DeviceMotion.ReportSupported(sensor);
        var phone = new SceneObject("Phone").Transform;
        new SceneObject("Hint").Add(new ScanningAnimationOnMovement
        {
            scanHintText = scanText,
            percentText = percent,
            LoadingCurve = loading,
            borderLimit = 100,
            phone = phone,
        });

        // Without a sensor, the 0.05 that counts as movement in Shake must be ignored; with one,
        // 0.005 must be too weak to count.
        DeviceMotion.ReportUserAcceleration(new(sideways, 0, 0));
        world.Step(10);

        Assert.Equal("0%", percent.Text);
        // The phone's position is checked only in the case without a sensor.
        if (!sensor)
            Assert.Equal(0, phone.LocalPosition.X);
    }

    [Fact]
    public void A_second_scan_shows_the_scan_hint_again_after_the_swap_to_the_tap_hint()
    {
        var scanVisible = new SceneObject("ScanVisible");
        var tapVisible = new SceneObject("TapVisible");
        var tapHint = new SceneObject("TapHint");
        var scanGroup = new SceneObject("ScanGroup").Add<CanvasGroup>();
        var tapGroup = new SceneObject("TapGroup").Add<CanvasGroup>();
        tapGroup.Alpha = 0;
        var rect = new SceneObject("TapRect", ui: true).Get<RectTransform>()!;
        // This starting size differs from tapHintEndSize, so the last size check can tell a
        // restored rectangle from a grown one.
        rect.SizeDelta = new(40, 40);
        var hint = new SceneObject("Hint").Add(new ScanningAnimationOnMovementPercent
        {
            scanHintText = scanText,
            percentText = percent,
            LoadingCurve = loading,
            tapHint = tapHint,
            canvasGroupScanHint = scanGroup,
            canvasGroupTapHint = tapGroup,
            tapHintRect = rect,
            tapHintEndSize = new(300, 80),
            tapHintVisibleGo = tapVisible,
            scanHintVisibleGo = scanVisible,
        });
        // One frame passes with the scan text visible, so hiding it next is a change the component
        // can notice.
        world.Step();

        scanText.SetActive(false);
        world.WaitUntil(() => hint.tapHintAnimationDone, what: "the tap hint to grow");
        Assert.True(tapVisible.ActiveSelf && !scanVisible.ActiveSelf);
        Assert.Equal(0, scanGroup.Alpha);

        scanText.SetActive(true);
        world.Step(2);

        Assert.True(scanVisible.ActiveSelf && !tapVisible.ActiveSelf);
        Assert.Equal((1f, 0f), (scanGroup.Alpha, tapGroup.Alpha));
        Assert.Equal(new Vector2(40, 40), rect.SizeDelta);
        Assert.Equal("0%", percent.Text);
    }
}
