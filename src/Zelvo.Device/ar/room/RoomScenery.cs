/*
 * Turns the measurements in SimulatedRoom into boxes, so that what the camera draws lines up with
 * the surfaces and pictures that tracking reports. Build hangs the parts, the light and the
 * returned camera under one root object. Box and Glow choose a lit or an unlit material and hand
 * over to Part, which scales one shared unit cube to the wanted size. The boxes are not rotated,
 * so walls and pictures have to face along an axis.
 */
namespace Zelvo.AR;

/// <summary>
/// The simulated room made visible, for the AR camera's image only: a grey-blue modern living room with a pale oak floor, a
/// rug, a walnut table by the window and three framed pictures, lit by its own daylight. Built into the current world, which
/// should be one of its own; nothing in it collides.
/// </summary>
public static class RoomScenery
{
    /// <summary>
    /// The ambient colours go into static settings rather than under the root, so removing the root
    /// does not undo them.
    /// </summary>
    public static Camera Build(SimulatedRoom room)
    {
        var root = new SceneObject("Room");
        // The corners are Vector2 values whose Y is the room's z: size comes to 5.6 by 6.8 and
        // centre to (0, 1.8).
        var (min, max, height) = (SimulatedRoom.Min, SimulatedRoom.Max, SimulatedRoom.WallHeight);
        var size = max - min;
        var centre = (min + max) / 2;

        // Floor, walls and ceiling are centred half their thickness outside the room, which puts
        // their inner faces on its limits; the floor box spans y -0.02 to 0, and 0 is the height
        // of the tracked floor.
        Box(root, "Floor", new(centre.X, -0.01f, centre.Y), new(size.X, 0.02f, size.Y), Color.Hex(0xC9BBA6), 0.7f);
        var wall = Color.Hex(0x8C9DAD);
        Box(root, "FarWall", new(centre.X, height / 2, max.Y + 0.05f), new(size.X, height, 0.1f), wall, 0.9f);
        Box(root, "NearWall", new(centre.X, height / 2, min.Y - 0.05f), new(size.X, height, 0.1f), wall, 0.9f);
        Box(root, "LeftWall", new(min.X - 0.05f, height / 2, centre.Y), new(0.1f, height, size.Y), Color.Hex(0x7F92A3), 0.9f);
        Box(root, "RightWall", new(max.X + 0.05f, height / 2, centre.Y), new(0.1f, height, size.Y), wall, 0.9f);
        Box(root, "Ceiling", new(centre.X, height + 0.05f, centre.Y), new(size.X, 0.1f, size.Y), Color.Hex(0xE9E6E0), 0.9f);
        Skirting(root, min, max);

        var rug = SimulatedRoom.Rug;
        Box(root, "RugBorder", rug.Center with { Y = 0.004f }, rug.Size with { Y = 0.008f }, Color.Hex(0xE6DCCB), 1);
        // The negative y makes this box thicker, 0.014 against 0.01, so its top lies at 0.013,
        // above the border's 0.008, and the two do not flicker. Taking 0.16 off x and z leaves 8
        // cm of border on each side.
        Box(root, "Rug", rug.Center with { Y = 0.006f }, rug.Size - new Vector3(0.16f, -0.004f, 0.16f), Color.Hex(0x5F6B5C), 1);

        var table = SimulatedRoom.Table;
        var walnut = Color.Hex(0x6B4A33);
        // The slab hangs down from TableHeight, so its upper face is at 0.74, where tracking finds
        // the table.
        Box(root, "TableTop", table.Center with { Y = SimulatedRoom.TableHeight - 0.02f }, table.Size with { Y = 0.04f }, walnut, 0.45f);
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
        {
            // Legs stand 8 cm in from the edges, measured to their centres, and fill the 0.70
            // between the floor and the underside of the top.
            var leg = table.Center + new Vector3(x * (table.Size.X / 2 - 0.08f), 0, z * (table.Size.Z / 2 - 0.08f));
            Box(root, "TableLeg", leg with { Y = (SimulatedRoom.TableHeight - 0.04f) / 2 }, new(0.05f, SimulatedRoom.TableHeight - 0.04f, 0.05f), walnut, 0.5f);
        }

        Box(root, "Vase", table.Center + new Vector3(-0.35f, SimulatedRoom.TableHeight + 0.12f, 0.1f), new(0.12f, 0.24f, 0.12f), Color.Hex(0xD8D2C8), 0.3f);

        var (window, windowSize) = SimulatedRoom.Window;
        // The window's width runs along z on this wall, hence the swapped components. The pane's
        // inner face is 5 mm nearer the room than the frame's, so the larger frame shows only as a
        // 5 cm rim.
        Glow(root, "Window", window + new Vector3(-0.04f, 0, 0), new(0.02f, windowSize.Y, windowSize.X), Color.Hex(0xF3F6F8));
        Box(root, "WindowFrame", window + new Vector3(-0.03f, 0, 0), new(0.03f, windowSize.Y + 0.1f, windowSize.X + 0.1f), Color.Hex(0xF2F0EC), 0.6f);
        foreach (var picture in room.Pictures)
            Picture(root, picture);

        var sun = new SceneObject("Daylight", root.Transform);
        sun.Transform.Rotation = Quaternion.Euler(40, -70, 0);
        sun.Add(new Light { Type = LightType.Directional, Color = Color.Hex(0xFFF6EA), Intensity = 1.1f, Shadows = LightShadows.Soft, ShadowStrength = 0.5f });
        RenderSettings.AmbientMode = AmbientMode.Trilight;
        RenderSettings.AmbientSkyColor = Color.Hex(0xB9C6D2);
        RenderSettings.AmbientEquatorColor = Color.Hex(0x9AA3AB);
        RenderSettings.AmbientGroundColor = Color.Hex(0x6E665C);

        var lens = new SceneObject("CameraImage", root.Transform);
        // The field of view has to stay that of the hand-held camera, or the image would not match
        // its poses. No pose is set here; that is left to the caller.
        return lens.Add(new Camera { FieldOfView = HandheldCamera.VerticalFieldOfView, BackgroundColor = Color.Hex(0x8C9DAD) });
    }

