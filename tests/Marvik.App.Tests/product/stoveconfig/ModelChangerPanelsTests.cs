/*
 * Checks the controls around a model changer: the stove panel for fire, pipe and floor plates, the
 * bar of finishes, and the two stand-alone scene buttons. Stove and Changer build bare templates
 * and a changer that shows the first of them, and Panel or the finishes controller is then
 * attached to it. A test clicks buttons or calls OnNext and reads the result from the shown model,
 * the button labels or the panel's own state. The model is fetched again through the changer after
 * each switch, because every entry brings its own object.
 */
using Zelvo.ModelChanger;
using Zelvo.ProductVariants;
using Zelvo.StoveConfig;
using Zelvo.Voz;

namespace Marvik.App.Tests.Product.ModelChanger;

/// <summary>The stove panel, the finishes bar and the two scene buttons over a model changer of bare stoves.</summary>
public sealed class ModelChangerPanelsTests : IDisposable
{
    readonly TestWorld world = new();

    public ModelChangerPanelsTests() => world.World.Enter();

    public void Dispose() => world.Dispose();

    /// <summary>A stove template of bare objects: fire, pipe, three plates, and a swapper with the given number of finishes.</summary>
    static SceneObject Stove(string name, int finishes = 2, bool permanentPipe = false)
    {
        // The fire, pipe and plates are empty objects, since the tests look only at whether they
        // are active.
        var root = SceneObject.Template(name);
        var plates = root.Child("FloorPlates");
        root.Add(new OfenSettings
        {
            parentOfFireParticleSystem = root.Child("Fire"),
            pipeIsPermanentlyVisible = permanentPipe,
            parentOfPipe = root.Child("Pipe"),
            parentOfFuSchu = plates,
            rechteckFuSchu = plates.Child("Rechteck"),
            tropfenFuSchu = plates.Child("Tropfen"),
            rundbogenFuSchu = plates.Child("Rundbogen"),
        });
        // The number of elements is what counts here, as the finishes bar makes one button for
        // each; colour and icon play no part.
        root.Add(new RecordingSwapper { elements = [.. Enumerable.Range(0, finishes).Select(_ => new MaterialChangeUIElement(Color.White, null))] });
        return root;
    }

    static Model3DChangerSingleton Changer(params SceneObject[] templates) => new SceneObject("Changer").Add(new Model3DChangerSingleton
    {
        model3DSettings = [.. templates.Select(template => new Model3DChangerSingleton.Model3DChangeSettings { templateToLoad = template })],
    });

    static Button LabelledButton(string name, string text = "")
    {
        var button = new SceneObject(name).Add<Button>();
        // The icon's label comes first among the children, so TextOf works only if
        // PlainText.FirstLabelOf passes over labels in the icon font family and returns the
        // caption.
        button.SceneObject.Child("Icon").Add(new Label { Style = new FontStyle(FontStyle.IconFamily, 20) });
        button.SceneObject.Child("Text").Add(new Label { Text = text });
        return button;
    }

    static string TextOf(Button button) => PlainText.FirstLabelOf(button.SceneObject)!.Text;

    OfenUIController Panel(Model3DChangerSingleton changer)
    {
        var panel = new SceneObject("Panel").Add(new OfenUIController
        {
            fireOnOffButton = LabelledButton("Fire"),
            pipeOnOffButton = LabelledButton("Pipe"),
            noFuSchuButton = LabelledButton("None"),
            rechteckFuSchuButton = LabelledButton("Rechteck"),
            tropfenFuSchuButton = LabelledButton("Tropfen"),
            rundbogenFuSchuButton = LabelledButton("Rundbogen"),
            model3DChanger = changer,
        });
        // The captions are read straight after this method returns, so the panel needs this step
        // to take up the first stove and label its buttons.
        world.Step();
        return panel;
    }

    static OfenSettings Shown(Model3DChangerSingleton changer) => changer.loadedSceneObject!.Get<OfenSettings>();

    /// <summary>
    /// One digit per plate in the order rectangle, drop, arch, so a stove showing only its Tropfen
    /// plate gives "010" and one showing none gives "000". It reads each plate's own flag and not
    /// that of the parent.
    /// </summary>
    static string Plates(OfenSettings stove) => string.Concat(new[] { stove.rechteckFuSchu, stove.tropfenFuSchu, stove.rundbogenFuSchu }.Select(p => p!.ActiveSelf ? '1' : '0'));

