namespace Zelvo.Engine.UI;

/// <summary>
/// Raises <see cref="OnClick"/> when tapped, left-clicked or submitted. It handles no drags, so a drag that starts on it
/// moves the list around it and clicks nothing.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public EngineEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Accepts(eventData))
            OnClick.Invoke();
    }

    public void OnSubmit(EventData eventData)
    {
        if (Works())
            OnClick.Invoke();
    }
}