    static void Skirting(SceneObject root, Vector2 min, Vector2 max)
    {
        var paint = Color.Hex(0xEDEAE4);
        var (size, centre) = (max - min, (min + max) / 2);
        // Each strip is centred half its 12 mm thickness inside the room, so its back touches the
        // wall's inner face.
        Box(root, "Skirting", new(centre.X, 0.04f, max.Y - 0.006f), new(size.X, 0.08f, 0.012f), paint, 0.6f);
        Box(root, "Skirting", new(min.X + 0.006f, 0.04f, centre.Y), new(0.012f, 0.08f, size.Y), paint, 0.6f);
        Box(root, "Skirting", new(max.X - 0.006f, 0.04f, centre.Y), new(0.012f, 0.08f, size.Y), paint, 0.6f);
    }

    static void Picture(SceneObject root, RoomPicture picture)
    {
        var depth = picture.Normal * 0.02f;
        // On a side wall the width runs along z, otherwise along x: Forest, 0.8 by 0.6 facing +x,
        // gets a frame of (0.03, 0.68, 0.88).
        var across = MathF.Abs(picture.Normal.X) > 0.5f ? new Vector3(0.03f, picture.Size.Y + 0.08f, picture.Size.X + 0.08f) : new(picture.Size.X + 0.08f, picture.Size.Y + 0.08f, 0.03f);
        Box(root, $"Frame {picture.Name}", picture.Center, across, Color.Hex(0x2B2926), 0.4f);
        var canvas = MathF.Abs(picture.Normal.X) > 0.5f ? new Vector3(0.01f, picture.Size.Y, picture.Size.X) : new(picture.Size.X, picture.Size.Y, 0.01f);
        Box(root, $"Picture {picture.Name}", picture.Center + depth, canvas, picture.Tint, 0.8f);
        var band = canvas with { Y = canvas.Y * 0.35f };
        var lighter = new Color(MathF.Min(1, picture.Tint.R * 1.45f), MathF.Min(1, picture.Tint.G * 1.4f), MathF.Min(1, picture.Tint.B * 1.3f));
        // The band covers 35% of the height and is centred 30% above the middle, so it ends at
        // 47.5%, just below the canvas edge at 50%. The factor 1.3 brings its face 6 mm in front
        // of the canvas, which keeps the two from flickering.
        Box(root, $"Sky {picture.Name}", picture.Center + depth * 1.3f + Vector3.UnitY * canvas.Y * 0.3f, band, lighter, 0.8f);
    }

    static void Box(SceneObject root, string name, Vector3 centre, Vector3 size, Color colour, float roughness)
    {
        var material = new Material(Shaders.Standard) { Name = name }.Set(Shaders.Color, colour).Set(Shaders.Roughness, roughness).Set(Shaders.Metallic, 0f);
        Part(root, name, centre, size, material);
    }

    static void Glow(SceneObject root, string name, Vector3 centre, Vector3 size, Color colour) =>
        Part(root, name, centre, size, new Material(Shaders.Unlit) { Name = name }.Set(Shaders.Color, colour));

    static void Part(SceneObject root, string name, Vector3 centre, Vector3 size, Material material)
    {
        var part = new SceneObject(name, root.Transform);
        part.Transform.LocalPosition = centre;
        // The cube has sides of length 1, so the scale is the size in metres.
        part.Add(new MeshRenderer { Mesh = Cube, SharedMaterial = material }).Transform.LocalScale = size;
    }

    static readonly Mesh Cube = UnitCube();

    static Mesh UnitCube()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // Any axis not parallel to the normal will do; a parallel one would make the cross
            // product zero and flatten the face.
            var a = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var b = Vector3.Cross(normal, a);
            var start = positions.Count;
            foreach (var (u, v) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            {
                // Each face has four corners of its own, 24 in all, because corners shared between
                // faces could not carry a separate flat normal for each.
                positions.Add((normal + a * u + b * v) / 2);
                normals.Add(normal);
            }

            // Both triangles run the same way round, and since a × b equals the normal, that holds
            // for all six faces. A changed corner order would turn faces inside out.
            indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }

        var mesh = new Mesh { Name = "RoomCube" };
        mesh.Set(new([.. positions], [.. indices]) { Normals = [.. normals] });
        return mesh;
    }
}
