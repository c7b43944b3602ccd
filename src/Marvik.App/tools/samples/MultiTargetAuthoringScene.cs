using Zelvo.AR;
using Zelvo.sdkManager;

namespace Marvik.Scenes;

/// <summary>
/// "MultiTargetAuthoring": the far wall of the simulated room with the two pictures that stand for one target. A marker
/// stands for each picture under the group's origin; as the scene starts, the authoring tool writes the multi-target file
/// from them into a file of its own among the streaming assets and shows the file's text and where it went.
/// </summary>
public static class MultiTargetAuthoringScene
{
    public const string Name = "MultiTargetAuthoring";

    /// <summary>The file written, relative to the streaming assets, without ".json"; the shipped room file stays as it is.</summary>
    public const string File = "imagetargets/authored-farwall";

    const float PanelWidth = 424;

    public static void Build(Scene scene)
    {
        var room = new SimulatedRoom();
        var root = scene.Add(Name);
        Room(root, room);
        var group = Group(root, room);

        var frame = Panel(scene);
        frame.Root.Add(new CreateMultiImageTargetsJson
        {
            folderPathRelativeToStreamingAssets = File,
            multiImageTargetGOs = [group],
            textInstruction = frame.Instruction,
            jsonStringPanel = frame.Json,
        });
    }

    /// <summary>The room as the AR camera sees it, looked at from the rug towards the far wall, left of the panel.</summary>
    static void Room(SceneObject root, SimulatedRoom room)
    {
        var camera = RoomScenery.Build(room);
        camera.Transform.Root.SetParent(root.Transform);
        camera.IsMain = true;
        camera.Transform.Position = new(0.4f, 1.75f, 2.5f);
        camera.Transform.Rotation = Quaternion.Euler(4, 0, 0);
    }

    /// <summary>The far wall's group at the origin the shipped file uses, a representative on the centre of each picture.</summary>
    static MultiImageTargetGO Group(SceneObject root, SimulatedRoom room)
    {
        var origin = root.Child(ImageTrackingSample.FarWall);
        origin.Transform.Position = ImageTrackingSample.FarWallOrigin;
        Marker(origin, 0.09f);
        var group = origin.Add(new MultiImageTargetGO { multiImageTargetId = ImageTrackingSample.FarWall });
        group.imageTargetRepresentatives =
        [
            .. new[] { "Harbour", "Dunes" }.Select(name =>
            {
                var representative = origin.Child(name);
                representative.Transform.Position = room.Pictures.Single(picture => picture.Name == name).Center;
                Marker(representative, 0.06f);
                return new ImageTargetRepresentative { trackableId = name, transform = representative.Transform };
            }),
        ];
        return group;
    }

    /// <summary>An ember tile a little in front of the wall, so that the markers read over the pictures.</summary>
    static void Marker(SceneObject holder, float side)
    {
        var tile = holder.Child("Marker");
        (tile.Transform.LocalPosition, tile.Transform.LocalScale) = (new(0, 0, -0.03f), new(side, side, 0.01f));
        tile.Add(new MeshRenderer { Mesh = CamerasScene.UnitCube.Value, SharedMaterial = new Material(Shaders.Unlit).Set(Shaders.Color, Theme.Ember) });
    }

    readonly record struct Frame(SceneObject Root, Label Instruction, Label Json);

    /// <summary>A card at the side, or across the bottom when upright: what the tool did and the file's text, which scrolls.</summary>
    static Frame Panel(Scene scene)
    {
        var overlay = scene.Overlay("Authoring");
        var card = overlay.Card("Panel");
        card.Add(new SideOrBottomSheet { SideWidth = PanelWidth });
        var column = card.Column(12, padding: new Insets(ToolFrame.Gap));
        var header = column.Node("Header").Preferred(-1, 28).Row(12);
        header.Icon("Icon", Icons.Pictures, Theme.Ember, 24);
        header.Label("Title", "Multi-target file", Theme.Heading(), Theme.Ink).SceneObject.Preferred(-1, 28).Flexible();
        var body = column.Node("Body").Flexible(1, 1).ScrollList("Scroll", Theme.Card, 12);
        // A hair of room at the left, where a capital's stroke would touch the list's clipping edge.
        body.Get<VerticalLayoutGroup>().Padding = new Insets(2, 0, 0, 0);
        Text(body, "About", "The far wall's two pictures as one target: ember tiles mark the group's origin and a representative on each picture.",
            Theme.Body(14), Theme.Muted);
        var instruction = Text(body, "Instruction", "Writing the multi-target file…", Theme.Body(14), Theme.Ink);
        body.Node("Rule").Preferred(-1, 1).Add(new Image { Color = Theme.Rule, RaycastTarget = false });
        var json = Text(body, "Json", "", Theme.Caption(12), Theme.Ink);
        json.LineSpacing = 0.9f;
        return new(overlay, instruction, json);
    }

    /// <summary>Plain text: a path in angle brackets is no markup.</summary>
    static Label Text(SceneObject column, string name, string text, FontStyle style, Color color)
    {
        var label = column.Label(name, text, style, color, vertical: VerticalAlignment.Top);
        label.RichText = false;
        return label;
    }
}
