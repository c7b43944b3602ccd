/*
 * Checks how light estimates are applied to the scene's ambient light and directional light, and
 * how the scene's own lighting comes back when AR stops. The constructor sets known ambient values
 * and a sun; Lighting adds a view and returns its mediator, which reacts to the start, stop and
 * estimate signals sent by the small helpers. Results are read from the static render settings and
 * from the sun. A test adds its view before it sends signals, because the mediator is what hears
 * them.
 */
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Marvik.App.Tests.AR.Lighting;

public sealed class ARLightingTests : IDisposable
{
    static readonly Color Daylight = new(1, 0.9f, 0.8f);

    readonly ARViewsRig rig = new();
    readonly Light sun;

    public ARLightingTests()
    {
        RenderSettings.AmbientMode = AmbientMode.Trilight;
        RenderSettings.AmbientLight = new(0.3f, 0.3f, 0.3f);
        sun = new SceneObject("Sun").Add(new Light { Color = Daylight, Intensity = 1.4f });
    }

    public void Dispose() => rig.Dispose();

    ARLightingViewMediator Lighting(Action<ARLightingView>? set = null)
    {
        var view = new ARLightingView { directionalLight = sun, ambientMode = AmbientMode.Flat };
        // The changes are made before the view joins the scene, so the mediator meets a finished
        // configuration.
        set?.Invoke(view);
        return rig.Add(view).SceneObject.Get<ARLightingViewMediator>();
    }

    void Start() => rig.Get<StartARSignal>().Dispatch(new Promise<bool>());

    void Stop() => rig.Get<StopARSignal>().Dispatch(new Promise<bool>(), true);

    void Estimate(Color colour, float intensity) => rig.Get<UpdateARLightingSignal>().Dispatch(colour, intensity);

