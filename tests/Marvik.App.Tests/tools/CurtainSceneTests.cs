/*
 * Drives the curtain scene through its Show and Hide buttons and checks the state label together
 * with the logged state messages. Each test starts from a freshly loaded scene that has run two
 * frames.
 */
using Marvik.Scenes;

namespace Marvik.App.Tests.Tools;

public sealed class CurtainSceneTests : IDisposable
{
    readonly TestWorld app = new(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());

    public CurtainSceneTests() => app.Load(CurtainScene.Name).Step(2);

    public void Dispose() => app.Dispose();

    IEnumerable<string> Said => app.Log.Lines.Select(line => line.Message).Where(line => line.StartsWith("Blende"));

    string State => app.Find("Panel/State").Get<Label>().Text;

    [Fact]
    public void The_buttons_stay_above_the_curtain_and_a_show_during_the_fade_out_ends_shown()
    {
        app.Tap("Panel/Buttons/Show").Wait(1.5f);
        Assert.Equal(["Blende is now Shown"], Said);
        Assert.Equal("Curtain: SHOWN", State);

        // Only 0.3 seconds pass, so the fade-out is still running when Show is tapped again; a
        // longer wait would test a finished hide instead.
        app.Tap("Panel/Buttons/Hide").Wait(0.3f);
        Assert.Equal("Curtain: FADING_TO_HIDE", State);
        app.Tap("Panel/Buttons/Show").Wait(1.5f);

        Assert.Equal("Blende is now Shown", Said.Last());
        Assert.Equal("Curtain: SHOWN", State);
        Assert.DoesNotContain(app.Log.Lines, line => line.Level >= LogLevel.Warning);
    }
}
