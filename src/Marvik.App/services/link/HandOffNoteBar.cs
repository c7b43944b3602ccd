using Zelvo.LinkModule;

namespace Marvik.Scenes;

/// <summary>
/// The short note that a link which the device did not take leaves on the screen: a graphite bar above the dock, over every
/// screen of the app and below the web view's frame, which never sends the customer away.
/// </summary>
public static class HandOffNoteBar
{
    /// <summary>Above the app's screens, below the web view's frame.</summary>
    const int SortingOrder = 800;

    const float Height = 48;

    public static HandOffNote Build(SceneObject parent)
    {
        var canvas = parent.Node("HandOffNote");
        canvas.Add(new Canvas { SortingOrder = SortingOrder });
        canvas.Add(new CanvasScaler { Mode = ScaleMode.ConstantPhysicalSize, ReferenceDpi = 132 });
        var bar = canvas.Panel("Bar", Theme.Graphite, Height / 2).AtBottom(Height, new Insets(Theme.Unit * 3, Theme.Unit * 3, 0, Theme.Unit * 15));
        bar.Get<Image>().RaycastTarget = false;
        var row = bar.Node("Row").Fill(new Insets(Theme.Unit * 2, Theme.Unit * 2, 0, 0)).Row(8, TextAnchor.MiddleCenter);
        row.Icon("Icon", Icons.Info, Theme.Ember, 20);
        var text = row.Label("Text", "", Theme.Emphasis(14), Theme.OnGraphite, HorizontalAlignment.Center);
        text.SceneObject.Preferred(-1, 36);
        return text.SceneObject.Add(new HandOffNote { note = bar.Add<CanvasGroup>(), myText = text });
    }
}