    [Fact]
    public void Ar_switches_the_ambient_mode_once_and_its_stop_restores_the_scene_s_lighting_after_estimates()
    {
        Lighting();
        // A stop with no start before it has nothing to restore and must leave the mode alone.
        Stop();
        Assert.Equal(AmbientMode.Trilight, RenderSettings.AmbientMode);

        Start();
        // Skybox serves as a mark: if the second start applied the view's mode again, it would be
        // overwritten with Flat. The stop later brings back Trilight, the mode from before the
        // first start, and not this one.
        RenderSettings.AmbientMode = AmbientMode.Skybox;
        Start();
        Assert.Equal(AmbientMode.Skybox, RenderSettings.AmbientMode);

        Estimate(new(0.5f, 0.6f, 0.7f), 0.8f);
        Assert.Equal((new Color(0.5f, 0.6f, 0.7f), 0.8f), (sun.Color, sun.Intensity));
        Stop();

        Assert.Equal(AmbientMode.Trilight, RenderSettings.AmbientMode);
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f), RenderSettings.AmbientLight);
        Assert.Equal((Daylight, 1.4f), (sun.Color, sun.Intensity));
    }

    [Fact]
    public void A_change_of_the_active_scene_keeps_that_scene_s_lighting_for_the_stop()
    {
        Lighting();
        Start();
        // This value is set after the start, so lighting saved at the start would not contain it.
        // For the stop to bring back 0.6 rather than 0.2, the values must be saved anew between
        // the two writes, when the other scene comes in.
        RenderSettings.AmbientIntensity = 0.6f;
        rig.Test.Load("Other", LoadMode.Additive);
        Stage.SetActive(Stage.Find("Other")!);
        RenderSettings.AmbientIntensity = 0.2f;

        Stop();

        Assert.Equal(0.6f, RenderSettings.AmbientIntensity);
    }

    /// <summary>
    /// Colour and intensity together give 0.8 * 0.5 = 0.4, 0.6 * 0.5 = 0.3 and 0.4 * 0.5 = 0.2,
    /// with alpha 1 * 0.5. An undefined type gives plain white. In the Trilight case the intensity
    /// of 3 is ignored; the sky is the colour times 1.25 (0.8 becomes 1.0) and the ground is the
    /// colour times 0.2 (0.8 becomes 0.16).
    /// </summary>
    public static TheoryData<AmbientMode, RealtimeLightType, Color, float, Color[]> AmbientCases => new()
    {
        // Flat: the one ambient colour. Trilight: sky, equator and ground. Alpha scales with the rest.
        { AmbientMode.Flat, RealtimeLightType.ONLY_INTENSITY, new(0.2f, 0.4f, 0.6f), 0.5f, [new(0.5f, 0.5f, 0.5f, 0.5f)] },
        { AmbientMode.Flat, RealtimeLightType.COLOR_AND_INTENSITY, new(0.8f, 0.6f, 0.4f), 0.5f, [new(0.4f, 0.3f, 0.2f, 0.5f)] },
        { AmbientMode.Flat, (RealtimeLightType)7, new(0.8f, 0.6f, 0.4f), 0.5f, [Color.White] },
        {
            AmbientMode.Trilight, RealtimeLightType.ONLY_COLOR, new(0.8f, 0.6f, 0.4f), 3,
            [new(1.0f, 0.75f, 0.5f, 1.25f), new(0.8f, 0.6f, 0.4f), new(0.16f, 0.12f, 0.08f, 0.2f)]
        },
    };

    [Theory]
    [MemberData(nameof(AmbientCases))]
    public void An_estimate_becomes_the_ambient_colour_of_the_mode_as_the_view_s_type_says(
        AmbientMode mode, RealtimeLightType type, Color colour, float intensity, Color[] expected)
    {
        Lighting(view => (view.ambientMode, view.ambientLightModificationType) = (mode, type));

        Estimate(colour, intensity);

        Color[] actual = mode == AmbientMode.Flat
            ? [RenderSettings.AmbientLight]
            : [RenderSettings.AmbientSkyColor, RenderSettings.AmbientEquatorColor, RenderSettings.AmbientGroundColor];
        // Zip stops at the shorter sequence, so the lengths are compared first; otherwise a
        // missing colour would go unnoticed.
        Assert.Equal(expected.Length, actual.Length);
        foreach (var (want, got) in expected.Zip(actual))
            Assert.True(Close(want, got), $"Expected {want}, got {got}.");
    }

    /// <summary>
    /// Scaled floats are seldom exactly equal, so colours count as equal when their distance over
    /// all four channels is under 0.00001, whose square is the limit used here.
    /// </summary>
    static bool Close(Color a, Color b) =>
        new Vector4(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A).LengthSquared() < 1e-10f;

    [Fact]
    public void With_the_sky_box_an_estimate_sets_the_ambient_intensity_only()
    {
        Lighting(view => view.ambientMode = AmbientMode.Skybox);
        // Taken before the estimate, to show that the ambient colour is left as it was while the
        // intensity follows.
        var flat = RenderSettings.AmbientLight;

        Estimate(new(0.8f, 0.6f, 0.4f), 0.7f);

        Assert.Equal((0.7f, flat), (RenderSettings.AmbientIntensity, RenderSettings.AmbientLight));
    }

    [Theory]
    [InlineData(RealtimeLightType.COLOR_AND_INTENSITY, true, true)]
    [InlineData(RealtimeLightType.ONLY_INTENSITY, false, true)]
    [InlineData(RealtimeLightType.ONLY_COLOR, true, false)]
    public void An_estimate_changes_the_directional_light_as_its_type_says(RealtimeLightType type, bool colourChanges, bool intensityChanges)
    {
        Lighting(view => view.directionalLightType = type);
        var estimate = new Color(0.5f, 0.5f, 0.9f);

        Estimate(estimate, 0.3f);

        // The part that the type leaves out must keep the sun's starting value, Daylight or 1.4.
        Assert.Equal(colourChanges ? estimate : Daylight, sun.Color);
        Assert.Equal(intensityChanges ? 0.3f : 1.4f, sun.Intensity);
    }

    [Fact]
    public void Without_a_directional_light_each_estimate_says_so_once_and_still_lights_the_ambient()
    {
        Lighting(view => view.directionalLight = null);

        Estimate(Color.White, 0.5f);
        Estimate(Color.White, 0.25f);

        Assert.Equal(2, rig.Test.Log.Lines.Count(line => line.Message == ARLightingViewMediator.NoDirectionalLight));
        // The last estimate alone decides: white times 0.25, alpha included, with nothing carried
        // over from the 0.5 before it.
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 0.25f), RenderSettings.AmbientLight);
    }
}
