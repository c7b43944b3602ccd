/*
 * Tests how the model changer moves through a list of entries that come either from a template or
 * from a scene loaded in the background. The constructor registers a small catalog of scenes and
 * loads an empty room as the base. Changer builds the component on an inactive holder, adds a
 * listener that writes to the shared list told, and then activates it, which shows the first
 * entry. Template entries are in place at once, while scene entries need the world to run until
 * they arrive.
 */
using Zelvo.ModelChanger;

namespace Marvik.App.Tests.Product.ModelChanger;

/// <summary>The model changer over small templates and scenes of its own catalog.</summary>
public sealed class ModelChangerTests : IDisposable
{
    readonly TestWorld world;
    /// <summary>
    /// Gets one entry per notification: the name of the model shown at that moment, or "none" when
    /// there is no model. Its length therefore also shows how often the listeners were called.
    /// </summary>
    readonly List<string> told = [];

    public ModelChangerTests()
    {
        var catalog = new SceneCatalog()
            .Add("Room", _ => { })
            .Add("LitStove", scene =>
            {
                // The lamp is added before the model so that simply taking the scene's first root
                // would pick the wrong object.
                scene.Add("Lamp").Add<Light>();
                scene.Add("LitStoveModel");
            })
            .Add("OnlyLights", scene => scene.Add("Lamp").Add<Light>())
            .Add("OtherStove", scene => scene.Add("OtherStoveModel"));
        world = new TestWorld(catalog);
        world.Load("Room");
    }

    public void Dispose() => world.Dispose();

    static Model3DChangerSingleton.Model3DChangeSettings Template(string name, SceneObject? cameraSettings = null) =>
        new() { templateToLoad = SceneObject.Template(name), cameraSettingsToUse = cameraSettings };

    static Model3DChangerSingleton.Model3DChangeSettings InScene(string scene) => new() { sceneId = scene };

    Model3DChangerSingleton Changer(params Model3DChangerSingleton.Model3DChangeSettings[] entries)
    {
        var holder = new SceneObject("Changer");
        // The first model is loaded on activation, so the listener has to be added while the
        // holder is inactive or it would miss that first notification.
        holder.SetActive(false);
        var changer = holder.Add(new Model3DChangerSingleton
        {
            defaultCamera = new SceneObject("DefaultCamera"),
            nextModelButton = new SceneObject("Next").Add<Button>(),
            prevModelButton = new SceneObject("Prev").Add<Button>(),
            labelName = new SceneObject("Name").Add<Label>(),
            model3DSettings = entries,
        });
        changer.AddModelChangedListener(() => told.Add(changer.loadedSceneObject?.Name ?? "none"));
        holder.SetActive(true);
        return changer;
    }

