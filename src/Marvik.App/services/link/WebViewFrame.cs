using Zelvo.LinkModule;

namespace Marvik.Scenes;

/// <summary>
/// The frame around the in-app web view: a full-screen sheet, a graphite header with the close button, and the page area
/// below it that the web view is laid over. Its handler sits on an always-active object above the canvas it hides.
/// </summary>
public static class WebViewFrame
{
    /// <summary>Above the app's screens and dialogs, below the page that the device lays over it.</summary>
    const int SortingOrder = 900;

    const float HeaderHeight = 64;

    public static WebViewHandlerView Build(SceneObject parent)
    {
        Icons.Register();
        var frame = parent.Child("WebViewFrame");
        var canvas = frame.Node("Canvas");
        canvas.Add(new Canvas { SortingOrder = SortingOrder });
        canvas.Add(new CanvasScaler { Mode = ScaleMode.ConstantPhysicalSize, ReferenceDpi = 132 });
        canvas.Add<GraphicRaycaster>();

        var background = canvas.Panel("Background", Theme.Paper).Fill();
        var header = canvas.Panel("Header", Theme.Graphite).AtTop(HeaderHeight);
        var bar = header.Node("Bar").AtBottom(HeaderHeight, new Insets(Theme.Unit * 2, Theme.Unit * 2, 0, 0)).Row(12, TextAnchor.MiddleLeft);
        bar.Icon("Logo", Icons.Flame, Theme.Ember, 24);
        bar.Label("Wordmark", "Marvik", Theme.Heading(18), Theme.OnGraphite).SceneObject.Preferred(-1, 28).Flexible();
        var close = bar.IconButton("Close", Icons.Close, Looks.OnGraphite);
        var pageArea = canvas.Node("PageArea").Fill(new Insets(0, 0, HeaderHeight, 0));
        var (unavailable, back) = Unavailable(pageArea);

        // Added last, so that it registers with every part in place even where the frame is built awake.
        return frame.Add(new WebViewHandlerView
        {
            webviewCanvas = canvas.Get<Canvas>(),
            canvasGroupFullscreenBackground = background.Add<CanvasGroup>(),
            canvasGroupHeader = header.Add<CanvasGroup>(),
            closeButton = close,
            headerArea = header.RectTransform,
            webviewArea = pageArea.RectTransform,
            pageUnavailableNote = unavailable,
            backButton = back,
        });
    }

    /// <summary>What the page area shows in place of a page that could not load: why, in the app's language, and the way back.</summary>
    static (SceneObject Note, Button Back) Unavailable(SceneObject pageArea)
    {
        var note = pageArea.Node("Unavailable").Fill(new Insets(Theme.Unit * 3)).Column(Theme.Unit * 2, TextAnchor.MiddleCenter);
        note.Get<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        note.Icon("Icon", Icons.Globe, Theme.Muted, 40);
        note.Translated("Title", "WebPage_Unavailable", Theme.Heading(20), Theme.Ink).Alignment = HorizontalAlignment.Center;
        note.Translated("Hint", "WebPage_UnavailableHint", Theme.Body(15), Theme.Muted).Alignment = HorizontalAlignment.Center;
        var back = note.Node("Actions").Row(0, TextAnchor.MiddleCenter).TextButton("Back", "Zurück", Looks.Primary).Translated("WebPage_Back");
        note.SetActive(false);
        return (note, back);
    }
}
