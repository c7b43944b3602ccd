/*
 * Runs the whole model viewer sample on a tablet-sized screen and taps its controls by path,
 * checking that choices made on the first stove survive a full round of the list. The constructor
 * loads the scene, waits until a first stove is shown and gives it time to settle. Changer and
 * Shown look the objects up afresh on each use, since the shown stove is replaced with every tap.
 */
using Marvik.Scenes;
using Zelvo.ModelChanger;
using Zelvo.StoveConfig;

namespace Marvik.App.Tests.Product.ModelChanger;

/// <summary>The model viewer sample over the shipped stoves, tapped as a user taps it.</summary>
public sealed class ModelViewerSceneTests : IDisposable
{
    readonly TestWorld app = new(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());

    public ModelViewerSceneTests() =>
        app.Load(ModelViewerScene.Name).WaitUntil(() => Changer?.loadedSceneObject is not null, what: "the first stove").Wait(2);

    public void Dispose() => app.Dispose();

    static Model3DChangerSingleton? Changer => Stage.FindAll<Model3DChangerSingleton>().FirstOrDefault();

    static OfenSettings Shown => Changer!.loadedSceneObject!.Get<OfenSettings>();

    [Fact]
    public void The_chosen_plate_fire_and_pipe_go_with_every_next_stove_round_all_six()
    {
        // The fire is not tapped, so it is expected to keep burning as it did at the start.
        app.Tap("Panel/Rechteck").Tap("Panel/Pipe").Step();
        var names = new List<string>();
        for (var i = 0; i < ModelViewerLoader.Stoves.Length; i++)
        {
            app.Tap("Bar/Next").Step(2);
            names.Add(Changer!.labelName!.Text);
            Assert.True(Shown.rechteckFuSchu!.ActiveInHierarchy, $"{names[^1]} shows its square plate");
            Assert.True(Shown.parentOfPipe!.ActiveInHierarchy);
            Assert.True(Shown.parentOfFireParticleSystem!.ActiveInHierarchy);
        }

        // The round starts on the first stove, so the names begin with the second and end with the
        // first.
        Assert.Equal([.. ModelViewerLoader.Stoves[1..], ModelViewerLoader.Stoves[0]], names);
        Assert.Single(Stage.FindAll<OfenSettings>());
    }
}