    [Fact]
    public void Each_label_names_what_a_tap_does_and_the_fire_fades_out_first()
    {
        var changer = Changer(Stove("A"));
        var panel = Panel(changer);
        // The caption tells the next action and not the present state: the fire starts on, so it
        // offers "Fire Off", and the pipe starts hidden, so it offers "Pipe On".
        Assert.Equal(("Fire Off", "Pipe On"), (TextOf(panel.fireOnOffButton!), TextOf(panel.pipeOnOffButton!)));
        Assert.False(Shown(changer).parentOfPipe!.ActiveSelf);

        panel.fireOnOffButton!.OnClick.Invoke();
        panel.pipeOnOffButton!.OnClick.Invoke();
        Assert.Equal(("Fire On", "Pipe Off"), (TextOf(panel.fireOnOffButton), TextOf(panel.pipeOnOffButton)));
        Assert.True(Shown(changer).parentOfPipe!.ActiveSelf);
        Assert.True(world.Log.Contains("OnFireOnOffButtonTrue"));

        panel.fireOnOffButton.OnClick.Invoke();
        Assert.Equal("Fire Off", TextOf(panel.fireOnOffButton));
        Assert.Equal("", panel.fireOnOffButton.SceneObject.FindChild("Icon")!.Get<Label>().Text);
    }

    [Theory]
    [InlineData("Rechteck", "100")]
    [InlineData("Tropfen", "010")]
    [InlineData("Rundbogen", "001")]
    public void A_chosen_plate_shape_stays_on_the_next_stove_with_the_fire_and_pipe_choices(string button, string plates)
    {
        var changer = Changer(Stove("A"), Stove("B"));
        var panel = Panel(changer);
        // All three choices are moved away from their start values (no plate, pipe hidden, fire
        // on), so a next stove that merely fell back to the defaults would fail the asserts.
        Button(panel, button).OnClick.Invoke();
        panel.pipeOnOffButton!.OnClick.Invoke();
        panel.fireOnOffButton!.OnClick.Invoke();
        // The button for no plate is active only while there is a plate to take away, which is why
        // it is gone again after the tap below.
        Assert.True(panel.noFuSchuButton!.SceneObject.ActiveSelf);

        changer.OnNext();
        world.Step();
        var next = Shown(changer);
        Assert.Equal("B", next.SceneObject.Name);
        Assert.Equal(plates, Plates(next));
        Assert.True(next.parentOfPipe!.ActiveSelf);
        Assert.False(next.parentOfFireParticleSystem!.ActiveSelf);

        // The tap acts on the stove now shown, so the panel must have moved its target from A to
        // B.
        panel.noFuSchuButton.OnClick.Invoke();
        Assert.Equal("000", Plates(next));
        Assert.False(panel.noFuSchuButton.SceneObject.ActiveSelf);
    }

    static Button Button(OfenUIController panel, string name) => name switch
    {
        "Rechteck" => panel.rechteckFuSchuButton!,
        "Tropfen" => panel.tropfenFuSchuButton!,
        _ => panel.rundbogenFuSchuButton!,
    };

    [Fact]
    public void A_stove_whose_pipe_belongs_to_it_keeps_it_while_the_choice_goes_on_to_the_next()
    {
        var changer = Changer(Stove("Permanent", permanentPipe: true), Stove("Plain"));
        var panel = Panel(changer);
        // The pipe shows although the panel's pipe choice is still off, because the stove declares
        // its pipe permanent.
        Assert.True(Shown(changer).parentOfPipe!.ActiveSelf);

        panel.pipeOnOffButton!.OnClick.Invoke();
        Assert.True(panel.pipeOn);
        // The second tap turns the choice off again, so the stove must keep its pipe against an
        // explicit "off" while pipeOn records what the user wants.
        panel.pipeOnOffButton.OnClick.Invoke();
        Assert.False(panel.pipeOn);
        Assert.True(Shown(changer).parentOfPipe!.ActiveSelf);

        changer.OnNext();
        // The plain stove has no permanent pipe and therefore follows the recorded choice, which
        // is off. No step is needed, as the choice is applied within OnNext.
        Assert.False(Shown(changer).parentOfPipe!.ActiveSelf);
    }

    [Fact]
    public void A_model_that_is_no_stove_logs_once_per_tap_and_changes_nothing()
    {
        var changer = Changer(SceneObject.Template("Chair"));
        var panel = Panel(changer);
        // Counted after the panel has started, so messages logged during start-up do not enter the
        // comparison and the two taps must add exactly two lines.
        var logged = world.Log.Lines.Count(line => line.Message.Contains(OfenUIController.NoOfenSettings));
        panel.rechteckFuSchuButton!.OnClick.Invoke();
        panel.fireOnOffButton!.OnClick.Invoke();

        Assert.Equal(logged + 2, world.Log.Lines.Count(line => line.Message.Contains("Chair" + OfenUIController.NoOfenSettings)));
        // The choices keep their start values too: a tap that finds no stove settings must not be
        // remembered for a later stove.
        Assert.Equal(OfenUIController.FuSchuType.None, panel.currentActiveFuSchu);
        Assert.True(panel.fireOn);
    }

