namespace Zelvo.UIModule;

/// <summary>Passes the begin and end of a drag on its object to whoever listens, beside the object's own handlers.</summary>
public sealed class DragEvents : Component, IBeginDragHandler, IEndDragHandler
{
    public EngineEvent<PointerEventData> OnBeginDragEvent { get; } = new();
    public EngineEvent<PointerEventData> OnEndDragEvent { get; } = new();

    public void OnBeginDrag(PointerEventData eventData) => OnBeginDragEvent.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => OnEndDragEvent.Invoke(eventData);
}
