/*
 * Exercises the room menu's fades between its main level and its sub-menus, and the component that
 * swaps the menu panel by device and screen orientation. Each test builds its objects by hand with
 * Menu or Changer, then fires a button's click or the orientation event in place of real input.
 * Menu tests step the world once before acting, then wait for a fade to run and judge the canvas
 * groups through Shown and Hidden. Panel tests read the active flags straight after the event,
 * without stepping.
 */
using Zelvo.Room3D;
using Zelvo.UIModule;

namespace Marvik.App.Tests.Product.Room3D;

public sealed class RoomMenuTests : IDisposable
{
    readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    static CanvasGroup Group(SceneObject parent, string name) => parent.Child(name, ui: true).Add(new CanvasGroup());

    static Button Button(SceneObject parent, string name) => parent.Child(name, ui: true).Add(new Button());

    /// <summary>A main level with two sub-menus, each opened from the main level and closed from within.</summary>
    static room3DMenu Menu(out CanvasGroup main, out SubMenuVO first, out SubMenuVO second)
    {
        var root = new SceneObject("Menu", ui: true);
        // The main group has to exist before the sub-menus are described, because their open
        // buttons are placed under it. Each close button is made after its entry, since its parent
        // is that entry's own group.
        main = Group(root, "Main");
        first = new() { openButton = Button(main.SceneObject, "OpenFirst"), subMenuCanvasGroup = Group(root, "First") };
        first.closeButton = Button(first.subMenuCanvasGroup.SceneObject, "Close");
        second = new() { openButton = Button(main.SceneObject, "OpenSecond"), subMenuCanvasGroup = Group(root, "Second") };
        second.closeButton = Button(second.subMenuCanvasGroup.SceneObject, "Close");
        return root.Add(new room3DMenu { mainMenu = main, subMenus = [first, second] });
    }

    /// <summary>
    /// Not the opposite of Hidden: a group halfway through a fade, with alpha 0.5 say, is neither,
    /// so a test using either one also fails when a fade has not finished.
    /// </summary>
    static bool Shown(CanvasGroup group) => group.Alpha == 1 && group.Interactable && group.BlocksRaycasts;

    static bool Hidden(CanvasGroup group) => group.Alpha == 0 && !group.Interactable && !group.BlocksRaycasts;

    [Fact]
    public void At_start_the_sub_menus_hide_at_once_and_the_main_menu_stays_as_placed()
    {
        Menu(out var main, out var first, out var second);
        test.Step();

        Assert.True(Shown(main));
        Assert.True(Hidden(first.subMenuCanvasGroup!) && Hidden(second.subMenuCanvasGroup!));
    }

    [Fact]
    public void Opening_a_sub_menu_fades_it_in_over_the_main_menu_and_leaves_the_other_one_alone()
    {
        Menu(out var main, out var first, out var second);
        test.Step();
        second.openButton!.OnClick.Invoke();
        test.Wait(0.3f);

        // The second sub-menu is already fully shown here, so the asserts tell whether opening the
        // first one disturbs it.
        first.openButton!.OnClick.Invoke();
        test.Wait(0.3f);

        Assert.True(Hidden(main));
        Assert.True(Shown(first.subMenuCanvasGroup!) && Shown(second.subMenuCanvasGroup!));
    }

    [Fact]
    public void Any_close_button_fades_out_every_sub_menu_and_brings_the_main_menu_back()
    {
        Menu(out var main, out var first, out var second);
        test.Step();
        first.openButton!.OnClick.Invoke();
        second.openButton!.OnClick.Invoke();
        test.Wait(0.3f);

        // Only the first sub-menu's close button is pressed, yet both sub-menus are open, so the
        // second one must fade out as well.
        first.closeButton!.OnClick.Invoke();
        test.Wait(0.3f);

        Assert.True(Shown(main));
        Assert.True(Hidden(first.subMenuCanvasGroup!) && Hidden(second.subMenuCanvasGroup!));
    }

    [Fact]
    public void The_fades_last_longer_when_the_app_s_animations_are_slowed()
    {
        var menu = Menu(out _, out var first, out _);
        test.Step();
        AnimationSpeed.speedFactor = 2;
        menu.GoToSubMenu(first.subMenuCanvasGroup);

        // At normal speed 0.3 seconds is enough for a whole fade, as the other tests rely on. With
        // a factor of 2 the alpha is still between 0.1 and 0.99 at that point and reaches 1 by 0.6
        // seconds.
        test.Wait(0.3f);
        Assert.InRange(first.subMenuCanvasGroup!.Alpha, 0.1f, 0.99f);
        test.Wait(0.3f);
        Assert.Equal(1, first.subMenuCanvasGroup.Alpha);
    }

    [Theory]
    [InlineData(ScreenOrientation.Portrait, true, false)]
    [InlineData(ScreenOrientation.PortraitUpsideDown, true, false)]
    [InlineData(ScreenOrientation.LandscapeLeft, false, true)]
    [InlineData(ScreenOrientation.LandscapeRight, false, true)]
    [InlineData(ScreenOrientation.Unknown, false, true)]
    [InlineData(ScreenOrientation.AutoRotation, false, true)]
    public void On_a_phone_the_menu_panel_follows_the_orientation_and_ignores_one_it_cannot_tell(
        ScreenOrientation orientation, bool portrait, bool landscape)
    {
        // Chosen before Changer() activates the component, so the device type is settled when it
        // starts.
        UIPhoneTabletDiscriminator.Instance!.isPhone = true;
        var changer = Changer();
        // Starting from landscape makes both outcomes visible: a portrait value must flip the
        // panels to (true, false), while Unknown and AutoRotation must leave them at (false,
        // true).
        changer.ChangeUIOrientationTo(ScreenOrientation.LandscapeLeft);

        UIOrientationChangeEventDispatcher.Instance!.OnOrientationChanged.Invoke(new(ScreenOrientation.LandscapeLeft, orientation));

        Assert.Equal((portrait, landscape), (changer.uiPanelPortraitGO!.ActiveSelf, changer.uiPanelPhoneLandscapeGO!.ActiveSelf));
    }

    [Fact]
    public void On_a_tablet_the_phone_s_landscape_panel_goes_at_once_and_turns_change_nothing()
    {
        UIPhoneTabletDiscriminator.Instance!.isPhone = false;
        var changer = Changer();
        // Looked up right after activation with no step between, so a null shows that the panel is
        // gone at once and not a frame later.
        var landscape = changer.SceneObject.FindChild("Landscape");

        UIOrientationChangeEventDispatcher.Instance!.OnOrientationChanged.Invoke(new(ScreenOrientation.LandscapeLeft, ScreenOrientation.Portrait));

        Assert.Null(changer.uiPanelPhoneLandscapeGO);
        Assert.Null(landscape);
        Assert.True(changer.uiPanelPortraitGO!.ActiveSelf);
    }

    static Room3DMenuPhoneTabletUIChanger Changer()
    {
        var root = new SceneObject("Changer", ui: true);
        // The root stays inactive while the component and its panels are put together, so the
        // component comes up only at SetActive(true), with both panels in place.
        root.SetActive(false);
        var changer = root.Add(new Room3DMenuPhoneTabletUIChanger
        {
            uiPanelPortraitGO = root.Child("Portrait", ui: true),
            uiPanelPhoneLandscapeGO = root.Child("Landscape", ui: true),
        });
        root.SetActive(true);
        return changer;
    }
}
