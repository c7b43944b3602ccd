/*
 * Checks the three panels of the manipulation test scene, for rotation, translation and collider
 * selection, against a stove with the parts Body, Door and Pipe. Parts are selected by tapping
 * them on the screen, and the panels then show and change the components of the selected part. The
 * tests compare both sides: what a panel displays and what the part's component holds.
 */
using Marvik.Scenes;
using Zelvo.InputModule.Impl;
using Zelvo.ObjectManipulationModule.Impl;

namespace Marvik.App.Tests.Tools;

public sealed class ManipulationTestersTests : IDisposable
{
    readonly TestWorld app = new(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());

    public ManipulationTestersTests() => app.Load(ManipulationTestersScene.Name).Step(2);

    public void Dispose() => app.Dispose();

    RotationTester Rotation => app.Find("Panels/Rotation").Get<RotationTester>();

    TranslationTester Translation => app.Find("Panels/Translation").Get<TranslationTester>();

    ColliderSelectionDemoTester Selection => app.Find("Panels/Colliders").Get<ColliderSelectionDemoTester>();

    /// <summary>
    /// Looks at the renderer alone; the part itself stays active and can still be tapped while its
    /// mesh is hidden.
    /// </summary>
    bool MeshShown(string part) => app.Find($"Stove/{part}").Get<MeshRenderer>().Enabled;

    /// <summary>
    /// Tapping toggles: the same part tapped twice in a row ends up deselected. The half second
    /// lets the selection reach the panels before they are read.
    /// </summary>
    TestWorld Select(string part) => app.Tap($"Stove/{part}").Wait(0.5f);

    [Fact]
    public void A_tapped_part_is_selected_with_its_components_and_a_second_tap_deselects_it()
    {
        Select("Body");

        Assert.Equal("Collider: Body", Selection.textSelectedCollider!.Text);
        Assert.Equal(("Body", "3"), (Rotation.textRotationTarget!.Text, Rotation.speedText!.Text));
        // Body offers rotation about X and Z but not Y, so an axis that is not available from the
        // start is covered too.
        Assert.Equal([true, false, true], new[] { Rotation.buttonXAxis, Rotation.buttonYAxis, Rotation.buttonZAxis }.Select(button => button!.Interactable));
        // The slider's range is set before its value, so the component keeps its speed.
        Assert.Equal((3f, 3f), (Rotation.rotationSpeedSlider!.Value, app.Find("Stove/Body").Get<RotationComponent>().AnglePerDraggedMM));
        Assert.Equal([true, false, true], new[] { Translation.buttonFreezeX, Translation.buttonFreezeY, Translation.buttonFreezeZ }.Select(button => button!.Interactable));

        Select("Body");
        Assert.Equal("None selected", Selection.textSelectedCollider.Text);
        // Deselecting clears the name in the selection panel, while the rotation panel goes on
        // showing its last target.
        Assert.Equal("Body", Rotation.textRotationTarget.Text);
    }

    [Fact]
    public void A_part_without_components_locks_the_panels_and_the_speed_stays_within_its_range()
    {
        Select("Door");
        var door = app.Find("Stove/Door").Get<RotationComponent>();
        // Values outside the range end at its nearer limit: 40 gives the maximum and 0 the
        // minimum, while 2.5 passes unchanged. It comes last because the end of the test expects
        // the door to have kept it.
        foreach (var (asked, kept) in new[] { (40f, RotationTester.MaximumSpeed), (0f, RotationTester.MinimumSpeed), (2.5f, 2.5f) })
        {
            Rotation.rotationSpeedSlider!.Value = asked;
            Assert.Equal(kept, door.AnglePerDraggedMM);
        }

        Select("Pipe");
        // Pipe has neither component, so both panels show a notice instead of a name and the speed
        // text is empty.
        Assert.Equal(("No rotation component added.", "", "No translation component added."),
            (Rotation.textRotationTarget!.Text, Rotation.speedText!.Text, Translation.textTranslationTarget!.Text));
        Assert.False(Rotation.rotationSpeedSlider!.Interactable);
        Assert.False(Translation.buttonFreezeX!.Interactable);

        // Moved from code with nothing selected, the slider changes nothing.
        Rotation.rotationSpeedSlider.Value = 7;
        Assert.Equal(2.5f, door.AnglePerDraggedMM);
    }

    [Fact]
    public void Freezing_an_axis_locks_its_button_and_hidden_colliders_show_only_the_selected_one()
    {
        Select("Body");
        app.Tap("Freeze/X").Step();
        var body = app.Find("Stove/Body").Get<TranslationComponent>();
        // Freezing works one way here: the flag is set on the component and the button that set it
        // is locked.
        Assert.Equal((true, false), (body.freezeX, Translation.buttonFreezeX!.Interactable));

        app.Tap("Colliders/Buttons/Colliders").Step();
        Assert.Equal("visualize collider", app.Find("Colliders/Buttons/Colliders").FindInChildren<Label>()!.Text);
        Assert.Equal([false, false, false], new[] { "Body", "Door", "Pipe" }.Select(MeshShown));

        // Door is tapped while its mesh is hidden, and selecting it brings back that mesh but not
        // the others.
        Select("Door");
        Assert.Equal([false, true, false], new[] { "Body", "Door", "Pipe" }.Select(MeshShown));
        Select("Door");
        // The second tap deselects the door, and with nothing selected its mesh is hidden again.
        Assert.False(MeshShown("Door"));
    }
}
