/*
 * Checks the test driver itself: how TestWorld turns an object's path into a tap, why it refuses
 * one, how it reports logged exceptions and vain waits, and where its data lives. xUnit builds a
 * new instance for each test case, so each starts with a fresh world, an event system and a canvas
 * holding the Home button inside a Dock. Clicks counts what arrives, which also shows that a
 * refused tap delivered nothing.
 */
using Xunit.Sdk;
using Zelvo.Engine.UI;

namespace Zelvo.Engine.Tests;

public sealed class DriverTests : IDisposable
{
    sealed class Clicks : Component, IPointerClickHandler
    {
        public int Count;

        public void OnPointerClick(PointerEventData eventData) => Count++;
    }

    /// <summary>
    /// Has to stand before canvas: field initializers run in textual order, and a scene object is
    /// created in the current world.
    /// </summary>
    readonly TestWorld app = new(screen: ScreenMetrics.Tablet());
    readonly SceneObject canvas = Ui.Canvas();
    readonly Clicks button;

    public DriverTests()
    {
        Ui.EventSystem();
        button = canvas.Box("Dock", new(0, 0), new(1280, 100)).Box("Home", new(10, 10), new(80, 80)).Add<Clicks>();
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_tap_clicks_the_object_at_a_path_ending()
    {
        app.Tap("Dock/Home").Tap("Canvas/Dock/Home");

        Assert.Equal(2, button.Count);
    }

    [Fact]
    public void A_3D_object_is_tapped_where_the_main_camera_shows_its_collider()
    {
        new SceneObject("Eye").Add(new Camera { IsMain = true }).SceneObject.Add<PhysicsRaycaster>();
        var stove = new SceneObject("Stove");
        // Small and off the camera's axis, so a tap at the centre of the screen would miss it; the
        // point has to be projected through the camera.
        stove.Transform.Position = new(1, 0.5f, 4);
        stove.Add(new BoxCollider { Size = new(0.2f, 0.2f, 0.2f) });
        var clicks = stove.Add<Clicks>();

        app.Tap("Stove");

        Assert.Equal(1, clicks.Count);
    }

    /// <summary>
    /// Each row gives the path to tap, a change made to Home beforehand and two fragments of the
    /// failure message. In the last row the 80 pixel Home moves to (-500, 0), so its centre is the
    /// (-460, 40) that the message names.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>, string, string> Refusals => new()
    {
        { "Dock/Home", home => home.FindInParents<Canvas>()!.SceneObject.Box("Curtain", new(0, 0), new(1280, 800)), "covered by 'Canvas/Curtain'", "Canvas/Dock/Home" },
        { "Dock/Home", home => home.Parent!.Add(new CanvasGroup { Interactable = false }), "is locked", "canvas group" },
        { "Home", home => home.SetActive(false), "'Home' is inactive", "Canvas/Dock/Home" },
        { "Home", home => home.Parent!.Box("Home", new(100, 10), new(80, 80)), "ambiguous", "Canvas/Dock/Home" },
        { "Attic", _ => { }, "Nothing active is at 'Attic'", "Canvas/Dock/Home" },
        { "Dock/Home", home => home.RectTransform.AnchoredPosition = new(-500, 0), "off the screen", "(-460, 40)" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_tap_that_a_user_could_not_make_fails_and_says_why(string path, Action<SceneObject> change, string reason, string detail)
    {
        change(button.SceneObject);

        var failure = Assert.Throws<XunitException>(() => app.Tap(path));

        Assert.Contains(reason, failure.Message);
        Assert.Contains(detail, failure.Message);
        Assert.Equal(0, button.Count);
    }

    sealed class Faulty : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("The glass is cracked.");
    }

    [Fact]
    public void A_logged_exception_fails_the_next_step_unless_allowed()
    {
        var faulty = new SceneObject("Faulty").Add<Faulty>();

        Assert.Contains("The glass is cracked.", Assert.Throws<XunitException>(() => app.Step()).Message);

        app.Log.AllowsExceptions = true;
        app.Step();
        faulty.SceneObject.DestroyNow();
        // Each step ran the faulty update once, and the log keeps the exception that failed the
        // first step as well as the allowed one.
        Assert.Equal(2, app.Log.Exceptions.Count);
    }

    [Fact]
    public void Waiting_lets_background_work_end_and_a_vain_wait_fails_with_what_it_waited_for()
    {
        // Sleeps for 100 ms while the wait below asks for a single frame, so the work is done
        // afterwards only because Wait lets it end.
        var slow = Background.Run(() =>
        {
            Thread.Sleep(100);
            return 1;
        });

        app.Wait(TestWorld.Frame);
        Assert.True(slow.IsDone);

        var failure = Assert.Throws<XunitException>(() => app.WaitUntil(() => false, 0.5f, "the fire"));
        Assert.Equal("Waited 0.5 s for the fire, in vain.", failure.Message);
    }

    [Fact]
    public void The_data_lives_in_a_fresh_folder_that_goes_with_the_world_beside_the_shipped_assets()
    {
        // Not declared with using, because the test disposes it midway to see its folder vanish.
        var other = new TestWorld();
        var data = other.DataFolder;

        Assert.True(File.Exists(Path.Combine(Application.Folders.Resources, "fonts", "Inter-Regular.otf")));
        Assert.NotEqual(app.DataFolder, data);
        Assert.StartsWith(data, Application.Folders.PersistentData);

        other.Dispose();
        Assert.False(Directory.Exists(data));
    }
}
