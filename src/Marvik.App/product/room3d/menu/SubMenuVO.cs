namespace Zelvo.Room3D;

/// <summary>One sub-menu of the room menu: the button in the main menu that opens it, its own back button and its group.</summary>
public sealed class SubMenuVO
{
    public Button? openButton;
    public Button? closeButton;
    public CanvasGroup? subMenuCanvasGroup;
}
