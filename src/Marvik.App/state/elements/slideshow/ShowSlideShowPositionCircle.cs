/*
 * Shows the position in a slide show as circles, each a label that holds either the selected or
 * the unselected glyph. Init collects the labels and, when interactive, the buttons below the
 * parent, so circles have to exist by then; later ones are not picked up. Circles and pictures are
 * matched by index. A tap marks its circle first and then has the slide show animate to that
 * picture.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>One circle per picture; the current one is marked and, when interactive, its button is the one that cannot be tapped.</summary>
public sealed class ShowSlideShowPositionCircle : Component
{
    public Transform? slideShowPositionParent;
    public SceneObject? circleTemplate;

    /// <summary>Glyphs of the circles' font for the current picture and for the others.</summary>
    public char selectedChar = '"';

    public char notSelectedChar = '!';
    public bool _circlesAreInteractible;
    public List<Label> textFields = [];
    public List<Button> buttons = [];
    public CanvasGroup? canvasGroup;
    public SlideShowElementView? gallerieSlideShow;
    public int lastButtonIndex;

    public void AddCircle() => circleTemplate?.Instantiate(Transform);

    public void Init(SlideShowElementView view, bool interactive)
    {
        (gallerieSlideShow, _circlesAreInteractible) = (view, interactive);
        var parent = (slideShowPositionParent ?? Transform).SceneObject;
        textFields = parent.FindAllInChildren<Label>(includeInactive: true);
        canvasGroup = parent.FindInChildren<CanvasGroup>(includeInactive: true);
        foreach (var label in textFields)
            label.Text = notSelectedChar.ToString();

        if (!interactive)
            return;

        buttons = parent.FindAllInChildren<Button>(includeInactive: true);
        for (var i = 0; i < buttons.Count; i++)
        {
            // Each listener needs its own copy; capturing i would hand all of them its final
            // value, buttons.Count.
            var index = i;
            buttons[i].OnClick.AddListener(() => OnButtonClick(index));
        }

        lastButtonIndex = 0;
        SetCurrentImageIndex(0);
    }

    public void SetCurrentImageIndex(int index)
    {
        for (var i = 0; i < textFields.Count; i++)
            textFields[i].Text = (i == index ? selectedChar : notSelectedChar).ToString();

        // The labels are already updated here; an index without a button only skips the button
        // part.
        if (!_circlesAreInteractible || index >= buttons.Count)
            return;

        // Freeing the old button comes first: moving from 1 to 2 frees 1 and blocks 2, and setting
        // 2 again still leaves 2 blocked.
        buttons[lastButtonIndex].Interactable = true;
        buttons[index].Interactable = false;
        lastButtonIndex = index;
    }

    /// <summary>While the jump runs, no circle takes a tap.</summary>
    public void OnButtonClick(int index)
    {
        if (!gallerieSlideShow.IsAlive() || gallerieSlideShow.currentlyChangingImage)
            return;

        SetCurrentImageIndex(index);
        canvasGroup.OrNull()?.Interactable = false;
        // The group takes taps again only once the slide show resolves this promise.
        var arrived = new Promise();
        arrived.Then(() => canvasGroup.OrNull()?.Interactable = true);
        gallerieSlideShow.Animate(index, arrived);
    }
}
