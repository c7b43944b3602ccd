/*
 * Checks how SingletonBehaviour finds, makes and gives up its instance over scene loads,
 * duplicates and the end of the app. OrientationDispatcher is the singleton under test. Catalog
 * supplies a "Main" scene without one and a "Room" scene with a chosen number of them, so each
 * test decides whether the instance is found or made.
 */
namespace Marvik.App.Tests.Shell.SceneHelpers;

public sealed class OrientationDispatcher : SingletonBehaviour<OrientationDispatcher>;

public sealed class SingletonBehaviourTests
{
    static SceneCatalog Catalog(int dispatchers = 1) => new SceneCatalog()
        .Add("Main", scene => scene.Add("Main"))
        .Add("Room", scene =>
        {
            for (var i = 0; i < dispatchers; i++)
                scene.Add($"Dispatcher {i}").Add<OrientationDispatcher>();
        });

    [Fact]
    public void Without_one_in_the_scenes_one_is_made_that_outlives_scene_loads()
    {
        using var world = new ShellWorld(Catalog());
        Stage.Load("Main");

        var instance = OrientationDispatcher.Instance;
        Stage.Load("Main");

        Assert.NotNull(instance);
        Assert.Same(instance, OrientationDispatcher.Instance);
        Assert.True(instance.IsAlive());
        Assert.Equal($"(singleton) {typeof(OrientationDispatcher).FullName}", instance.Name);
        Assert.Same(Stage.Persistent, instance.SceneObject.Scene);
    }

    [Fact]
    public void Once_its_scene_is_unloaded_the_next_is_found_in_the_scene_loaded_after()
    {
        using var world = new ShellWorld(Catalog());
        Stage.Load("Main");
        Stage.Load("Room", LoadMode.Additive);
        var first = OrientationDispatcher.Instance;

        Stage.UnloadAsync("Room");
        // The unload is asynchronous; the step lets it finish before the same scene is loaded
        // again.
        world.Step();
        Stage.Load("Room", LoadMode.Additive);
        var second = OrientationDispatcher.Instance;

        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Same(Stage.Find("Room"), second.SceneObject.Scene);
        // The quit case in the last test logs a warning. None here shows that losing the instance
        // with its scene is not taken for the app's end.
        Assert.Empty(world.Lines(LogLevel.Warning));
    }

    [Fact]
    public void A_destroyed_duplicate_leaves_the_instance_alone()
    {
        using var world = new ShellWorld(Catalog(dispatchers: 2));
        Stage.Load("Room");

        var instance = OrientationDispatcher.Instance;
        // The second of the two found is destroyed, and its removal must not clear the reference
        // to the instance in use.
        Stage.FindAll<OrientationDispatcher>()[1].SceneObject.DestroyNow();

        Assert.Contains(world.Lines(LogLevel.Error), line => line.StartsWith("[Singleton] Something went really wrong  - there should never be"));
        Assert.Same(instance, OrientationDispatcher.Instance);
    }

    [Fact]
    public void After_the_app_has_quit_none_is_made_again()
    {
        using var world = new ShellWorld(Catalog());
        Stage.Load("Room");
        Assert.NotNull(OrientationDispatcher.Instance);

        // This plays the end of the app while the log can still be read. ShellWorld disposes the
        // same World again when the test ends, so a second call has to be harmless.
        world.World.Dispose();

        Assert.Null(OrientationDispatcher.Instance);
        Assert.Contains(world.Lines(LogLevel.Warning), line => line.EndsWith("already destroyed on application quit. Won't create again - returning null."));
    }
}
