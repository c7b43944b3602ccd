namespace Marvik.Scenes;

/// <summary>The frame every tool scene shares: paper, a header naming the tool, a body and a status line at the bottom.</summary>
public static class ToolFrame
{
    public const float Margin = 32;
    public const float Gap = 24;

    public readonly record struct Frame(SceneObject Root, SceneObject Body, Label Status);

    public static Frame Build(Scene scene, string name, string title, string hint)
    {
        var events = scene.Add("EventSystem");
        events.Add<EventSystem>();
        events.Add<PointerInputModule>();

        var root = scene.Overlay(name);
        root.Panel("Background", Theme.Paper).Fill();

        var header = root.Node("Header").AtTop(96, new Insets(Margin, Margin, 0, 0)).Row(16);
        header.Icon("Logo", Icons.Flame, Theme.Ember, 32);
        header.Label("Wordmark", "Marvik", Theme.Display(28), Theme.Ink).SceneObject.Preferred(-1, 40);
        header.Label("Subtitle", title, Theme.Body(17), Theme.Muted).SceneObject.Preferred(-1, 40).Flexible();

        var bar = root.Panel("Status", Theme.Graphite).AtBottom(56);
        var status = bar.Label("Text", hint, Theme.Body(), Theme.OnGraphite, HorizontalAlignment.Center);
        status.SceneObject.Fill(new Insets(Margin, Margin, 0, 0));

        var body = root.Node("Body").Fill(new Insets(Margin, Margin, 104, 80));
        return new(root, body, status);
    }

    public static Label Title(this SceneObject column, string text)
    {
        var label = column.Label("Title", text, Theme.Heading(), Theme.Ink);
        label.SceneObject.Preferred(-1, 28);
        return label;
    }

    /// <summary>A muted line that wraps, for a value or an explanation.</summary>
    public static Label Note(this SceneObject column, string name, string text, float height = 24)
    {
        var label = column.Label(name, text, Theme.Body(), Theme.Muted, vertical: VerticalAlignment.Top);
        label.SceneObject.Preferred(-1, height);
        return label;
    }

    /// <summary>A row of text buttons of one height.</summary>
    public static SceneObject Buttons(this SceneObject column, string name) =>
        column.Node(name).Preferred(-1, Theme.TouchTarget).Row(12);
}
