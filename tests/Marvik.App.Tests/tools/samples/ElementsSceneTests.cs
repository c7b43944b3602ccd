/*
 * Taps the brochure button in the elements scene and checks that the opening note depends on
 * whether the system's viewer accepted the file. A fake Viewer takes the place of the system
 * handlers, counts the requests, and imitates the app losing and regaining the foreground.
 */
using Marvik.Scenes;
using Zelvo.Java;

namespace Marvik.App.Tests.Samples;

public sealed class ElementsSceneTests : IDisposable
{
    readonly TestWorld app = new(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_brochure_s_note_shows_only_once_a_viewer_has_taken_the_brochure_and_each_tap_tries_again(bool viewerTakes)
    {
        var viewer = new Viewer(viewerTakes);
        // Provided before the scene is loaded, so that the scene's elements find this runtime from
        // the start.
        app.Platform.Provide<IJavaRuntime>(new HandsetJava(new NativeDialogModal(), viewer, new HandsetGallery(Path.Combine(app.DataFolder, "gallery"))));
        app.Load(ElementsScene.Name).WaitUntil(() => Buttons().Any(), what: "the element buttons");
        var brochure = Buttons().Single(button => button.EndsWith("BrochureButton/Button", StringComparison.Ordinal));

        for (var tap = 1; tap <= 2; tap++)
        {
            // The count proves that this tap reached the viewer, which the note cannot do on the
            // second round because it may still show from the first. The half second leaves time
            // for the posted pause and return.
            app.Tap(brochure).WaitUntil(() => viewer.Asked == tap, what: $"the brochure handed to the system {tap} times").Wait(0.5f);

            Assert.Equal(viewerTakes, Shown("OpeningNote/Note"));
            Assert.Equal(viewerTakes, Shown("NoteClose/Button"));
        }
    }

    /// <summary>
    /// Lists active buttons only. The world is entered first because Stage refers to the current
    /// one.
    /// </summary>
    IEnumerable<string> Buttons()
    {
        app.World.Enter();
        return Stage.Roots.SelectMany(root => root.Branch()).Where(each => each.Name == "Button" && each.ActiveInHierarchy).Select(each => each.Path);
    }

    bool Shown(string path)
    {
        app.World.Enter();
        return Stage.Roots.SelectMany(root => root.Branch(includeInactive: true)).Any(each => each.Path.EndsWith(path, StringComparison.Ordinal) && each.ActiveInHierarchy);
    }

    /// <summary>A document viewer that takes files or not; a taken one takes the app away for a moment, as the host reports it.</summary>
    sealed class Viewer(bool takes) : ISystemHandlers
    {
        public int Asked { get; private set; }

        public bool Open(string path)
        {
            // Counted before the answer, so refused files count as well and the test's wait ends
            // in both cases.
            Asked++;
            if (!takes)
                return false;

            var world = World.Current;
            world.Post(() =>
            {
                Application.ReportFocus(false);
                Application.ReportPause(true);
                // The return is posted from inside the first callback, so the app is really away
                // between the two. Focus goes before the pause and comes back after it, and Open
                // has already returned true by then.
                world.Post(() =>
                {
                    Application.ReportPause(false);
                    Application.ReportFocus(true);
                });
            });
            return true;
        }

        public bool Mail(string subject, string recipient, string body, bool useHtml, string? attachment) => false;

        public bool Print(string path, string jobName) => false;

        public bool Share(string text, string title, string? picture) => false;
    }
}
