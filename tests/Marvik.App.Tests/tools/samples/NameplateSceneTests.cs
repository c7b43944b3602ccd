/*
 * Runs the nameplate sample headless and follows its label from the placeholder to the stove's
 * name. The placeholder is checked after two steps, before the wait, so the wait shows that the
 * text really changed.
 */
using Marvik.Scenes;

namespace Marvik.App.Tests.Samples;

public sealed class NameplateSceneTests : IDisposable
{
    readonly TestWorld app = new(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_plate_in_the_room_takes_the_name_of_the_stove_that_came_from_its_bundle()
    {
        app.Load(NameplateScene.Name).Step(2);
        var name = app.Find("Nameplate/Canvas/Plate/Name").Get<Label>();
        Assert.Equal("…", name.Text);

        app.WaitUntil(() => name.Text != "…", what: "the stove's name on the plate");

        Assert.Equal("Tove", name.Text);
        Assert.Equal(RenderMode.WorldSpace, app.Find("Nameplate/Canvas").Get<Canvas>().RenderMode);
    }
}
