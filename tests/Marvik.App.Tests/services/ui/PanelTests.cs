/*
 * Tests for components that turn a UI panel, place a close button, or keep, show and hide buttons
 * by screen and device. Each test builds its scene objects by hand in a phone-sized test world,
 * drives the component through a direct call, a frame step or the static menu event, and then
 * reads back transforms and active flags. The world must exist before the objects are made and is
 * disposed after each test.
 */
using Zelvo.ProductMenu.Marvik;
using Zelvo.UIModule;
using Zelvo.Voz;

namespace Marvik.App.Tests.Services.UI;

public sealed class PanelTests : IDisposable
{
    TestWorld world = new(screen: ScreenMetrics.Phone());

    public void Dispose() => world.Dispose();

    /// <summary>
    /// With a frame of 1080 by 1920 the offset is (1920 - 1080) / 2 = 420. Going from landscape
    /// left to landscape right must not apply it a second time, and portrait brings both offsets
    /// back to zero.
    /// </summary>
    [Fact]
    public void A_turned_panel_is_inset_by_half_its_sides_difference_which_a_half_turn_keeps()
    {
        var frame = new SceneObject("Frame", ui: true).RectTransform;
        frame.SizeDelta = new(1080, 1920);
        var panel = frame.SceneObject.Child("Panel").RectTransform;
        (panel.AnchorMin, panel.AnchorMax, panel.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        var icon = panel.SceneObject.Child("Icon").RectTransform;
        var helper = panel.SceneObject.Add(new RotatePanelHelper { panel = panel, rotatingIcons = [icon] });

        helper.RotateToLandscapeLeft();
        Assert.Equal((new Vector2(420, -420), new Vector2(-420, 420)), (panel.OffsetMin, panel.OffsetMax));
        // The icon is a child of the panel, so its local 270 degrees and the panel's 90 add up to
        // a full turn and the icon stays upright on screen.
        Assert.Equal((90f, 270f), (panel.LocalEulerAngles.Z, icon.LocalEulerAngles.Z), new AngleComparer());

        helper.RotateToLandscapeRight();
        Assert.Equal(new Vector2(420, -420), panel.OffsetMin);

        helper.RotateToPortrait();
        Assert.Equal((Vector2.Zero, Vector2.Zero), (panel.OffsetMin, panel.OffsetMax));
    }

    /// <summary>
    /// Objects listed in disableInLandscape go inactive in landscape, while those in
    /// disableInHorizontal are active there, so the two lists work as opposites.
    /// </summary>
    [Fact]
    public void Objects_for_one_use_are_swapped_when_the_panel_turns()
    {
        var (upright, sideways) = (new SceneObject("Upright"), new SceneObject("Sideways"));
        var helper = new SceneObject("Helper").Add(new RotatePanelHelper
        {
            disableInLandscape = [upright],
            disableInHorizontal = [sideways],
        });

        helper.RotateToLandscapeRight();

        Assert.Equal((false, true), (upright.ActiveSelf, sideways.ActiveSelf));
    }

    [Theory]
    [InlineData(true, 30, -44.78f)]
    [InlineData(false, 44.78f, -30)]
    public void The_films_close_button_keeps_its_corner_on_a_phone(bool upright, float x, float y)
    {
        var button = new SceneObject("Close", ui: true).RectTransform;
        button.SceneObject.Add(new MovieCloseButtonRotationPhone { buttonRect = button });
        // This step lets the component see the starting screen, so that the later changes reach it
        // as turns.
        world.Step();

        // The screen first goes to the orientation not under test and then to the expected one.
        // For the upright row this is a full turn and back, which shows that the position is
        // restored and does not drift.
        Screen.Metrics = upright ? ScreenMetrics.Phone(892, 412) : ScreenMetrics.Phone();
        world.Step();
        Screen.Metrics = upright ? ScreenMetrics.Phone() : ScreenMetrics.Phone(892, 412);
        world.Step();

        Assert.Equal(new Vector2(x, y), button.AnchoredPosition);
    }

    [Fact]
    public void A_panel_reset_fills_its_anchors()
    {
        var panel = new SceneObject("Panel", ui: true).RectTransform;
        (panel.AnchorMin, panel.AnchorMax, panel.SizeDelta) = (Vector2.Zero, Vector2.One, new(-40, 30));

        // No frame is stepped before the assertion, so the reset has to happen while the component
        // is being added.
        panel.SceneObject.Add<uiPanelReset>();

        Assert.Equal((Vector2.Zero, Vector2.Zero), (panel.OffsetMin, panel.OffsetMax));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_go_back_view_keeps_the_back_button_of_its_device_kind_only(bool phone)
    {
        // The device kind is decided once per world and outlives a change of screen metrics, so a
        // tablet needs a new world. The field is reassigned so that the test's own Dispose ends
        // the new one.
        world.Dispose();
        world = new TestWorld(screen: phone ? ScreenMetrics.Phone() : ScreenMetrics.Tablet());
        var holder = new SceneObject("BackButtons", ui: true);
        var (phoneButton, tabletButton) = (holder.Child("Phone", ui: true).Add<Button>(), holder.Child("Tablet", ui: true).Add<Button>());
        var panel = holder.Child("Panel", ui: true).RectTransform;
        var icon = panel.SceneObject.Child("Icon", ui: true).RectTransform;
        // The holder is inactive while its components are added, which holds back their start-up
        // until view, helper and changer are all in place.
        holder.SetActive(false);
        var view = holder.Add<GoToSituationBeforeLastTriggerView>();
        var helper = holder.Add(new RotatePanelHelper { panel = panel, rotatingIcons = [icon] });
        var changer = holder.Add(new DefaultClosePhoneTabletUIChanger { backButtonPhone = phoneButton, backButtonTablet = tabletButton });

        holder.SetActive(true);
        world.Step();
        helper.RotateToLandscapeLeft();

        // The button of the other device kind must be destroyed, not merely hidden, and the
        // changer's reference to it must read null. The turn to landscape rotates the icon to 270
        // degrees on a phone and leaves it at 0 on a tablet.
        var (kept, gone) = phone ? (phoneButton, tabletButton) : (tabletButton, phoneButton);
        Assert.Same(kept, view.GetButton());
        Assert.True(kept.IsAlive());
        Assert.False(gone.IsAlive());
        Assert.Null(phone ? changer.backButtonTablet : changer.backButtonPhone);
        Assert.Equal(phone ? 270f : 0f, icon.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Top_buttons_wait_for_the_menu_to_settle_even_when_one_of_them_is_gone()
    {
        var (phoneButtons, tabletButtons) = (new SceneObject("PhoneButtons"), new SceneObject("TabletButtons"));
        new SceneObject("Header").Add(new topButtonsStartAnimation { phoneGO = phoneButtons, tabletGO = tabletButtons });
        var late = new SceneObject("LateHeader");
        late.Add(new topButtonsStartAnimation { tabletGO = new SceneObject("Other") });
        world.Step();
        Assert.Equal((false, false), (phoneButtons.ActiveSelf, tabletButtons.ActiveSelf));

        // One listening component is destroyed, and so is one button of the remaining component.
        // The event must still get through and activate the button that is left.
        late.DestroyNow();
        phoneButtons.DestroyNow();
        ProductMenuStartAnimation.onProductMenuStartAnimationFinished.Invoke();
        Assert.True(tabletButtons.ActiveSelf);

        // The component reacts to the first event only: a button switched off afterwards stays off
        // when the event fires again.
        tabletButtons.SetActive(false);
        ProductMenuStartAnimation.onProductMenuStartAnimationFinished.Invoke();
        Assert.False(tabletButtons.ActiveSelf);
    }

    /// <summary>
    /// Compares pairs of angles in degrees on the circle, so that 359.9995 and 0 count as equal.
    /// </summary>
    sealed class AngleComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => Near(a.Item1, b.Item1) && Near(a.Item2, b.Item2);

        /// <summary>
        /// Values equal within a tolerance must share a hash code, and a constant is the simple way
        /// to keep that rule.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;

        /// <summary>
        /// Adding 540 before the remainder and taking 180 off after it maps the difference into
        /// -180 to 180. For 359.9995 and 0 this gives 899.9995 % 360 - 180 = -0.0005. The
        /// difference must not fall below -540, since the remainder of a negative number is
        /// negative in C#.
        /// </summary>
        static bool Near(float a, float b) => MathF.Abs((a - b + 540) % 360 - 180) < 1e-3f;
    }
}
