/*
 * Taps its way through the stove configurator on a tablet-sized world and compares the panel's
 * toggles with the active state of the stove's scene objects. The constructor loads the stove
 * scene and waits for a stove to appear, so the tests start with the panel and the shipped stove
 * in place. Tests that need a further stove build it with Stove, whose arrival also resets the
 * panel. The last two tests use no taps and examine how a screen orientation becomes a pose of the
 * phone panel.
 */
using Marvik.Scenes;
using Zelvo.Fire;
using Zelvo.StoveConfig;
using Zelvo.UIModule;

namespace Marvik.App.Tests.Product.StoveConfig;

/// <summary>The configurator panel of the stove sample, tapped as a user taps it, with small stoves made beside the shipped one.</summary>
public sealed class StovePanelTests : IDisposable
{
    const string Panel = "Tablet/Panel/";

    readonly TestWorld app = new(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());

    public StovePanelTests() => app.Load(StoveScene.Name).WaitUntil(() => Shipped is not null, what: "the shipped stove");

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Searches the stage anew at each read and gives the first match in root order, or null while
    /// there is none; the constructor's wait polls exactly that null.
    /// </summary>
    static OfenSettings? Shipped => Stage.Roots.SelectMany(root => root.Branch()).Select(each => each.Find<OfenSettings>()).OfType<OfenSettings>().FirstOrDefault();

    StoveConfigUIView View => app.Find("StoveConfigurator/Tablet").Get<StoveConfigUIView>();

    bool[] PlateToggles => [.. View.FuSchus.Select(toggle => toggle.currentlyActivated)];

    /// <summary>
    /// Reads the plates by id in the order drop, arch, rectangle, so the array can be compared
    /// place by place with PlateToggles.
    /// </summary>
    static bool[] Plates(OfenSettings stove) => [.. new[] { 0, 1, 2 }.Select(id => stove.FuSchu(id)!.ActiveSelf)];

    /// <summary>A stove of bare objects with a pipe and three plates, made as a model is made, with the panel's reset to follow.</summary>
    OfenSettings Stove(string name, bool permanentPipe = false, Texture? picture = null)
    {
        var root = new SceneObject(name);
        // The root stays inactive until both components and all children are in place, so whatever
        // runs on activation finds complete settings.
        root.SetActive(false);
        var plates = root.Child("FloorPlates");
        var settings = root.Add(new OfenSettings
        {
            pipeIsPermanentlyVisible = permanentPipe,
            parentOfPipe = root.Child("Pipe"),
            parentOfFuSchu = plates,
            tropfenFuSchu = plates.Child("FloorPlateDrop"),
            rundbogenFuSchu = plates.Child("FloorPlateArch"),
            rechteckFuSchu = plates.Child("FloorPlateRectangle"),
            measurementsPicture = picture,
        });
        // The view gets the very settings object added above, so both work on the same pipe and
        // plates.
        root.Add(new StoveConfigurationView { ofenSettings = settings });
        root.SetActive(true);
        // One step lets the panel take up the new stove before a test reads it.
        app.Step();
        return settings;
    }

    [Fact]
    public void The_plates_are_one_radio_group_whose_chosen_one_can_be_switched_off()
    {
        var stove = Shipped!;
        // The second tap has to clear the first: drop alone would read true, false, false, and
        // arch after it must read false, true, false.
        app.Tap(Panel + "PlateDrop").Tap(Panel + "PlateArch");

        Assert.Equal([false, true, false], PlateToggles);
        Assert.Equal([false, true, false], Plates(stove));

        app.Tap(Panel + "PlateArch");

        Assert.Equal([false, false, false], PlateToggles);
        Assert.Equal([false, false, false], Plates(stove));
        // The plates' parent must stay on. The plates are switched off one by one, and a hidden
        // parent would hide the next chosen plate too.
        Assert.True(stove.parentOfFuSchu!.ActiveSelf);
    }

