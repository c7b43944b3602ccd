using Marvik.ContentBuilder.Modelling;

namespace Marvik.ContentBuilder.Stoves;

/// <summary>
/// "Tove": a small cast-iron box on four legs, 0.88 m to the top of its flue collar, its door to the front (+z) with a
/// window onto a lined firebox, logs on a bed of embers, and a short pipe. The foot stands at the origin.
/// </summary>
public static class Tove
{
    public const string Name = "Tove";

    const float LegHeight = 0.2f;
    const float BodyHeight = 0.6f;
    const float Width = 0.48f;
    const float Depth = 0.4f;
    const float Front = Depth / 2;
    const float Top = LegHeight + BodyHeight;
    const float PipeRadius = 0.0635f;

    static readonly Vector2 FireboxMin = new(-0.155f, 0.39f), FireboxMax = new(0.155f, 0.68f);

    public static SceneObject Build(StoveMaterials materials)
    {
        var root = SceneObject.Template(Name);
        Part(root, "Body", Body(), materials.CastIron);
        Part(root, "Legs", Legs(), materials.CastIron);
        var firebox = Part(root, "Firebox", Lining(), materials.Firebrick);
        Part(firebox, "Logs", Logs(), materials.Bark);
        Part(firebox, "Embers", Embers(), materials.Embers);
        Part(root, "AirSlots", AirSlots(), materials.CastIron, materials.Slots);
        Door(root, materials);
        Part(root, "Hinges", Hinges(), materials.Steel);
        Part(root, "Flue", Collar(), materials.CastIron);
        Part(root, "Pipe", Pipe(), materials.BlackSteel);
        var plates = root.Child("Plates");
        Part(plates, "Plate_Glass", FloorPlate(0.008f, 0.003f), materials.PlateGlass);
        Part(plates, "Plate_Steel", FloorPlate(0.003f, 0.001f), materials.Steel);
        Part(plates, "Plate_Stone", FloorPlate(0.02f, 0.004f), materials.Soapstone);
        return root;
    }

    /// <summary>The box with its firebox opening, a top plate that overhangs a little, and a plinth band at its foot.</summary>
    static MeshBuilder Body()
    {
        var centre = LegHeight + BodyHeight / 2;
        var opening = new Opening(FireboxMin - new Vector2(0, centre), FireboxMax - new Vector2(0, centre));
        return new MeshBuilder()
            .Append(Solids.RoundedBox(new(Width, BodyHeight - 0.03f, Depth), 0.022f, 5, 0.2f, opening), Solids.Place(new(0, centre - 0.015f, 0)))
            .Append(Solids.RoundedBox(new(Width + 0.04f, 0.032f, Depth + 0.04f), 0.012f, 4, 0.3f), Solids.Place(new(0, Top - 0.016f, 0)))
            .Append(Solids.RoundedBox(new(Width + 0.02f, 0.03f, Depth + 0.02f), 0.01f, 3, 0.3f), Solids.Place(new(0, LegHeight + 0.015f, 0)));
    }

    /// <summary>Four legs that flare out towards their feet, each on a round pad.</summary>
    static MeshBuilder Legs()
    {
        var legs = new MeshBuilder();
        var leg = Solids.Extrusion([new(-0.028f, 0), new(0.028f, 0), new(0.02f, LegHeight), new(-0.02f, LegHeight)], 0.044f, 0.005f, 0.2f);
        var pad = Solids.Cylinder(0.032f, 0.012f, 0.004f, 24);
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            var at = new Vector3(x * (Width / 2 - 0.04f), 0, z * (Depth / 2 - 0.04f));
            legs.Append(leg, Solids.Place(at + new Vector3(0, 0, -0.022f)));
            legs.Append(pad, Solids.Place(at));
        }

