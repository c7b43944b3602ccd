/*
 * Checks what a copy of a scene object or settings asset shares with its source and what it gets
 * of its own. Wiring holds different kinds of reference a copy has to handle, among them
 * components, collections, records, assets and an event. The tests change or invoke the copy and
 * then compare both sides, so a list or listener still tied to the source would show.
 */
namespace Zelvo.Engine.Tests;

public sealed class CopyTests
{
    /// <summary>
    /// Compares by value as a record, so a test can state the expected Hinge with the copied door's
    /// transform.
    /// </summary>
    sealed record Hinge(Transform? Pin, string Side);

    readonly record struct Slot(Component? Part, int Index);

    sealed class Wiring : Component
    {
        public Wiring? Peer;
        public List<Component> Parts = [];
        public Hinge? Hinge;
        public Slot[] Slots = [];
        public Dictionary<string, SceneObject> Named = [];
        public Material? Material;
        public Texture? Picture;
        public EngineEvent Lit = new();
        public int Lightings;

        public void Light() => Lightings++;
    }

    sealed class Finishes : SettingsAsset
    {
        public float Height = 1;
        public List<string> Names = [];
    }

    [Fact]
    public void A_copy_is_deep_remaps_references_inside_it_and_shares_assets_and_what_lies_outside()
    {
        using var app = new TestWorld();
        // Lies outside the template's tree, so the copy must list this very component, while the
        // door's parts are exchanged for copied ones.
        var outside = new SceneObject("Outside").Add<Wiring>();
        var template = SceneObject.Template("Stove");
        var root = template.Add<Wiring>();
        var door = template.Child("Door");
        var peer = door.Add<Wiring>();
        (root.Peer, root.Parts, root.Hinge) = (peer, [peer, door.Transform, outside], new(door.Transform, "left"));
        (root.Slots, root.Named) = ([new(peer, 3)], new() { ["door"] = door });
        (root.Material, root.Picture) = (new Material("lit"), new Texture(2, 2));
        // The listener's target is root itself, so in the copy it has to lead to the copy: one
        // Invoke there gives the counts (0, 1).
        root.Lit.AddListener(root.Light);

        var copy = template.Instantiate().Get<Wiring>();
        var copiedDoor = copy.SceneObject.FindChild("Door")!;
        copy.Lit.Invoke();

        Assert.Same(copiedDoor.Get<Wiring>(), copy.Peer);
        Assert.NotSame(root.Parts, copy.Parts);
        Assert.Equal<Component>([copy.Peer!, copiedDoor.Transform, outside], copy.Parts);
        Assert.Equal(new Hinge(copiedDoor.Transform, "left"), copy.Hinge);
        Assert.Equal([new Slot(copy.Peer, 3)], copy.Slots);
        Assert.Same(copiedDoor, copy.Named["door"]);
        Assert.Same(root.Material, copy.Material);
        Assert.Same(root.Picture, copy.Picture);
        Assert.Equal((0, 1), (root.Lightings, copy.Lightings));
    }

    [Fact]
    public void A_copy_of_an_awake_object_leaves_its_listeners_behind()
    {
        using var app = new TestWorld();
        var original = new SceneObject("Stove").Add<Wiring>();
        // Added to a live object, not to a template as in the test above, where the listener does
        // travel with the copy.
        original.Lit.AddListener(original.Light);

        var copy = original.Instantiate();

        Assert.Equal(0, copy.Lit.ListenerCount);
    }

    [Fact]
    public void A_settings_asset_has_an_identity_and_a_name_and_is_made_changed_and_copied_at_run_time()
    {
        var original = new Finishes { Name = "Panorama", Height = 1.2f, Names = ["Graphite"] };

        var copy = original.Copy();
        // Would show up in the original's Names too if the copy held the same list.
        copy.Names.Add("Ember");
        copy.Height = 0.9f;

        Assert.NotSame(original, copy);
        Assert.Equal("Panorama", copy.Name);
        Assert.Equal((1.2f, 0.9f), (original.Height, copy.Height));
        Assert.Equal(["Graphite"], original.Names);
        Assert.Equal(["Graphite", "Ember"], copy.Names);
    }
}
