using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Carries what to open to its mediator, which opens it once the view is initialised.</summary>
public sealed class OpenFileElementView : View
{
    public OpenFileElementSettings.Required? required;
    public OpenFileElementSettings.Optional? optional;
    public RectTransform? openFileDialogPos;
    public bool inited;
    public Action? onViewInited;

    public void Init(OpenFileElementSettings.Required required, OpenFileElementSettings.Optional optional, RectTransform dialogPos)
    {
        (this.required, this.optional, openFileDialogPos, inited) = (required, optional, dialogPos, true);
        onViewInited?.Invoke();
    }
}
