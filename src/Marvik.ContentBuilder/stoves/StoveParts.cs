using Marvik.ContentBuilder.Modelling;

namespace Marvik.ContentBuilder.Stoves;

/// <summary>How a door looks: its leaf, the window in it, and which side it hangs from.</summary>
/// <param name="Centre">The middle of the leaf's back face, where it closes on the body.</param>
public sealed record DoorShape(Vector3 Centre, Vector2 Size, float Thickness, Vector2 Window, bool HingedLeft = true, float Bevel = 0.009f);

/// <summary>The parts that every stove has in its own size: doors with frame, glass, handle and hinges, air slots, the flue collar and the lining.</summary>
public static class StoveParts
{
    public static SceneObject Part(SceneObject parent, string name, MeshBuilder mesh, params Material[] materials)
    {
        var node = parent.Child(name);
        node.Add(new MeshRenderer { Mesh = mesh.ToMesh(name), SharedMaterials = materials });
        return node;
    }

    /// <summary>
    /// A flat door whose node stands on its hinge line, so that turning the node opens it: a leaf with a bevelled window,
    /// a raised frame round it, the glass, a bar handle on the far side, and two hinge knuckles beside it on the body.
    /// </summary>
    public static SceneObject Door(SceneObject parent, StoveMaterials materials, Material finish, DoorShape shape, string name = "Door")
    {
        var side = shape.HingedLeft ? 1 : -1;
        var (width, height, thickness) = (shape.Size.X, shape.Size.Y, shape.Thickness);
        var hinge = shape.Centre + new Vector3(-side * width / 2, 0, thickness / 2);
        var middle = new Vector3(side * width / 2, 0, 0);
        var window = new Opening(-shape.Window / 2, shape.Window / 2, Through: true);
        var frame = shape.Window + new Vector2(0.03f);
        var leaf = new MeshBuilder()
            .Append(Solids.RoundedBox(new(width, height, thickness), shape.Bevel, 4, 0.3f, window), Solids.Place(middle))
            .Append(Frame(frame, 0.016f, 0.007f), Solids.Place(middle + new Vector3(0, 0, thickness / 2)));
        var door = Part(parent, name, leaf, finish);
        door.Transform.LocalPosition = hinge;
        Part(door, name + "Glass", Solids.RoundedBox(new(shape.Window + new Vector2(0.02f), 0.004f), 0.002f, 1), materials.Glass).Transform.LocalPosition = middle;
        var handle = Part(door, name + "Handle", BarHandle(MathF.Min(0.12f, height * 0.4f)), materials.Steel);
        handle.Transform.LocalPosition = new(side * (width - 0.025f), 0, thickness / 2);
        Part(parent, name + "Hinges", Hinges(height), materials.Steel).Transform.LocalPosition = hinge + new Vector3(-side * 0.006f, 0, -0.002f);
        return door;
    }

    /// <summary>A raised bead round a window, its own edges rounded.</summary>
    public static MeshBuilder Frame(Vector2 outer, float width, float depth)
    {
        var hole = new Opening(-outer / 2 + new Vector2(width), outer / 2 - new Vector2(width), Through: true);
        return new MeshBuilder().Append(Solids.RoundedBox(new(outer, depth), 0.003f, 3, 0.3f, hole));
    }

    /// <summary>An upright bar handle on two standoffs, bent round at its corners, each on a round rose.</summary>
    public static MeshBuilder BarHandle(float length)
    {
        var h = length / 2;
        var bar = Solids.Tube([new(0, -h, 0), new(0, -h, 0.04f), new(0, h, 0.04f), new(0, h, 0)], 0.0075f, 14, 0.018f, 0.1f);
        var rose = Solids.Cylinder(0.016f, 0.006f, 0.002f, 20);
        var turnedOut = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        return bar.Append(rose, Solids.Place(new(0, -h, 0), turnedOut)).Append(rose, Solids.Place(new(0, h, 0), turnedOut));
    }

