using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Carries the turntable's close button to its mediator.</summary>
public sealed class TurntableElementView : View
{
    public Action? onCloseButtonClickedEvent;

    public void CloseButtonClicked() => onCloseButtonClickedEvent?.Invoke();
}
