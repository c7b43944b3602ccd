using Zelvo.UIModule;

namespace Zelvo.Dock;

/// <summary>
/// The five buttons of one dock layout. Left group: gallery and 3D room; centre: home; right group: AR and contacts.
/// Each group's two buttons share a place, and one button set shows one of them.
/// </summary>
public sealed class DockButtons : Component
{
    public ButtonRichTextIcon galleryButton = null!;
    public ButtonRichTextIcon room3DButton = null!;
    public ButtonRichTextIcon centerHomeButton = null!;
    public ButtonRichTextIcon arButton = null!;
    public ButtonRichTextIcon contactButton = null!;

    List<ButtonRichTextIcon> allButtons = [];
    List<Label?> allIcons = [];

    /// <summary>Gallery, 3D room, home, AR, contacts.</summary>
    public List<ButtonRichTextIcon> GetAllButtons()
    {
        if (allButtons.Count == 0)
            allButtons = [galleryButton, room3DButton, centerHomeButton, arButton, contactButton];

        return allButtons;
    }

    /// <summary>The icon labels, in the order of <see cref="GetAllButtons"/>.</summary>
    public List<Label?> GetAllButtonIcons()
    {
        if (allIcons.Count == 0)
            allIcons = [.. GetAllButtons().Select(button => button.Icon)];

        return allIcons;
    }
}