    /// <summary>
    /// The first row has a switchable pipe and no picture: pipe hidden, pipe button usable,
    /// measurements button locked. The second row reverses all three.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_new_stove_shows_its_pipe_only_where_permanent_and_the_measurements_only_with_a_picture(bool permanent, bool drawn)
    {
        var picture = drawn ? new Texture(8, 8) : null;
        var stove = Stove("Fixture", permanent, picture);

        Assert.Equal(permanent, stove.parentOfPipe!.ActiveSelf);
        Assert.Equal(!permanent, View.pipeButton.button!.Interactable);
        Assert.Equal(drawn, View.vozTrigger!.GetButton()!.Interactable);
        if (picture is not null)
            Assert.Same(picture, Assert.Single(View.imageElement!.preLoadedSprites));

        // A locked pipe stays whatever another stove on stage is asked.
        if (!permanent)
            app.Tap(Panel + "Pipe");

        // True in both rows for different reasons: the switchable pipe was just turned on by the
        // tap, while the permanent one got no tap and has been on since the start.
        Assert.True(stove.parentOfPipe.ActiveSelf);
    }

    [Fact]
    public void A_second_stove_resets_the_panel_and_shows_no_plate_and_no_fire()
    {
        // The toggles are switched on with the shipped stove first, so that the reset has
        // something to clear.
        app.Tap(Panel + "Fire").Tap(Panel + "Pipe").Tap(Panel + "PlateRectangle");
        // Guards the set-up: had the taps missed, the all-false check below would pass without any
        // reset.
        Assert.True(View.fireButton.currentlyActivated && View.pipeButton.currentlyActivated);

        var second = Stove("Second");

        Assert.All([View.fireButton.currentlyActivated, View.pipeButton.currentlyActivated, .. PlateToggles], Assert.False);
        Assert.Equal([false, false, false], Plates(second));
        Assert.False(second.parentOfPipe!.ActiveSelf);
    }

    [Fact]
    public void The_fire_toggle_lights_the_shipped_stove_and_the_measurements_open_its_drawing()
    {
        // The fire controller is reached through the shipped stove's own settings, which ties the
        // panel's toggle to that stove's light, sound and particles.
        var fire = Shipped!.parentOfFireParticleSystem!.Get<FireParticleSystemController>();
        app.Tap(Panel + "Fire").Step();

        Assert.True(fire.fireLight!.Enabled && fire.audioSource!.Enabled);
        Assert.True(fire.fireParticleSystem!.IsPlaying);

        app.Tap(Panel + "Measurements").Step();
        // Compares by reference: the sheet must show the texture object held in the stove's
        // settings, not merely one that looks like it.
        Assert.Same(Shipped.measurementsPicture, app.Find("MeasurementsSheet/Sheet/Frame/Image").Get<Image>().Texture);
    }

    /// <summary>
    /// Both portrait orientations give an upright pose at 0 degrees; the two landscapes turn the
    /// panel by 90 degrees in opposite directions.
    /// </summary>
    [Theory]
    [InlineData(ScreenOrientation.Portrait, false, 0f)]
    [InlineData(ScreenOrientation.PortraitUpsideDown, false, 0f)]
    [InlineData(ScreenOrientation.LandscapeLeft, true, 90f)]
    [InlineData(ScreenOrientation.LandscapeRight, true, -90f)]
    public void The_phone_panel_lies_on_its_side_in_landscape(ScreenOrientation orientation, bool landscape, float angle)
    {
        app.World.Enter();
        var upright = new SceneObject("Upright");
        var panel = new SceneObject("Panel", ui: true);
        // The object named Upright stands for content that has no place in landscape, so its
        // active state is the opposite of the landscape flag.
        var helper = panel.Add(new RotatePanelHelper { panel = panel.RectTransform, disableInLandscape = [upright] });
        var rotation = helper.SceneObject.Add(new StoveConfigPhoneRotation { panelRotator = helper });

        rotation.Apply(orientation);

        Assert.Equal((!landscape, angle), (upright.ActiveSelf, helper.currentRotation));
        // PoseFor answers the landscape flag and angle without touching a scene, so LandscapeLeft
        // gives (true, 90) here and (false, 90) above, where the first value is Upright's active
        // state.
        Assert.Equal((landscape, angle), StoveConfigPhoneRotation.PoseFor(orientation));
    }

    [Fact]
    public void An_unknown_orientation_changes_nothing()
    {
        // Null is distinct from portrait's (false, 0): it says that there is no pose to apply, not
        // that the panel should be set upright.
        Assert.Null(StoveConfigPhoneRotation.PoseFor(ScreenOrientation.Unknown));
        Assert.Null(StoveConfigPhoneRotation.PoseFor(ScreenOrientation.AutoRotation));
    }
}
