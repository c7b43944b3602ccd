/*
 * Plays the sample scene through taps on paths and screen points, with the simulated AR service
 * supplying the floor. The constructor loads the scene and waits until it can be used, so the
 * tests start in 3D with a stove loaded. One test goes into AR and back, the other takes the error
 * path on a device without AR.
 */
using Marvik.Scenes;
using Zelvo.AR;
using Zelvo.ModelChanger;

namespace Marvik.App.Tests.Tools.Project3D;

/// <summary>The tester's sample scene over the simulated AR service, touched as a user touches it.</summary>
public sealed class Project3DTestSampleTests : IDisposable
{
    readonly TestWorld app = new(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());

    readonly Button toggle;

    public Project3DTestSampleTests()
    {
        app.Load(Project3DTestSample.Name);
        toggle = app.Find("Header/Toggle").Get<Button>();
        // Both conditions are needed: the tests tap the toggle and dereference Model straight
        // away.
        app.WaitUntil(() => toggle.Interactable && Model is not null, what: "the stoves");
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Walks inactive objects too and then asks for active ones, so a hidden or absent object gives
    /// false instead of failing a lookup. Paths are compared by their ending.
    /// </summary>
    static bool Shows(string path) =>
        Stage.Roots.SelectMany(root => root.Branch(includeInactive: true)).Any(each => each.Path.EndsWith(path, StringComparison.Ordinal) && each.ActiveInHierarchy);

    /// <summary>
    /// Looked up afresh on each read and null until a changer has loaded its object.
    /// </summary>
    static SceneObject? Model => Stage.FindAll<Model3DChangerSingleton>().FirstOrDefault()?.loadedSceneObject;

    [Fact]
    public void The_shown_stove_is_placed_on_the_found_floor_and_stands_in_3D_again_afterwards()
    {
        var pose = Model!.Transform.Pose;
        app.Tap("Header/Toggle").WaitUntil(() => Shows("TapNotice"), what: "the found floor").Wait(4);
        // The point scales with the screen: 1000 by 800 would give (500, 240).
        app.TapScreen(new(Screen.Size.X / 2, Screen.Size.Y * 0.3f)).Step(2);
        Assert.True(Model!.ActiveInHierarchy);
        Assert.NotEqual(pose.Position, Model.Transform.Position);

        app.Tap("Header/Toggle").Step();
        // The pose was read before AR was entered, so this proves a restore and not merely a move
        // away from the placed spot.
        Assert.Equal(pose.Position, Model.Transform.Position);
        Assert.True(app.Find("CameraRig").ActiveInHierarchy);
    }

    [Fact]
    public void On_a_device_without_AR_the_toggle_gives_way_to_the_error_sheet()
    {
        app.Tap("Device/NoAR").Tap("Header/Toggle").WaitUntil(() => Shows("Error/Sheet"), what: "the error");
        Assert.Equal(ArAvailability.Unsupported, SimulatedArService.Current.Availability);
        Assert.False(toggle.SceneObject.ActiveInHierarchy);
        app.Tap("Sheet/Close").Step();
        Assert.True(Model!.ActiveInHierarchy);
    }
}
