/*
 * Follows a SceneElement from loading its scene through activation to unloading, and checks its
 * failure when the loader reports the scene as loaded already. World binds the scene signals and
 * adds listeners that settle the load and unload promises during the dispatch, so the tests can
 * assert a state straight after a call. The flag given to World decides how an unload ends.
 */
using Zelvo.Ioc;
using Zelvo.SceneLoadingModule;
using Zelvo.Voz;

namespace Marvik.App.Tests.State.Elements;

/// <summary>
/// A scene element over a stand-in for the scene loader: loads go through the stage at once, and an unload succeeds or
/// fails as the test says.
/// </summary>
public sealed class SceneElementTests
{
    const string Plane = "PlaneUI";

    static ElementWorld World(bool unloadFails)
    {
        var world = new ElementWorld(context =>
        {
            // Bound as cross-context singletons, so the listeners added below sit on the same
            // signal instances that the element uses.
            foreach (var signal in new[] { typeof(LoadSceneSignal), typeof(UnloadSceneSignal), typeof(SetSceneActiveSignal) })
                context.InjectionBinder.Bind(signal).ToSingleton().CrossContext();

            SceneElementBindings.MapCoreBindings(context);
        });
        // Two roots are needed to tell the one named in the settings from one that has to be left
        // alone.
        world.Voz.Test.World.Catalog.Add(Plane, scene => { scene.Add("Root"); scene.Add("Other"); });
        world.Voz.Get<LoadSceneSignal>().AddListener(load => load.promise.Resolve(Stage.Load(load.sceneId, LoadMode.Additive)!));
        world.Voz.Get<UnloadSceneSignal>().AddListener(unload =>
        {
            if (unloadFails)
                unload.promise!.ReportFail(new SceneAfterUnloadStillPresentException(unload.sceneId));
            else
                unload.promise!.Resolve();
        });
        return world;
    }

    /// <summary>The named root alone follows the element's activation; a failed unload is logged and still lets the element go.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_scene_is_loaded_switched_with_the_element_and_unloaded(bool unloadFails)
    {
        using var world = World(unloadFails);
        var asset = new SceneElementSettingsAsset { sceneName = Plane, specificRootSceneObjectToActivateDeactivate = "Root" };
        var element = world.Make<SceneElement>(asset);
        Assert.Equal(PromiseState.Resolved, world.Init(element).State);

        var scene = Stage.Find(Plane)!;
        var (root, other) = (scene.Roots[0], scene.Roots[1]);
        // The named root is switched off by the loading itself, before any activation.
        Assert.False(root.ActiveSelf);
        element.ActivateElement();
        Assert.True(root.ActiveSelf && other.ActiveSelf);
        element.DeactivateElement();
        Assert.False(root.ActiveSelf);
        Assert.True(other.ActiveSelf);

        var model = world.Voz.Get<SceneElementsModel>();
        Assert.True(model.IsAlreadyAdded(Plane));
        var gone = element.DeinitElement();

        Assert.Equal(PromiseState.Resolved, gone.State);
        // The two cases differ only here: after a failed unload the model still lists the scene
        // and an error is logged, after a good one neither holds. The element's own promise
        // resolves both times.
        Assert.Equal(unloadFails, model.IsAlreadyAdded(Plane));
        Assert.Equal(unloadFails, world.Voz.Errors.Any(line => line.Contains($"Unloading the scene '{Plane}' failed")));
    }

    [Fact]
    public void A_scene_that_is_loaded_already_fails_the_element_with_a_message_ending_in_an_exclamation_mark()
    {
        using var world = World(unloadFails: false);
        // World's listener would resolve the same promise with a loaded scene, so it has to go
        // before the failing one is added.
        world.Voz.Get<LoadSceneSignal>().RemoveAllListeners();
        world.Voz.Get<LoadSceneSignal>().AddListener(load => load.promise.ReportFail(new SceneAlreadyLoadedException(Stage.Active)));
        var element = world.Make<SceneElement>(new SceneElementSettingsAsset { sceneName = Plane });

        var ready = world.Init(element);

        Assert.Equal(PromiseState.Failed, ready.State);
        Assert.Equal($"SceneAlreadyLoadedException Scene: {Plane}!", ready.Exception!.Message);
    }
}