    /// <summary>Two knuckles with their pins, near the top and bottom of a door of that height, about the door's hinge line.</summary>
    public static MeshBuilder Hinges(float doorHeight)
    {
        var hinges = new MeshBuilder();
        var knuckle = Solids.Cylinder(0.011f, 0.05f, 0.003f, 18);
        var cap = Solids.Cylinder(0.006f, 0.008f, 0.002f, 12);
        foreach (var y in new[] { -doorHeight / 2 + 0.03f, doorHeight / 2 - 0.08f })
        {
            hinges.Append(knuckle, Solids.Place(new(0, y, 0)));
            hinges.Append(cap, Solids.Place(new(0, y + 0.05f, 0)));
        }

        return hinges;
    }

    /// <summary>A slim plate, its back at z = 0, with slots that let in the primary air; the slots are its second part.</summary>
    public static MeshBuilder AirSlots(float width, int count, float height = 0.05f)
    {
        var plate = new MeshBuilder().Append(Solids.RoundedBox(new(width, height, 0.01f), 0.004f, 3, 0.3f), Solids.Place(new(0, 0, 0.005f)));
        var slots = new MeshBuilder();
        var pitch = width * 0.8f / count;
        for (var i = 0; i < count; i++)
        {
            var x = (i - (count - 1) / 2f) * pitch;
            slots.Append(Solids.RoundedBox(new(pitch * 0.72f, height * 0.3f, 0.006f), 0.003f, 2), Solids.Place(new(x, 0, 0.009f)));
        }

        return plate.NextPart().Append(slots);
    }

    /// <summary>A turned collar standing on y = 0 for a pipe of that radius: a flange, a waist, and a rim the pipe slides into.</summary>
    public static MeshBuilder Collar(float pipeRadius, float height = 0.055f)
    {
        var r = pipeRadius + 0.007f;
        return new MeshBuilder().Append(Solids.Lathe(
        [
            new(0, 0), new(r + 0.037f, 0, Sharp: true), new(r + 0.037f, 0.008f), new(r + 0.031f, 0.014f), new(r + 0.009f, 0.018f, Sharp: true),
            new(r + 0.007f, height - 0.01f, Sharp: true), new(r + 0.012f, height - 0.005f), new(r + 0.007f, height, Sharp: true), new(0, height),
        ], 40, 0.3f));
    }

    /// <summary>
    /// Fireclay on the floor, sides, back and ceiling of a firebox whose front is open; a box with glass sides has none there.
    /// Its walls read their occlusion (<see cref="LiningOcclusion"/>) on the second texture set.
    /// </summary>
    public static MeshBuilder Lining(Firebox box, bool sides = true)
    {
        var size = new Vector3(box.Width, box.Height, box.Depth);
        var lining = Solids.OpenBox(size, 0.25f, sides).MapSecondSet(corner => LiningOcclusion.Uv(corner, size));
        return new MeshBuilder().Append(lining, Solids.Place(box.Floor + new Vector3(0, box.Height / 2, 0)));
    }

    /// <summary>Turns an outline in x and z (seen from above, +z to the front) into a flat slab of that thickness lying on y = <paramref name="y"/>.</summary>
    public static MeshBuilder Slab(IReadOnlyList<Vector2> outline, float thickness, float bevel, float y = 0, float tile = 0.5f)
    {
        var flat = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var inXy = outline.Select(point => new Vector2(point.X, point.Y)).ToArray();
        return new MeshBuilder().Append(Solids.Extrusion(inXy, thickness, bevel, tile), Solids.Place(new(0, y + thickness, 0), flat));
    }

    /// <summary>Points round an arc in a plane's x and y, from one angle to another in degrees.</summary>
    public static IEnumerable<Vector2> Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps) =>
        Solids.Arc(centre, radius, fromDegrees, toDegrees, steps).Select(point => new Vector2(point.Radius, point.Height));
}
