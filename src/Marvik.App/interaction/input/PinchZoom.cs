using Zelvo.InputModule.Api;

namespace Marvik.Scenes;

/// <summary>
/// Zooms a picture inside its frame: two fingers pinch it, the wheel steps it (over a picture the desktop's wheel scrolls
/// rather than pinches), and one finger moves it while it is zoomed in. The point under the fingers stays where it is, and
/// the picture always covers its frame.
/// </summary>
public sealed class PinchZoom : Component, IPinchHandler, IScrollHandler, IDragHandler
{
    const float StepPerNotch = 1.25f;

    /// <summary>What is zoomed: a child of the frame that fills it, its pivot in the middle.</summary>
    public RectTransform? content;

    public float largest = 4;

    public float Zoom => content?.LocalScale.X ?? 1;

    public void OnPinch(PinchEventData eventData) =>
        ZoomAbout((eventData.rawTouch1Position + eventData.rawTouch2Position) / 2, eventData.scaleFactor);

    public void OnScroll(PointerEventData eventData) => ZoomAbout(eventData.Position, MathF.Pow(StepPerNotch, eventData.ScrollDelta.Y));

    public void OnDrag(PointerEventData eventData)
    {
        if (content?.Parent is not RectTransform frame || Zoom <= 1)
            return;

        var moved = Local(frame, eventData.Position) - Local(frame, eventData.Position - eventData.Delta);
        Place(content, frame, Zoom, content.AnchoredPosition + moved);
    }

    void ZoomAbout(Vector2 screenPoint, float factor)
    {
        if (content?.Parent is not RectTransform frame || factor <= 0)
            return;

        var (was, zoom) = (Zoom, Math.Clamp(Zoom * factor, 1, largest));
        var held = Local(frame, screenPoint);
        content.LocalScale = new(zoom, zoom, 1);
        Place(content, frame, zoom, held - (held - content.AnchoredPosition) * (zoom / was));
    }

    /// <summary>Moves the content as asked, but never so far that an edge of the frame shows beside it.</summary>
    static void Place(RectTransform content, RectTransform frame, float zoom, Vector2 position)
    {
        var reach = (zoom - 1) * frame.Size / 2;
        content.AnchoredPosition = Vector2.Clamp(position, -reach, reach);
    }

    static Vector2 Local(RectTransform frame, Vector2 screenPoint) => frame.InverseTransformPoint(new Vector3(screenPoint, 0)).XY;
}
