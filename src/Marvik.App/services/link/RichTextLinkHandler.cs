namespace Zelvo.LinkModule;

/// <summary>
/// Finds the link under a tap on a rich-text label, reports its id and text, and shows it in the pressed style while the
/// finger is down. A link shows a pressed style only when written as <c>&lt;style=Link&gt;&lt;link="id"&gt;text&lt;/link&gt;&lt;/style&gt;</c>.
/// </summary>
public sealed class RichTextLinkHandler : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public Label? text;
    public bool showDebug;
    public string linkStyleNormal = "Link";
    public string linkStyleHover = "LinkPressed";

    (string Id, string Text)? pressedLink;
    bool isPressed;

    /// <summary>Raised with the link's id and text.</summary>
    public EngineEvent<string, string> onLinkClick { get; } = new();

    /// <summary>The least height that a link answers a finger over, whatever the size of its text.</summary>
    const float TouchMillimetres = 7;

    protected override void OnStart()
    {
        text = text.OrNull() ?? Find<Label>() ?? SceneObject.FindInChildren<Label>();
        if (text.IsAlive())
            text.LinkTouchMillimetres = Math.Max(text.LinkTouchMillimetres, TouchMillimetres);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (LinkAt(eventData.Position) is not { } link)
            return;

        (pressedLink, isPressed) = (link, true);
        Swap(link, linkStyleNormal, linkStyleHover);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!isPressed)
            return;

        isPressed = false;
        if (pressedLink is { } link)
            Swap(link, linkStyleHover, linkStyleNormal);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (LinkAt(eventData.Position) is not { } link || onLinkClick.ListenerCount == 0)
            return;

        onLinkClick.Invoke(link.Id, link.Text);
        if (showDebug)
            Log.Info(string.Format("[{0}] Link with id = '{1}' and text = '{2}' clicked.", nameof(RichTextLinkHandler), link.Id, link.Text));
    }

    public static string LinkString(string style, string id, string text) => $"<style={style}><link=\"{id}\">{text}</link></style>";

    (string Id, string Text)? LinkAt(Vector2 screenPoint)
    {
        if (!text.IsAlive() || text.FindLinkAtScreenPoint(screenPoint, null) is not { } id)
            return null;

        var shown = text.LinkText(id);
        return shown.Length > 0 ? (id, shown) : null;
    }

    void Swap((string Id, string Text) link, string from, string to)
    {
        if (!text.IsAlive())
            return;

        text.Text = text.Text.Replace(LinkString(from, link.Id, link.Text), LinkString(to, link.Id, link.Text), StringComparison.Ordinal);
        if (showDebug)
            Log.Info($"[{nameof(RichTextLinkHandler)}] Link '{link.Id}' ('{link.Text}') changes from style '{from}' to '{to}'.");
    }
}
