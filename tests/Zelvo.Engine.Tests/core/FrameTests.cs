/*
 * Checks the order in which a world runs its callbacks, within one frame and across waking,
 * enabling and starting, as well as the bounds on frame time and the effect of an exception. Many
 * of the tests hand one Journal to several Recorder components and compare the complete list, so a
 * missing, extra or misplaced callback fails. The world is stepped by hand, which fixes the time a
 * frame receives and lets a test act between frames.
 */
namespace Zelvo.Engine.Tests;

public sealed class FrameTests
{
    sealed class FramePhases : Recorder
    {
        protected override void OnFixedStep() => Note("fixed step");

        protected override void OnUpdate()
        {
            Note($"update ({Input.Touches.Count} touch)");
            // Changes the size in each update so that the layout phase has something to report
            // through OnRectSizeChanged.
            RectTransform.SizeDelta += Vector2.One;
        }

        protected override void OnLateUpdate() => Note("late update");
        protected override void OnRectSizeChanged() => Note("layout");
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        using var app = new TestWorld();
        Journal journal = [];
        var phases = new SceneObject("Phases", ui: true).Add(new FramePhases { Journal = journal });
        // Gets the start of Phases out of the way, so that the measured frame shows only the
        // starts of Newcomer and Doomed.
        app.World.Step(Time.FixedDelta);
        app.World.Step(Time.FixedDelta);

        new SceneObject("Newcomer").Add(new Recorder { Journal = journal });
        var doomed = new SceneObject("Doomed").Add(new Recorder { Journal = journal });
        // Asked for before Doomed has started. It still starts in the measured frame, because the
        // destruction waits until after layout.
        doomed.SceneObject.Destroy();
        phases.StartRoutine(Note(Wait.Frame, "routine"));
        phases.StartRoutine(Note(Wait.EndOfFrame, "end of frame"));
        Tween.Between(0, 1, 1, _ => journal.Add("tween"));
        // The count of 1 shows that the touch fed below is taken in before this event is raised.
        app.World.FrameStarted += () => journal.Add($"frame started ({Input.Touches.Count} touch)");
        app.World.Drawing += () => journal.Add("drawing");
        Input.Feed.TouchDown(0, Vector2.One);
        // Drops the entries of the two earlier frames and of the waking, leaving only the frame
        // that follows.
        journal.Clear();

        // Long enough for two fixed steps, which both run before the starts and the single update.
        app.World.Step(0.05f);

        Assert.Equal(
        [
            "frame started (1 touch)", "Phases fixed step", "Phases fixed step", "Newcomer start", "Doomed start", "Phases update (1 touch)",
            "routine", "tween", "Phases late update", "Phases layout", "Doomed disable (active: False)", "Doomed destroy",
            "drawing", "end of frame",
        ], journal);

