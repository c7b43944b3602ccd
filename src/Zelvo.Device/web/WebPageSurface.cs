using Zelvo.Engine.UI;

namespace Zelvo.Java;

/// <summary>
/// Where the handset draws a browser page: above every canvas of the app, inside pixel margins from the screen's edges, taking
/// the touches that land on it. It lives across scene loads, as the handset's own view does.
/// </summary>
public sealed class WebPageSurface : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IScrollHandler
{
    /// <summary>Above any canvas that the app makes, below the handset's own dialogs.</summary>
    const int AboveTheApp = 31000;

    const float SpinnerSide = 48;
    const float TurnsPerSecond = 1.2f;

    IWebPage? page;
    Image? image;
    Image? spinner;
    CanvasGroup? group;
    (int Left, int Top, int Right, int Bottom) margins;

    public static WebPageSurface Create(IWebPage page)
    {
        var root = new SceneObject("WebPageSurface", ui: true);
        root.KeepAcrossScenes();
        root.Add(new Canvas { SortingOrder = AboveTheApp });
        root.Add<GraphicRaycaster>();
        var view = root.Child("Page", ui: true);
        var surface = view.Add<WebPageSurface>();
        surface.page = page;
        surface.group = root.Add<CanvasGroup>();
        surface.image = view.Add(new Image { Texture = page.Picture, RaycastTarget = true });
        surface.spinner = Spinner(view);
        surface.Show(false);
        return surface;
    }

    /// <summary>The page's size in pixels for these margins.</summary>
    public (int Width, int Height) Place(int left, int top, int right, int bottom)
    {
        margins = (left, top, right, bottom);
        RectTransform.AnchorMin = Vector2.Zero;
        RectTransform.AnchorMax = Vector2.One;
        RectTransform.SetOffsets(new(left, bottom), new(-right, -top));
        return PageSize();
    }

    public (int Width, int Height) PageSize() =>
        (Math.Max(1, Screen.Width - margins.Left - margins.Right), Math.Max(1, Screen.Height - margins.Top - margins.Bottom));

    /// <param name="seconds">How long the page takes to fade in or out.</param>
    public void Show(bool visible, float seconds = 0)
    {
        var root = SceneObject.Parent!;
        Tween.KillAll(group!);
        if (seconds <= 0)
        {
            group!.Alpha = 1;
            root.SetActive(visible);
            return;
        }

        root.SetActive(true);
        group!.Alpha = visible ? 0 : group.Alpha;
        group.FadeTo(visible ? 1 : 0, seconds).OnComplete(() => root.SetActive(visible));
    }

    /// <summary>Shows the spinner over the page until the page has loaded.</summary>
    public void SetLoading(bool loading) => spinner!.SceneObject.SetActive(loading);

    public void Remove() => SceneObject.Parent?.Destroy();

    public void OnPointerDown(PointerEventData eventData) => Forward(WebPointer.Down, eventData);

    public void OnPointerUp(PointerEventData eventData) => Forward(WebPointer.Up, eventData);

    public void OnDrag(PointerEventData eventData) => Forward(WebPointer.Move, eventData);

    public void OnScroll(PointerEventData eventData) => page?.Wheel(ToPage(eventData.Position), eventData.ScrollDelta);

    /// <summary>The picture may be replaced by one of another size; the image follows it.</summary>
    protected override void OnUpdate()
    {
        if (image.IsAlive() && page is not null && image.Texture != page.Picture)
            image.Texture = page.Picture;

        if (spinner.OrNull() is { SceneObject.ActiveSelf: true } turning)
            turning.Transform.LocalRotation = Quaternion.Euler(0, 0, -360 * TurnsPerSecond * Time.RealNow % 360);
    }

    static Image Spinner(SceneObject view)
    {
        var node = view.Child("Spinner", ui: true);
        node.RectTransform.SizeDelta = new(SpinnerSide, SpinnerSide);
        node.SetActive(false);
        return node.Add(new Image
        {
            Color = new(0.89f, 0.35f, 0.17f),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillAmount = 0.3f,
            CornerRadius = SpinnerSide / 2,
            RaycastTarget = false,
        });
    }

    void Forward(WebPointer kind, PointerEventData eventData) => page?.Pointer(kind, ToPage(eventData.Position));

    /// <summary>Screen pixels from the bottom left to page pixels from the page's top left.</summary>
    Vector2 ToPage(Vector2 screen) => new(screen.X - margins.Left, Screen.Height - margins.Top - screen.Y);
}
