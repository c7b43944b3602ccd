/*
 * Checks which layout an AR note shows, how it hides and fades, which objects appear in its place,
 * and how a circling icon moves around its pivot. The world starts with a tablet screen, which
 * gives the landscape layout, while a phone screen gives portrait. AddNote attaches the view, and
 * Show and Hide reach it through signals in the context. A change of Screen.Metrics needs
 * world.Step before a shown note follows it, and fades and circling need world.Wait.
 */
using Zelvo.ARNote;
using Zelvo.Ioc;

namespace Marvik.App.Tests.AR;

public sealed class ARNoteTests : IDisposable
{
    readonly TestWorld world = new(screen: ScreenMetrics.Tablet());
    /// <summary>
    /// Field initialisers run in the order written, so the context is created after the TestWorld;
    /// keep it below world.
    /// </summary>
    readonly Context context = BindingContextView.Create(ARNoteBindings.MapCoreBindings, ARNoteBindings.MapBindings);
    readonly SceneObject landscape = new("Landscape");
    readonly SceneObject portrait = new("Portrait");
    readonly SceneObject whileHidden = new("WhileHidden");
    readonly CanvasGroup group = new SceneObject("Group").Add<CanvasGroup>();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The setup runs before the view is attached, which hideOnStart needs because it acts at the
    /// start.
    /// </summary>
    ARNoteView AddNote(Action<ARNoteView>? setup = null)
    {
        var view = new ARNoteView
        {
            landscapeARNote = landscape,
            portraitARNote = portrait,
            arNoteCanvasGroup = group,
            EnableGOWhenARNoteIsHiding = [whileHidden],
        };
        setup?.Invoke(view);
        return new SceneObject("Note").Add(view);
    }

    void Show() => context.InjectionBinder.GetInstance<ShowARNoteSignal>().Dispatch();

    void Hide() => context.InjectionBinder.GetInstance<HideARNoteSignal>().Dispatch();

    [Fact]
    public void A_shown_note_follows_the_screen_turning_in_the_next_frame_and_a_hidden_one_waits_for_its_next_show()
    {
        var note = AddNote();
        Assert.True(landscape.ActiveSelf && !portrait.ActiveSelf && !whileHidden.ActiveSelf);

        Screen.Metrics = ScreenMetrics.Phone();
        world.Step();
        Assert.True(portrait.ActiveSelf && !landscape.ActiveSelf);

        Hide();
        Screen.Metrics = ScreenMetrics.Tablet();
        world.Step();
        // The screen turned back to landscape while the note was hidden, and the frame switched
        // neither layout on.
        Assert.False(portrait.ActiveSelf || landscape.ActiveSelf);
        Assert.True(whileHidden.ActiveSelf);

        Show();
        // No frame is stepped after Show, so showing itself reads the current screen and picks the
        // layout.
        Assert.True(landscape.ActiveSelf);
        Assert.Equal(ZelvoDeviceOrientation.LANDSCAPE, note._arNoteOrientation);
    }

    [Fact]
    public void With_only_the_portrait_layout_the_note_shows_it_whatever_the_shape()
    {
        AddNote(view => view.landscapeARNote = null);
        Screen.Metrics = ScreenMetrics.Phone();
        world.Step();
        Screen.Metrics = ScreenMetrics.Tablet();
        world.Step();

        Assert.True(portrait.ActiveSelf);
    }

    [Fact]
    public void Hidden_on_start_with_a_fade_it_fades_out_and_then_lets_the_listed_objects_show()
    {
        // Switched off first, so that finding it on later can only be the view's doing. It must
        // still be off right after the start, because it waits for the fade to end.
        whileHidden.SetActive(false);
        AddNote(view => (view.hideOnStart, view.fadeOut) = (true, true));
        Assert.False(whileHidden.ActiveSelf);

        world.Wait(0.6f);

        Assert.Equal(0, group.Alpha);
        Assert.True(whileHidden.ActiveSelf);
        Assert.False(landscape.ActiveSelf);
    }

    [Fact]
    public void A_show_during_the_fade_out_stops_it_so_the_note_stays_shown()
    {
        var note = AddNote(view => view.fadeOut = true);
        Hide();
        // Stops partway through the fade. The 0.6 seconds after Show would be enough for a whole
        // fade, so one still running would have lowered the alpha and hidden the note by then.
        world.Wait(0.2f);

        Show();
        world.Wait(0.6f);

        Assert.True(note.arNoteActive);
        Assert.True(landscape.ActiveSelf);
        Assert.Equal(1, group.Alpha);
        Assert.False(whileHidden.ActiveSelf);
    }

    [Fact]
    public void A_hide_while_hidden_changes_nothing()
    {
        AddNote(view => view.hideOnStart = true);
        // The hide at the start has already switched this object on. Turning it off by hand
        // exposes a second hide that repeats the work, since that would switch it on again.
        whileHidden.SetActive(false);

        Hide();

        Assert.False(whileHidden.ActiveSelf);
    }

    [Fact]
    public void The_circling_icon_is_left_of_its_pivot_after_a_quarter_turn_and_above_it_after_a_whole_one()
    {
        var pivot = new SceneObject("Pivot", ui: true).Get<RectTransform>()!;
        var icon = new SceneObject("Icon", ui: true).Get<RectTransform>()!;
        icon.AnchoredPosition = new(5, 5);
        var circling = new SceneObject("Circle").Add(new ArNoteRotateInCircle { notificationTweenObj = icon, pivot = pivot });

        // A quarter turn in 0.375 s makes a whole turn 1.5 s, which is 0.375 + 1.125. The icon
        // keeps 30 units from the pivot, starts above it at (0, 30) and passes the left side at
        // (-30, 0) first.
        world.Wait(0.375f);
        AssertNear(new(-30, 0), icon.AnchoredPosition);
        world.Wait(1.125f);
        AssertNear(new(0, 30), icon.AnchoredPosition);

        circling.Enabled = false;
        // Disabling puts the icon back at (5, 5), where it stood before the animation took hold of
        // it.
        Assert.Equal(new Vector2(5, 5), icon.AnchoredPosition);
    }

    /// <summary>Within a frame's turn: the animation begins in the frame after it was made.</summary>
    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 2.5f, $"expected about {expected}, was {actual}");
}
