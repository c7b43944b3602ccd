/*
 * Looks at what the start screen's context does to its surroundings: which scene objects it
 * switches off, which bindings reach other contexts, and when the launch configuration asks for
 * the image database. Two tests add a VozStartScreenContextView to an active object, so its
 * context can be read right after Add. The third needs no world and works on a LaunchConfigModel
 * alone.
 */
using Marvik.Shell;
using Zelvo.Blending;
using Zelvo.Ioc;
using Zelvo.LaunchConfig;

namespace Marvik.App.Tests.Shell.Main;

public sealed class SceneContextTests
{
    [Fact]
    public void The_start_screen_switches_off_the_native_adapters_objects_and_leaves_the_framework_s_alone()
    {
        using var world = new ShellWorld(RootLists);
        var (kit, core, framework, inactiveFramework) = (Object("Kit"), Object("Core"), Object("Framework"), Object("Off"));
        inactiveFramework.SetActive(false);

        // The null entries check that an empty slot in a list is passed over, whether it comes
        // before or after a real object.
        var screen = new SceneObject("StartScreen").Add(new VozStartScreenContextView
        {
            arKitObjects = [kit, null],
            arCoreObjects = [null, core],
            arFrameworkObjects = [framework, inactiveFramework],
        });

        Assert.False(kit.ActiveSelf || core.ActiveSelf);
        Assert.True(framework.ActiveSelf);
        // The framework's objects keep the state they had: the inactive one must not be switched
        // on either.
        Assert.False(inactiveFramework.ActiveSelf);
        Assert.False(screen.Context!.IsRoot);
    }

    [Fact]
    public void The_start_screen_binds_the_curtain_for_the_app_and_the_launch_configuration_for_itself()
    {
        using var world = new ShellWorld(RootLists);
        var screen = new SceneObject("StartScreen").Add(new VozStartScreenContextView()).Context!;
        // A context that is neither the root nor the start screen, so what it finds was bound for
        // the whole app and what it misses stayed with the start screen.
        var other = ShellWorld.AddContext();

        Assert.Same(screen, LaunchConfigStandardBindings.launchConfigContext);
        Assert.Same(screen.InjectionBinder.GetInstance<BlendingService>(), other.InjectionBinder.GetInstance<BlendingService>());
        Assert.NotNull(other.InjectionBinder.GetBinding<LanuchConfigViewGoToARFailedSignal>());
        Assert.Null(other.InjectionBinder.GetBinding<LaunchConfigModel>());
        Assert.Null(other.InjectionBinder.GetBinding<InitLaunchConfigSignal>());
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("Images/Database", true)]
    public void The_image_database_is_to_be_loaded_only_with_a_path(string? path, bool load)
    {
        var model = new LaunchConfigModel();
        // Saving the path also sets the flag: null and the empty string both count as no path, so
        // nothing is to be loaded.
        model.SaveLoadImageDatabaseElementsPath(path);

        Assert.Equal(load, model.doLoadImageDatabaseElements);
    }

    /// <summary>The root context's lists that the start screen's bindings lean on.</summary>
    static void RootLists(Context context) => Zelvo.CommonUtilityModule.CommonUtilityModuleBindings.MapCoreBindings(context);

    static SceneObject Object(string name) => new(name);
}