    /// <summary>
    /// The index wraps at both ends: with three entries, next from 2 gives 0 and previous from 0
    /// gives 2. With one entry, next leads back to the same index.
    /// </summary>
    [Theory]
    [InlineData(3, 2, "next", 0)]
    [InlineData(3, 0, "prev", 2)]
    [InlineData(3, 1, "next", 2)]
    [InlineData(1, 0, "next", 0)]
    public void Next_and_previous_go_round_the_list(int count, int start, string step, int shown)
    {
        var changer = Changer([.. Enumerable.Range(0, count).Select(i => Template($"Stove{i}"))]);
        changer.Load3DModel(start);
        if (step == "next")
            changer.OnNext();
        else
            changer.OnPrev();

        world.Step();
        Assert.Equal($"Stove{shown}", changer.loadedSceneObject!.Name);
        // The step before lets the replaced models disappear. A single match then shows that the
        // earlier ones were removed and that the templates, which bear the same names, are not
        // found on the stage.
        Assert.Single(Stage.FindAll<Transform>(), each => each.SceneObject.Name.StartsWith("Stove", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_list_hides_the_buttons_and_a_missing_index_changes_nothing()
    {
        var empty = Changer();
        Assert.False(empty.nextModelButton!.SceneObject.ActiveSelf);
        Assert.False(empty.prevModelButton!.SceneObject.ActiveSelf);
        Assert.True(world.Log.Contains(Model3DChangerSingleton.NoSuchModel));
        // With no entry to show, the changer logs the missing index and stops before it notifies
        // anyone.
        Assert.Empty(told);
    }

    [Theory]
    [InlineData("Shown", "", "", "Shown")]
    [InlineData("", "OtherStove", "", "OtherStove")]
    [InlineData("", "", "Kachel", "Kachel")]
    [InlineData("", "", "", Model3DChangerSingleton.NoDisplayName)]
    public void The_label_falls_back_from_the_display_name_to_the_scene_and_the_template(string display, string scene, string template, string label)
    {
        var changer = Changer(new Model3DChangerSingleton.Model3DChangeSettings
        {
            displayName = display,
            sceneId = scene,
            templateToLoad = template == "" ? null : SceneObject.Template(template),
        });
        // Read without stepping, so even for a scene entry the label is set when the entry is
        // chosen and does not wait for the scene.
        Assert.Equal(label, changer.labelName!.Text);
    }

    /// <summary>The listeners hear once per change, after the model is in place; a template's model at once.</summary>
    [Fact]
    public void A_scene_model_is_the_first_root_without_a_light_and_locks_the_buttons_until_it_has_loaded()
    {
        var changer = Changer(Template("Box"), InScene("LitStove"));
        Assert.Equal(["Box"], told);

        changer.OnNext();
        world.Step();
        // The scene is still on its way here; the lock ends only once it has arrived and the
        // listeners have heard of it.
        Assert.False(changer.nextModelButton!.Interactable);
        world.WaitUntil(() => told.Count == 2, what: "the scene's model");

        Assert.Equal("LitStoveModel", changer.loadedSceneObject!.Name);
        // The loaded scene also becomes the active one, besides giving the changer its model.
        Assert.Same(Stage.Find("LitStove"), Stage.Active);
        Assert.True(changer.nextModelButton.Interactable);

        // There are two entries, so this wraps from the scene back to the box. Unloading the scene
        // takes time, hence the wait before looking for it.
        changer.OnNext();
        world.Wait(0.2f);
        Assert.Null(Stage.Find("LitStove"));
        Assert.Equal(["Box", "LitStoveModel", "Box"], told);
    }

    [Fact]
    public void A_scene_of_lights_only_leaves_no_model_but_the_listeners_are_told()
    {
        var changer = Changer(InScene("OnlyLights"));
        world.WaitUntil(() => told.Count == 1);
        Assert.Null(changer.loadedSceneObject);
        Assert.True(world.Log.Contains("No root SceneObject without a light component found."));
    }

    /// <summary>A change while a scene still loads wins: the superseded scene goes again as soon as it arrives.</summary>
    [Fact]
    public void Changing_while_a_scene_loads_unloads_that_scene_and_tells_only_of_the_new_model()
    {
        var changer = Changer(InScene("LitStove"), InScene("OtherStove"), Template("Box"));
        // Gives the first scene's load a chance to begin, so that the next two calls supersede it
        // while it is under way.
        world.Step();
        changer.Load3DModel(1);
        changer.Load3DModel(2);
        // Long enough for either scene to arrive and be unloaded again; a check made sooner could
        // pass merely because nothing had loaded yet.
        world.Wait(0.5f);

        Assert.Equal(["Box"], told);
        Assert.Null(Stage.Find("LitStove"));
        Assert.Null(Stage.Find("OtherStove"));
        Assert.True(changer.nextModelButton!.Interactable);
    }

    [Fact]
    public void A_scene_that_cannot_be_loaded_is_logged_and_leaves_the_buttons_free()
    {
        var changer = Changer(InScene("Nowhere"), Template("Box"));
        world.Wait(0.1f);
        Assert.True(world.Log.Contains("'Nowhere' cannot be loaded"));
        Assert.True(changer.nextModelButton!.Interactable);
        // A failed load still notifies once, with no model, so listeners do not go on waiting for
        // it.
        Assert.Equal(["none"], told);
    }

    [Fact]
    public void Camera_settings_stand_in_for_the_default_camera_while_their_model_shows()
    {
        var rig = SceneObject.Template("Rig");
        var changer = Changer(Template("A", rig), Template("B", rig), Template("C"));
        var first = changer.loadedCameraSettings!;
        Assert.False(changer.defaultCamera!.ActiveSelf);

        changer.OnNext();
        world.Step();
        // A and B name the same rig, yet moving on destroys A's copy and makes a new one for B, so
        // a reference kept from before the change must not be reused.
        Assert.False(first.IsAlive());
        Assert.True(changer.loadedCameraSettings!.ActiveSelf);
        Assert.False(changer.defaultCamera.ActiveSelf);

        // While an entry's own camera settings are in use, the enable and disable calls act on
        // them.
        changer.DisableOrbitCameras();
        Assert.False(changer.loadedCameraSettings.ActiveSelf);
        changer.EnableOrbitCameras();
        Assert.True(changer.loadedCameraSettings.ActiveSelf);

        // The third entry has no camera settings, so the copy is dropped and the default camera
        // takes over again.
        changer.OnNext();
        Assert.Null(changer.loadedCameraSettings);
        Assert.True(changer.defaultCamera.ActiveSelf);
    }

    [Theory]
    [InlineData("Low", 0, false)]
    [InlineData("Medium", 1, false)]
    [InlineData("Ultra", 2, true)]
    public void A_quality_level_is_applied_by_its_exact_name(string name, int level, bool warned)
    {
        var entry = Template("Box");
        entry.qualityLevelName = name;
        Changer(entry);
        Assert.Equal(level, QualitySettings.Level);
        // Low and Medium are found by name and give levels 0 and 1 silently. Ultra matches no
        // level, so the warning must appear, with level 2 expected afterwards.
        Assert.Equal(warned, world.Log.Contains($"Tried to load QualitySetting: {name}, but that does not exist"));
    }

    [Fact]
    public void Listeners_are_called_in_the_order_added_and_removed_once_each()
    {
        var changer = Changer(Template("Box"));
        var calls = new List<int>();
        Action one = () => calls.Add(1), two = () => calls.Add(2);
        changer.AddModelChangedListener(one);
        changer.AddModelChangedListener(two);
        changer.AddModelChangedListener(one);
        // Only the first of the two registrations of one goes, which turns the order 1, 2, 1 into
        // 2, 1. Removing both would leave just 2, and removing the last would leave 1, 2.
        changer.RemoveListener(one);
        changer.InvokeModelChangedListeners();
        Assert.Equal([2, 1], calls);
    }
}
