using Marvik.Scenes;

namespace Marvik.App.Tests.Samples;

/// <summary>The sample scenes, each started alone as the host starts it, worked with a finger: no tap may need a mouse button.</summary>
public sealed class SampleScenesTouchTests : IDisposable
{
    readonly TestWorld world = new(new SceneCatalog().AddSampleScenes());

    public void Dispose() => world.Dispose();

    public static TheoryData<string> Placing => [ARRoomSample.Name, ARDebugToolsSample.Name, ARCoreRoomSample.Name, ARKitRoomSample.Name];

    [Theory]
    [MemberData(nameof(Placing))]
    public void A_finger_on_the_found_floor_places_what_the_sample_places(string scene)
    {
        world.Load(scene).Wait(1);
        Assert.False(Placed());

        world.WaitUntil(() => world.TapScreenCentre().Wait(0.2f) is var _ && Placed(), what: "a tap on the floor to place something");
    }

    public static TheoryData<string> Listed => [.. new SceneCatalog().AddSampleScenes().Names];

    /// <summary>A scene that shows buttons lets a finger reach one of them: an event system runs and nothing covers them all.</summary>
    [Theory]
    [MemberData(nameof(Listed))]
    public void A_scene_with_buttons_lets_a_finger_tap_one(string scene)
    {
        // The authoring sample writes into the shipped content's folder; here it writes into the test's own.
        if (scene == MultiTargetAuthoringScene.Name)
            world.Platform.Provide(world.Platform.Get<AppFolders>() with { StreamingAssets = Path.Combine(world.DataFolder, "streaming") });

        world.Load(scene).Wait(2);
        var buttons = Stage.FindAll<Button>().Where(button => button.Interactable && UiDrawing.GroupAlpha(button.SceneObject) > 0).ToList();
        if (buttons.Count == 0)
            return;

        var reasons = buttons.Select(button => world.WhyNotTappable(button.SceneObject)).ToList();
        Assert.True(reasons.Contains(null), $"No button of '{scene}' can be tapped:\n{string.Join('\n', reasons.Distinct().Take(5))}");
    }

    static bool Placed() =>
        Stage.Roots.Any(root => root.Name == "Marker")
        || Stage.FindAll<ARStoveSampleView>() is [{ stove: { ActiveSelf: true } stove }] && stove.Transform.Parent is not null;
}
