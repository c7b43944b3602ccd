/*
 * Checks how the stage loads and unloads the scenes of a small catalog, by name, at once or over
 * frames. Synchronous calls are checked without a step, while asynchronous ones need the world to
 * step before their operation is done. The catalog's two scenes, Menu and Room, are enough to tell
 * replacing from adding.
 */
namespace Zelvo.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    readonly TestWorld app = new(new SceneCatalog()
        .Add("Menu", scene => scene.Add("Cards"))
        .Add("Room", scene => scene.Add("Floor")));

    public void Dispose() => app.Dispose();

    static string[] Loaded => [.. Stage.Loaded.Select(scene => scene.Name)];

    [Fact]
    public void A_scene_loads_by_name_at_once_alone_or_beside_the_others()
    {
        var menu = Stage.Load("Menu")!;
        Assert.True(menu.Roots[0].ActiveInHierarchy);

        Stage.Load("Room", LoadMode.Additive);
        Assert.Equal(["Menu", "Room"], Loaded);

        Stage.Load("Room");
        Assert.Equal(["Room"], Loaded);
        // A scene that was replaced can still be asked through its old reference, and reports
        // itself unloaded and without roots.
        Assert.False(menu.IsLoaded);
        Assert.Empty(menu.Roots);
    }

    [Fact]
    public void An_asynchronous_load_finishes_in_a_later_frame()
    {
        var loading = Stage.LoadAsync("Room")!;
        Assert.Empty(Loaded);

        app.Step();
        Assert.True(loading.IsDone);
        Assert.Equal((1f, "Room"), (loading.Progress, loading.Scene?.Name));
        Assert.Equal(["Room"], Loaded);
    }

    [Fact]
    public void A_held_activation_waits_at_exactly_nine_tenths_while_an_unload_finishes()
    {
        Stage.Load("Menu");
        var room = Stage.LoadAsync("Room", LoadMode.Additive)!;
        room.AllowActivation = false;
        app.Step(3);
        // Three frames pass and the load still stands at 0.9, because the last part belongs to the
        // activation that is being held.
        Assert.Equal(0.9f, room.Progress);
        Assert.False(room.IsDone);

        var unloading = Stage.UnloadAsync("Menu")!;
        // Holding activation has no effect on an unload, which finishes in one step even while the
        // load of Room is still held.
        unloading.AllowActivation = false;
        app.Step();
        Assert.True(unloading.IsDone);
        Assert.Empty(Loaded);

        room.AllowActivation = true;
        app.Step();
        Assert.Equal(["Room"], Loaded);
    }

    [Fact]
    public void An_unknown_name_gives_no_operation_and_no_exception()
    {
        Assert.Null(Stage.Load("Attic"));
        Assert.Null(Stage.LoadAsync("Attic"));
        Assert.Null(Stage.UnloadAsync("Attic"));
        app.Step();
    }

    [Fact]
    public void Persistent_objects_outlive_every_scene()
    {
        Stage.Load("Menu");
        var logo = new SceneObject("Logo");
        logo.KeepAcrossScenes();

        Stage.Load("Room");

        Assert.True(logo.IsAlive() && logo.ActiveInHierarchy);
        // Keeping the object moves it to the persistent scene, so replacing Menu with Room doesn't
        // touch it.
        Assert.Same(Stage.Persistent, logo.Scene);
    }
}
