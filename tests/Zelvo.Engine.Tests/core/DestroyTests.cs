/*
 * Checks when destruction takes effect, which objects it takes along and what can still be read
 * afterwards. Doomer drives the deferred case from inside a frame: it asks for the destruction in
 * OnUpdate and looks at its target again in OnLateUpdate. Recorder and Journal turn callbacks into
 * text, so their order can be compared.
 */
namespace Zelvo.Engine.Tests;

public sealed class DestroyTests
{
    sealed class Doomer : Component
    {
        public SceneObject? Target;
        public Action? ThenInLateUpdate;
        public bool AliveInLateUpdate;

        protected override void OnUpdate() => Target?.Destroy();

        protected override void OnLateUpdate()
        {
            // Read before the callback runs and after this frame's Destroy call, so true means
            // that the request is still pending.
            AliveInLateUpdate = Target.IsAlive();
            ThenInLateUpdate?.Invoke();
        }
    }

    [Fact]
    public void Destroying_waits_for_the_frame_end_and_takes_the_children_it_has_then()
    {
        using var app = new TestWorld();
        Journal journal = [];
        var stove = new SceneObject("Stove");
        var door = stove.Child("Door");
        door.Add(new Recorder { Journal = journal });
        var kept = stove.Child("Kept");
        SceneObject? late = null;
        var doomer = new SceneObject("Doomer").Add(new Doomer { Target = stove });
        // Changes the children between the request and the frame's end: Kept leaves and must
        // survive, Late joins and must go.
        doomer.ThenInLateUpdate = () =>
        {
            kept.Transform.SetParent(null);
            late = stove.Child("Late");
        };
        app.Step();

        Assert.True(doomer.AliveInLateUpdate);
        Assert.Equal((false, false, false, true), (stove.IsAlive(), door.IsAlive(), late.IsAlive(), kept.IsAlive()));
        Assert.Equal(["Door wake", "Door enable", "Door start", "Door disable (active: False)", "Door destroy"], journal);
    }

    sealed class Plate : Component
    {
        public string Finish = "Soapstone";
    }

    [Fact]
    public void A_destroyed_object_is_gone_through_one_check_while_its_fields_stay_readable()
    {
        using var app = new TestWorld();
        var plate = new SceneObject("Plate").Add<Plate>();
        // Takes effect inside the call, since no frame is stepped before the checks.
        plate.SceneObject.DestroyNow();

        Assert.False(plate.IsAlive());
        Assert.Null(plate.OrNull());
        Assert.Equal(("Soapstone", "Plate"), (plate.Finish, plate.Name));
        Assert.Throws<ObjectDisposedException>(() => plate.SceneObject.Add<Plate>());
    }

    [Fact]
    public void A_deactivation_disables_the_whole_branch_which_already_counts_as_inactive()
    {
        using var app = new TestWorld();
        Journal journal = [];
        var room = new SceneObject("Room");
        room.Add(new Recorder { Journal = journal });
        room.Child("Stove").Add(new Recorder { Journal = journal });
        // Drops the wake and enable entries written while the objects were built.
        journal.Clear();

        room.SetActive(false);

        // Both entries say False, so the branch was inactive before the first OnDisable ran.
        Assert.Equal(["Room disable (active: False)", "Stove disable (active: False)"], journal);
    }
}
