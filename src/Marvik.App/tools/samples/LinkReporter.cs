namespace Marvik.Scenes;

/// <summary>Tells the status line which link of its label was tapped.</summary>
public sealed class LinkReporter : Component, IPointerClickHandler
{
    public Label? Status { get; set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Status is null || Find<Label>()?.FindLinkAtScreenPoint(eventData.Position, eventData.PressCamera) is not { } link)
            return;

        Status.Text = $"The link \"{link}\" was tapped.";
    }
}
