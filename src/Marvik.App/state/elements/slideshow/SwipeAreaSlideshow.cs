namespace Zelvo.Voz;

/// <summary>Passes drags and taps on the swipe area to the slide-show view, measured on the swipe area's plane.</summary>
public sealed class SwipeAreaSlideshow : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public SlideShowElementView? gallerieSlideShowView;
    public RectTransform? swipeAreaRect;
    public Vector2 lastPosition;

    public void OnBeginDrag(PointerEventData eventData)
    {
        lastPosition = PointerValue(eventData);
        gallerieSlideShowView?.OnBeginDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        var position = PointerValue(eventData);
        gallerieSlideShowView?.OnDrag(position.X - lastPosition.X);
        lastPosition = position;
    }

    public void OnEndDrag(PointerEventData eventData) => gallerieSlideShowView?.OnEndDrag(eventData);

    /// <summary>Only a press released without a drag arrives here.</summary>
    public void OnPointerClick(PointerEventData eventData) => gallerieSlideShowView?.OnClick(eventData, PointerValue(eventData));

    protected override void OnStart() => swipeAreaRect = RectTransform;

    /// <summary>Where the main camera's ray through the pointer meets the swipe area, along the area's axes from its pivot.</summary>
    Vector2 PointerValue(PointerEventData eventData)
    {
        var camera = SceneObject.FindInParents<Canvas>() is { IsOverlay: false } ? Camera.Main : null;
        ScreenPoints.ToLocal(swipeAreaRect.OrNull() ?? RectTransform, eventData.Position, camera, out var local, out _);
        return local;
    }
}
