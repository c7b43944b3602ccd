using Zelvo.UIModule;

namespace Zelvo.Room3D;

/// <summary>The room's configuration menu: a main level and sub-menus that fade in over it and back.</summary>
public sealed class room3DMenu : Component
{
    /// <summary>Seconds, multiplied by the app's animation speed when a fade starts.</summary>
    public float fadingTime = 0.25f;

    public CanvasGroup? mainMenu;
    public SubMenuVO[] subMenus = [];

    /// <summary>Shows or hides a group; only a hide can be instant. A running fade of the group is not stopped first.</summary>
    public void ShowCanvasGroup(CanvasGroup? menu, bool visible, bool instant)
    {
        if (menu is null)
            return;

        menu.Interactable = menu.BlocksRaycasts = visible;
        if (instant)
        {
            menu.Alpha = 0;
            return;
        }

        menu.FadeTo(visible ? 1 : 0, fadingTime * AnimationSpeed.speedFactor);
    }

    /// <summary>Leaves the other sub-menus as they are.</summary>
    public void GoToSubMenu(CanvasGroup? menu)
    {
        ShowCanvasGroup(mainMenu, false, false);
        ShowCanvasGroup(menu, true, false);
    }

    /// <summary>Hides every sub-menu, not only the one whose button was tapped.</summary>
    public void BackToMainMenu()
    {
        foreach (var subMenu in subMenus)
            ShowCanvasGroup(subMenu.subMenuCanvasGroup, false, false);

        ShowCanvasGroup(mainMenu, true, false);
    }

    protected override void OnStart()
    {
        foreach (var subMenu in subMenus)
        {
            var group = subMenu.subMenuCanvasGroup;
            ShowCanvasGroup(group, false, true);
            subMenu.closeButton.OrNull()?.OnClick.AddListener(BackToMainMenu);
            subMenu.openButton.OrNull()?.OnClick.AddListener(() => GoToSubMenu(group));
        }
    }
}