        return legs;
    }

    /// <summary>Fireclay on the floor, sides, back and ceiling of the firebox, which the opening shows.</summary>
    static MeshBuilder Lining()
    {
        var size = new Vector3(FireboxMax.X - FireboxMin.X, FireboxMax.Y - FireboxMin.Y, Depth - 0.05f);
        var centre = new Vector3(0, (FireboxMin.Y + FireboxMax.Y) / 2, Front - size.Z / 2);
        return new MeshBuilder().Append(Solids.OpenBox(size, 0.25f), Solids.Place(centre));
    }

    /// <summary>Two logs side by side and one across them, resting on the ember bed.</summary>
    static MeshBuilder Logs()
    {
        var logs = new MeshBuilder();
        var floor = FireboxMin.Y;
        (Vector3 At, float Radius, float Length, float Yaw)[] placed =
        [
            (new(-0.01f, floor + 0.035f, 0.03f), 0.033f, 0.25f, 8),
            (new(0.01f, floor + 0.036f, -0.07f), 0.036f, 0.26f, -5),
            (new(0.0f, floor + 0.095f, -0.02f), 0.03f, 0.24f, 62),
        ];
        foreach (var (at, radius, length, yaw) in placed)
        {
            var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180);
            var log = Solids.Cylinder(radius, length, 0.008f, 14, 0.2f);
            logs.Append(log, Matrix4x4.CreateTranslation(0, -length / 2, 0) * Matrix4x4.CreateFromQuaternion(lying) * Matrix4x4.CreateTranslation(at));
        }

        return logs;
    }

    /// <summary>A bed of flattened lumps across the firebox floor, placed by a fixed seed.</summary>
    static MeshBuilder Embers()
    {
        var bed = new MeshBuilder();
        var random = new Random(7);
        var lump = Solids.Lathe([.. Solids.Arc(Vector2.Zero, 1, -90, 90, 4)], 7);
        for (var i = 0; i < 46; i++)
        {
            var at = new Vector3(float.Lerp(-0.13f, 0.13f, random.NextSingle()), FireboxMin.Y + 0.004f, float.Lerp(-0.12f, 0.17f, random.NextSingle()));
            var size = 0.012f + 0.014f * random.NextSingle();
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.Tau);
            bed.Append(lump, Solids.Place(at, turn, new(size * 1.3f, size * 0.55f, size)));
        }

        return bed;
    }

    /// <summary>A slim plate under the door with five slots that let in the primary air.</summary>
    static MeshBuilder AirSlots()
    {
        var y = LegHeight + 0.095f;
        var plate = new MeshBuilder().Append(Solids.RoundedBox(new(0.3f, 0.05f, 0.01f), 0.004f, 3, 0.3f), Solids.Place(new(0, y, Front + 0.004f)));
        var slots = new MeshBuilder();
        for (var i = -2; i <= 2; i++)
            slots.Append(Solids.RoundedBox(new(0.04f, 0.014f, 0.006f), 0.003f, 2), Solids.Place(new(i * 0.05f, y, Front + 0.008f)));

        return plate.NextPart().Append(slots);
    }

    /// <summary>The door hangs from its hinge line on the left, so that its node turns it open.</summary>
    static void Door(SceneObject root, StoveMaterials materials)
    {
        var (width, height, thickness) = (0.38f, 0.37f, 0.026f);
        var hinge = new Vector3(-width / 2 - 0.008f, (FireboxMin.Y + FireboxMax.Y) / 2, Front + thickness / 2 + 0.003f);
        var window = new Opening(new(-0.13f, -0.12f), new(0.13f, 0.12f), Through: true);
        var leaf = new MeshBuilder()
            .Append(Solids.RoundedBox(new(width, height, thickness), 0.009f, 4, 0.3f, window), Solids.Place(new(width / 2 + 0.008f, 0, 0)))
            .Append(Frame(new(0.29f, 0.27f), 0.018f, 0.008f), Solids.Place(new(width / 2 + 0.008f, 0, thickness / 2)));
        var door = Part(root, "Door", leaf, materials.CastIron);
        door.Transform.LocalPosition = hinge;
        Part(door, "Glass", Solids.RoundedBox(new(0.28f, 0.26f, 0.004f), 0.002f, 1), materials.Glass).Transform.LocalPosition = new(width / 2 + 0.008f, 0, 0);
        Part(door, "Handle", Handle(), materials.Steel).Transform.LocalPosition = new(width - 0.02f, 0, thickness / 2);
    }

    /// <summary>A raised bead round the window, its own edges rounded.</summary>
    static MeshBuilder Frame(Vector2 outer, float width, float depth)
    {
        var hole = new Opening(-outer / 2 + new Vector2(width), outer / 2 - new Vector2(width), Through: true);
        return new MeshBuilder().Append(Solids.RoundedBox(new(outer, depth), 0.003f, 3, 0.3f, hole));
    }

    /// <summary>A bar handle on two standoffs, bent round at its corners, on a round rose.</summary>
    static MeshBuilder Handle()
    {
        var bar = Solids.Tube([new(0, -0.06f, 0), new(0, -0.06f, 0.04f), new(0, 0.06f, 0.04f), new(0, 0.06f, 0)], 0.0075f, 14, 0.018f, 0.1f);
        var rose = Solids.Cylinder(0.016f, 0.006f, 0.002f, 20);
        var turnedOut = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        return bar.Append(rose, Solids.Place(new(0, -0.06f, 0), turnedOut)).Append(rose, Solids.Place(new(0, 0.06f, 0), turnedOut));
    }

    /// <summary>Two hinge knuckles with their pins on the door's left edge.</summary>
    static MeshBuilder Hinges()
    {
        var hinges = new MeshBuilder();
        var knuckle = Solids.Cylinder(0.011f, 0.055f, 0.003f, 18);
        var cap = Solids.Cylinder(0.006f, 0.008f, 0.002f, 12);
        var centre = (FireboxMin.Y + FireboxMax.Y) / 2;
        foreach (var y in new[] { centre - 0.14f, centre + 0.085f })
        {
            var at = new Vector3(-0.19f - 0.008f, y, Front + 0.016f);
            hinges.Append(knuckle, Solids.Place(at));
            hinges.Append(cap, Solids.Place(at + new Vector3(0, 0.055f, 0)));
        }

        return hinges;
    }

    /// <summary>A turned collar on the top plate: a flange, a waist, and a rim the pipe slides into.</summary>
    static MeshBuilder Collar() => new MeshBuilder().Append(Solids.Lathe(
    [
        new(0, 0), new(0.1f, 0, Sharp: true), new(0.1f, 0.008f), new(0.094f, 0.014f), new(0.072f, 0.018f, Sharp: true),
        new(0.07f, 0.045f, Sharp: true), new(0.075f, 0.05f), new(0.07f, 0.055f, Sharp: true), new(0, 0.055f),
    ], 40, 0.3f), Solids.Place(new(0, Top, -0.04f)));

    static MeshBuilder Pipe() =>
        new MeshBuilder().Append(Solids.Cylinder(PipeRadius, 0.38f, 0.002f, 40, 0.3f), Solids.Place(new(0, Top + 0.04f, -0.04f)));

    /// <summary>A floor plate under the stove that reaches 0.35 m out in front, its front corners rounded.</summary>
    static MeshBuilder FloorPlate(float thickness, float bevel)
    {
        List<Vector2> outline = [new(-0.36f, 0.3f), new(0.36f, 0.3f)];
        outline.AddRange(Corner(new(0.21f, -0.4f), 0.15f, 0, -90));
        outline.AddRange(Corner(new(-0.21f, -0.4f), 0.15f, -90, -180));
        var flat = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        return new MeshBuilder().Append(Solids.Extrusion(outline, thickness, bevel, 0.5f), Solids.Place(new(0, 0.0005f, 0), flat));
    }

    static IEnumerable<Vector2> Corner(Vector2 centre, float radius, float fromDegrees, float toDegrees) =>
        Solids.Arc(centre, radius, fromDegrees, toDegrees, 8).Select(point => new Vector2(point.Radius, point.Height));

    static SceneObject Part(SceneObject parent, string name, MeshBuilder mesh, params Material[] materials)
    {
        var node = parent.Child(name);
        node.Add(new MeshRenderer { Mesh = mesh.ToMesh(name), SharedMaterials = materials });
        return node;
    }
}