    [Fact]
    public void The_finishes_bar_follows_the_shown_stove_and_applies_the_start_finish()
    {
        var changer = Changer(Stove("Six", finishes: 6), Stove("Two", finishes: 2), SceneObject.Template("Chair"));
        var bar = new SceneObject("Bar").Add(new MaterialChangeUIDefault
        {
            materialSwapUIButtonTemplate = Swatch(),
            layoutGroupParent = new SceneObject("Row").Transform,
        });
        var controller = new SceneObject("Finishes").Add(new SimpleMaterialSwapperUIController { materialSwapperUI = bar, model3DChanger = changer, uiStartIndx = 1 });
        world.Step();
        Assert.Equal(6, bar.uiButtons.Count);
        // The single entry 1 is uiStartIndx, applied once to the first stove without a tap.
        Assert.Equal([1], changer.loadedSceneObject!.Get<RecordingSwapper>().swaps);

        changer.OnNext();
        Assert.Equal(2, bar.uiButtons.Count);
        // Counts active objects and not the length of the list, so buttons left from the stove
        // with six finishes may stay in it as long as they are switched off.
        Assert.Equal(2, bar.instantiatedTemplateButtons.Count(button => button.ActiveSelf));
        bar.uiButtons[0].button!.OnClick.Invoke();
        // The second stove has its own record: 1 is the start finish applied on its arrival, and 0
        // comes from the tap on the first button.
        Assert.Equal([1, 0], changer.loadedSceneObject!.Get<RecordingSwapper>().swaps);

        changer.OnNext();
        // The chair has no swapper, so the controller must let go of the previous stove's one, and
        // no button may remain that would still act on it.
        Assert.Null(controller.currentMaterialSwapper);
        Assert.Empty(bar.uiButtons);
        Assert.All(bar.instantiatedTemplateButtons, button => Assert.False(button.ActiveSelf));
    }

    static SceneObject Swatch()
    {
        var swatch = SceneObject.Template("Swatch");
        // Button and image sit on the swatch object itself, so each copy of the template carries
        // its own pair.
        swatch.Add(new MaterialSwapUIButton { button = swatch.Add<Button>(), iconToColor = swatch.Add<Image>() });
        return swatch;
    }

    [Fact]
    public void The_scene_buttons_show_their_object_and_name_its_state()
    {
        var floors = new SceneObject("Floors");
        var (wood, stone) = (floors.Child("Wood"), floors.Child("Stone"));
        var pipe = new SceneObject("Pipe");
        var toggle = new SceneObject("PipeButton").Add(new ButtonAction_PipeAndFire { button = LabelledButton("PipeToggle"), objekt = pipe, textOn = "shown", textOff = "hidden" });
        // The floor button holds a reference to the pipe toggle because a change of floor also has
        // to refresh the toggle's caption.
        var floor = new SceneObject("FloorButton").Add(new Button_FloorChange { objectSichtbar = stone, objectParentFloor = floors, buttonFloor = LabelledButton("Stone"), buttonFireAndPipe = toggle });
        world.Step();

        toggle.button!.OnClick.Invoke();
        Assert.False(pipe.ActiveSelf);
        Assert.Equal("hidden", TextOf(toggle.button));

        // Changed behind the toggle's back, so its caption still reads "hidden" until the floor
        // button's tap makes it read the pipe's state again.
        pipe.SetActive(true);
        floor.buttonFloor!.OnClick.Invoke();
        // Showing the stone floor also hides its sibling under the shared parent, so one floor is
        // visible at a time.
        Assert.Equal((false, true), (wood.ActiveSelf, stone.ActiveSelf));
        Assert.Equal("shown", TextOf(toggle.button));
    }

    /// <summary>
    /// Notes each requested index in order in place of changing a material, so a test can check
    /// both which finishes were applied and how often.
    /// </summary>
    sealed class RecordingSwapper : AMaterialSwapper
    {
        public MaterialChangeUIElement[] elements = [];
        public List<int> swaps = [];

        public override void SwapMaterial(int index) => swaps.Add(index);

        public override MaterialChangeUIElement[] GetMaterialChangeUIElements() => elements;
    }
}
