using Marvik.ContentBuilder.Modelling;

namespace Marvik.ContentBuilder.Stoves;

/// <summary>Where a door lies on a round body: its middle faces +z, its width and its window's are angles round the y axis.</summary>
/// <param name="Radius">The body's outer radius, on which the door closes.</param>
/// <param name="Bottom">The height of the door's lower edge.</param>
/// <param name="Window">The window's lower and upper edge, measured from the door's lower edge.</param>
public sealed record CurvedDoorShape(float Radius, float HalfAngle, float Bottom, float Height, float WindowHalfAngle, Vector2 Window, float Thickness = 0.018f);

/// <summary>The parts of a round stove: a bent door round a curved pane, and a bent strip of air slots.</summary>
public static class CurvedParts
{
    const float Bead = 0.014f;

    /// <summary>
    /// A bent door that hangs on its left edge as the viewer sees it, its node on the hinge line: rails and stiles round a
    /// curved pane, a raised bead round the window, a bar handle on the right, and the hinges on the body.
    /// </summary>
    public static SceneObject Door(SceneObject parent, StoveMaterials materials, Material finish, CurvedDoorShape shape, string name = "Door")
    {
        var (inner, outer) = (shape.Radius + 0.002f, shape.Radius + 0.002f + shape.Thickness);
        var (low, high, top) = (shape.Window.X, shape.Window.Y, shape.Height);
        var (left, right, windowLeft, windowRight) = (90 + shape.HalfAngle, 90 - shape.HalfAngle, 90 + shape.WindowHalfAngle, 90 - shape.WindowHalfAngle);
        var bead = Degrees(Bead, outer);
        var leaf = new MeshBuilder()
            .Append(Slab(inner, outer, right, left, 0, low))
            .Append(Slab(inner, outer, right, left, high, top))
            .Append(Slab(inner, outer, right, windowRight, low, high))
            .Append(Slab(inner, outer, windowLeft, left, low, high))
            .Append(Slab(outer, outer + 0.006f, windowRight - bead, windowLeft + bead, low - Bead, low))
            .Append(Slab(outer, outer + 0.006f, windowRight - bead, windowLeft + bead, high, high + Bead))
            .Append(Slab(outer, outer + 0.006f, windowRight - bead, windowRight, low, high))
            .Append(Slab(outer, outer + 0.006f, windowLeft, windowLeft + bead, low, high));

        var hinge = Solids.Polar(outer, left + Degrees(0.004f, outer));
        var origin = new Vector3(hinge.X, shape.Bottom, hinge.Y);
        var away = Solids.Place(-origin);
        var door = StoveParts.Part(parent, name, new MeshBuilder().Append(leaf, Solids.Place(new(0, shape.Bottom, 0)) * away), finish);
        door.Transform.LocalPosition = origin;
        var middle = (inner + outer) / 2;
        var glass = Slab(middle - 0.002f, middle + 0.002f, windowRight - bead / 2, windowLeft + bead / 2, low - 0.01f, high + 0.01f);
        StoveParts.Part(door, name + "Glass", new MeshBuilder().Append(glass, Solids.Place(new(0, shape.Bottom, 0)) * away), materials.Glass);

        var grip = right + Degrees(0.03f, outer);
        var at = Solids.Polar(outer, grip);
        var handle = StoveParts.Part(door, name + "Handle", StoveParts.BarHandle(MathF.Min(0.12f, top * 0.4f)), materials.Steel);
        handle.Transform.LocalPosition = new Vector3(at.X, shape.Bottom + (low + high) / 2, at.Y) - origin;
        handle.Transform.LocalRotation = Facing(grip);
        var hinges = StoveParts.Part(parent, name + "Hinges", StoveParts.Hinges(top), materials.Steel);
        var pin = Solids.Polar(outer + 0.004f, left + Degrees(0.008f, outer));
        hinges.Transform.LocalPosition = new(pin.X, shape.Bottom + top / 2, pin.Y);
        return door;
    }

    /// <summary>A bent plate round a body of that radius with slots that let in the primary air; the slots are its second part. It stands on y = 0.</summary>
    public static MeshBuilder AirSlots(float radius, float halfAngle, int count, float height = 0.045f)
    {
        var plate = Solids.CurvedSlab(radius, radius + 0.008f, 90 - halfAngle, 90 + halfAngle, height, 0.003f, 0.3f);
        var slots = new MeshBuilder();
        var pitch = 2 * halfAngle * 0.8f / count;
        for (var i = 0; i < count; i++)
        {
            var middle = 90 + (i - (count - 1) / 2f) * pitch;
            slots.Append(Solids.CurvedSlab(radius + 0.006f, radius + 0.0105f, middle - pitch * 0.36f, middle + pitch * 0.36f, height * 0.3f, 0.0015f), Solids.Place(new(0, height * 0.35f, 0)));
        }

        return plate.NextPart().Append(slots);
    }

    /// <summary>The turn that points a part's +z outwards from the y axis at that angle.</summary>
    public static Quaternion Facing(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, (90 - degrees) * MathF.PI / 180);

    /// <summary>The angle in degrees that a length along a rim of that radius spans.</summary>
    public static float Degrees(float length, float radius) => length / radius * 180 / MathF.PI;

    static MeshBuilder Slab(float inner, float outer, float from, float to, float bottom, float top) =>
        new MeshBuilder().Append(Solids.CurvedSlab(inner, outer, from, to, top - bottom, 0.0025f, 0.3f), Solids.Place(new(0, bottom, 0)));
}
