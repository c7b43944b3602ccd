using Zelvo.AR;

namespace Marvik.Scenes;

/// <summary>
/// What the AR test panels share: the simulated room behind an AR camera, a card of step buttons on the left, a text
/// line at the top that says what the last step did, and the markers that taps place.
/// </summary>
public static class ArTestPanelLayout
{
    const float CardWidth = 432;

    public readonly record struct Panel(SceneObject Root, SceneObject Buttons, Label Status);

    public static Panel Build(Scene scene, string name, string title)
    {
        var events = scene.Add("EventSystem");
        events.Add<EventSystem>();
        events.Add<PointerInputModule>();
        var sun = scene.Add("Sun");
        sun.Transform.Rotation = Quaternion.Euler(45, -60, 0);
        sun.Add(new Light { Type = LightType.Directional, Intensity = 1.1f });

        var root = scene.Overlay(name);
        var bar = root.Panel("StatusBar", Theme.Graphite.WithAlpha(0.85f)).AtTop(56);
        var status = bar.Label("Status", title, Theme.Body(), Theme.OnGraphite);
        status.SceneObject.Fill(new Insets(CardWidth + 40, 24, 0, 0));

        var card = root.Card("Steps").AtLeft(CardWidth, new Insets(16, 0, 16, 32));
        var column = card.Node("Column").Fill(new Insets(16, 16, 16, 16)).Column(8);
        column.Label("Title", title, Theme.Heading(), Theme.Ink).SceneObject.Preferred(-1, 28);
        return new(root, column, status);
    }

    /// <summary>A row of two step buttons, each half the card wide.</summary>
    public static (Button Left, Button? Right) Pair(this SceneObject column, string left, string? right = null)
    {
        var row = column.Node(left + "Row").Preferred(-1, 40).Row(8);
        var first = Step(row, left);
        return (first, right is null ? null : Step(row, right));
    }

    static Button Step(SceneObject row, string text)
    {
        var button = row.TextButton(text, text, Looks.Secondary);
        button.SceneObject.Preferred(0, 40).Flexible();
        return button;
    }

    /// <summary>The AR camera: main, posed by the hand-held camera while a session runs.</summary>
    public static Camera ArCamera(SceneObject parent, string name)
    {
        var lens = parent.Child(name);
        var camera = lens.Add(new Camera { IsMain = true, NearClip = 0.03f, FieldOfView = HandheldCamera.VerticalFieldOfView, BackgroundColor = Color.Hex(0x26231F) });
        lens.Add<CameraFeed>();
        return camera;
    }

    /// <summary>An ember cone, as tall as its scale, standing where it is put.</summary>
    public static SceneObject Marker(string name, Color colour, float height)
    {
        var marker = SceneObject.Template(name);
        var material = new Material(Shaders.Standard) { Name = name }.Set(Shaders.Color, colour).Set(Shaders.Roughness, 0.4f);
        var mesh = new Mesh { Name = name };
        mesh.Set(new([new(-1, 0, -1), new(1, 0, -1), new(1, 0, 1), new(-1, 0, 1), new(0, 1, 0)], [0, 4, 1, 1, 4, 2, 2, 4, 3, 3, 4, 0, 0, 1, 2, 0, 2, 3])
        {
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        });
        marker.Child("Cone").Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material }).Transform.LocalScale = new(height * 0.4f, height, height * 0.4f);
        return marker;
    }
}