        // Writes the bare text, without the object name that Recorder.Note puts in front. Nothing
        // is written before the yield, so the entry marks the moment at which the wait ends.
        IEnumerator<Wait> Note(Wait wait, string what)
        {
            yield return wait;
            journal.Add(what);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Frame_time_is_never_zero(float seconds)
    {
        using var app = new TestWorld();
        app.World.Step(seconds);

        // Any comparison with NaN is false, so a NaN passed through to either value would fail
        // here too.
        Assert.True(Time.Delta > 0 && Time.RealDelta > 0, $"{Time.Delta}, {Time.RealDelta}");
    }

    [Fact]
    public void A_long_frame_is_capped_in_game_time_but_not_in_real_time()
    {
        using var app = new TestWorld();
        app.World.Step(2);

        // The step of 2 s counts as a third of a second of game time, while RealDelta keeps the
        // full 2.
        Assert.Equal(1 / 3f, Time.Delta);
        Assert.Equal(2, Time.RealDelta);
    }

    [Fact]
    public void Adding_a_component_wakes_and_enables_it_inside_the_call_and_starts_it_in_the_next_frame()
    {
        using var app = new TestWorld();
        Journal journal = [];
        new SceneObject("Lamp").Add(new Recorder { Journal = journal });
        Assert.Equal(["Lamp wake", "Lamp enable"], journal);

        app.Step();
        Assert.Equal(["Lamp wake", "Lamp enable", "Lamp start"], journal);
    }

    [Fact]
    public void Start_waits_until_the_component_is_enabled_and_its_object_active()
    {
        using var app = new TestWorld();
        Journal journal = [];
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        var asleep = hidden.Add(new Recorder { Journal = journal });
        var disabled = new SceneObject("Disabled").Add(new Recorder { Journal = journal, Enabled = false });
        app.Step(2);
        // Waking needs an active object but not an enabled component, so Disabled has woken and
        // Hidden has not.
        Assert.Equal(["Disabled wake"], journal);

        hidden.SetActive(true);
        disabled.Enabled = true;
        app.Step();
        // Waking and enabling follow the order of the two assignments, and both starts wait for
        // the step.
        Assert.Equal(["Disabled wake", "Hidden wake", "Hidden enable", "Disabled enable", "Hidden start", "Disabled start"], journal);
        Assert.True(asleep.HasStarted);
    }

    sealed class Wired : Recorder
    {
        public Wired? Other;

        /// <summary>
        /// Shows what is already set at the time of waking; a null Other or parent prints as
        /// nothing.
        /// </summary>
        protected override void OnWake() => Note($"wake (other: {Other?.Name}, parent: {SceneObject.Parent?.Name})");
    }

    [Fact]
    public void A_scene_sets_every_field_and_parent_before_anything_wakes_and_wakes_everything_before_any_start()
    {
        Journal journal = [];
        var catalog = new SceneCatalog().Add("Room", scene =>
        {
            // Nothing wakes while this callback runs: First is added before its Other is assigned,
            // yet its wake entry already names Child.
            var first = scene.Add("First").Add(new Wired { Journal = journal });
            var child = new SceneObject("Child", scene.Add("Second").Transform).Add(new Wired { Journal = journal });
            (first.Other, child.Other) = (child, first);
        });
        using var app = new TestWorld(catalog).Load("Room");
        app.Step();

        Assert.Equal(
        [
            "First wake (other: Child, parent: )", "First enable", "Child wake (other: First, parent: Second)", "Child enable",
            "First start", "Child start",
        ], journal);
    }

    [Fact]
    public void A_copied_template_wakes_whole_with_its_references_leading_into_the_copy()
    {
        using var app = new TestWorld();
        Journal journal = [];
        var template = SceneObject.Template("Stove");
        var stove = template.Add(new Wired { Journal = journal });
        // Ties the two into a circle, so the copy needs both references redirected, from stove to
        // door and back.
        stove.Other = template.Child("Door").Add(new Wired { Journal = journal, Other = stove });
        // Components on a template do not wake, so the entries checked below all come from the
        // copy.
        Assert.Empty(journal);

        var copy = template.Instantiate();
        Assert.Same(copy.FindChild("Door")!.Find<Wired>(), copy.Get<Wired>().Other);
        Assert.Equal(["Stove wake (other: Door, parent: )", "Stove enable", "Door wake (other: Stove, parent: Stove)", "Door enable"], journal);
    }

    sealed class Faulty : Component
    {
        public int Updates;
        public int LateUpdates;

        protected override void OnUpdate()
        {
            Updates++;
            throw new InvalidOperationException("The flue is blocked.");
        }

        protected override void OnLateUpdate() => LateUpdates++;
    }

    sealed class Counter : Component
    {
        public int Updates;

        protected override void OnUpdate() => Updates++;
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_with_its_stack_and_the_frame_goes_on()
    {
        using var app = new TestWorld();
        // Without this the first step would fail the test on the logged exception.
        app.Log.AllowsExceptions = true;
        var faulty = new SceneObject("Faulty").Add<Faulty>();
        var counter = new SceneObject("Counter").Add<Counter>();
        app.Step(3);

        // The throw stops neither Faulty's own late update nor the update of Counter, and Faulty
        // is called again in each later frame.
        Assert.Equal((3, 3, 3), (faulty.Updates, faulty.LateUpdates, counter.Updates));
        Assert.Equal(3, app.Log.Exceptions.Count);
        Assert.Contains("The flue is blocked.", app.Log.Exceptions[0]);
        Assert.Contains("Faulty.OnUpdate()", app.Log.Exceptions[0]);
    }
}
