using Zelvo.Ioc;

namespace Zelvo.LinkModule;

/// <summary>
/// The app's frame around the in-app web view: a full-screen background, an optional header with the close button, and the
/// page area that the web view follows. Header and page area keep to the screen's safe area, fitted anew whenever it changes,
/// always from the layout they had at first.
/// </summary>
public sealed class WebViewHandlerView : View
{
    /// <summary>Header and page area give way to an inset by this factor, as the inset itself takes room.</summary>
    const float InsetShrink = 1.5f;

    public Canvas? webviewCanvas;
    public CanvasGroup? canvasGroupHeader;
    public CanvasGroup? canvasGroupFullscreenBackground;
    public Button? closeButton;
    public RectTransform? headerArea;
    public RectTransform? webviewArea;

    /// <summary>Shown in the page area in place of a page that could not load.</summary>
    public SceneObject? pageUnavailableNote;

    /// <summary>The note's way back, which closes the web view as the close button does.</summary>
    public Button? backButton;

    Vector2 originalHeaderAreaSizeDelta;
    Vector2 originalWebviewAreaOffsetMax;
    Vector2 originalWebviewAreaOffsetMin;
    bool originalHeaderAndWebviewAreaSizeInitialized;
    bool conformX;
    bool header;
    Action? callbackOnShowCompleted;

    /// <summary>The safe area last applied, in screen pixels.</summary>
    public Rect LastSafeArea { get; private set; }

    /// <summary>The page area also keeps clear of the left and right insets.</summary>
    public bool webviewAreaConformX
    {
        get => conformX;
        set
        {
            conformX = value;
            SetOriginalHeaderAndWebviewAreaSize();
            ApplySafeArea(GetSafeArea());
        }
    }

    /// <summary>The header is part of the layout.</summary>
    public bool useHeader
    {
        get => header;
        set
        {
            header = value;
            SetOriginalHeaderAndWebviewAreaSize();
            ApplySafeArea(GetSafeArea());
        }
    }

    public void Init(Action callbackOnShowCompleted)
    {
        this.callbackOnShowCompleted = callbackOnShowCompleted;
        SetOriginalHeaderAndWebviewAreaSize();
        Refresh();
    }

    public void Show() => StartRoutine(ShowRoutine());

    /// <summary>The page could not load: the note takes its place, with the way back.</summary>
    public void ShowPageUnavailable() => pageUnavailableNote?.SetActive(true);

    public void Hide()
    {
        pageUnavailableNote?.SetActive(false);
        SetGroup(canvasGroupHeader, false);
        SetGroup(canvasGroupFullscreenBackground, false);
        webviewCanvas?.SceneObject.SetActive(false);
    }

    public void Refresh()
    {
        if (GetSafeArea() != LastSafeArea)
            ApplySafeArea(GetSafeArea());
    }

    public Rect GetSafeArea() => Screen.SafeArea;

    /// <summary>Captures the layout as authored, once; every fitting starts from it.</summary>
    public void SetOriginalHeaderAndWebviewAreaSize()
    {
        if (originalHeaderAndWebviewAreaSizeInitialized || headerArea is null || webviewArea is null)
            return;

        originalHeaderAreaSizeDelta = headerArea.SizeDelta;
        (originalWebviewAreaOffsetMin, originalWebviewAreaOffsetMax) = (webviewArea.OffsetMin, webviewArea.OffsetMax);
        originalHeaderAndWebviewAreaSizeInitialized = true;
    }

    public void ApplySafeArea(Rect safeArea)
    {
        if (headerArea is null || webviewArea is null || webviewCanvas is null)
            return;

        var scale = webviewCanvas.ScaleFactor;
        var (width, height) = (Screen.Width, Screen.Height);
        var inset = !(safeArea.X == 0 && safeArea.Y == 0 && (int)safeArea.Width == width && (int)safeArea.Height == height);
        var shrink = inset ? InsetShrink : 1;
        var (x, y) = (safeArea.X / scale, safeArea.Y / scale);

        var headerHeight = header ? y + originalHeaderAreaSizeDelta.Y / shrink : 0;
        headerArea.SizeDelta = new(originalHeaderAreaSizeDelta.X, headerHeight);

        var top = header ? originalWebviewAreaOffsetMax.Y / shrink - y : 0;
        var right = originalWebviewAreaOffsetMax.X;
        if (conformX)
        {
            webviewArea.OffsetMin = new(x + originalWebviewAreaOffsetMin.X, originalWebviewAreaOffsetMin.Y);
            right = (safeArea.Width + safeArea.X - width) / scale + originalWebviewAreaOffsetMax.X;
        }
        else
        {
            // A request without the side insets must not keep the left margin of one with them.
            webviewArea.OffsetMin = originalWebviewAreaOffsetMin;
        }

        webviewArea.OffsetMax = new(right, top);
        LastSafeArea = safeArea;
    }

    protected override void OnUpdate() => Refresh();

    IEnumerator<Wait> ShowRoutine()
    {
        pageUnavailableNote?.SetActive(false);
        webviewCanvas?.SceneObject.SetActive(true);
        SetGroup(canvasGroupFullscreenBackground, true);
        yield return OneStep();

        ApplySafeArea(GetSafeArea());
        yield return OneStep();

        SetGroup(canvasGroupHeader, true);
        callbackOnShowCompleted?.Invoke();
    }

    static Wait OneStep()
    {
        var frame = Time.FrameCount;
        return Wait.Until(() => Time.FrameCount <= frame + 2);
    }

    static void SetGroup(CanvasGroup? group, bool on)
    {
        if (group is null)
            return;

        (group.Alpha, group.Interactable, group.BlocksRaycasts) = (on ? 1 : 0, on, on);
    }
}
