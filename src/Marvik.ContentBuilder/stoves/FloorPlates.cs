using Marvik.ContentBuilder.Modelling;

namespace Marvik.ContentBuilder.Stoves;

/// <summary>
/// The three plates that protect the floor in front of a stove, each reaching under its footprint and well out in front:
/// a rectangle of black steel, a drop of glass that narrows to a rounded tip, and a round arch of glass.
/// </summary>
public static class FloorPlates
{
    public const float Reach = 0.42f;

    /// <summary>The footprint is the stove's extent in x and z seen from above.</summary>
    public static SceneObject Build(SceneObject parent, (Vector2 Min, Vector2 Max) footprint, StoveMaterials materials)
    {
        var plates = parent.Child("FloorPlates");
        var (left, right) = (footprint.Min.X - 0.1f, footprint.Max.X + 0.1f);
        var (back, front) = (footprint.Min.Y - 0.04f, footprint.Max.Y + Reach);
        StoveParts.Part(plates, "FloorPlateRectangle", StoveParts.Slab(Rectangle(left, right, back, front), 0.003f, 0.0012f, 0.0005f), materials.BlackSteel);
        StoveParts.Part(plates, "FloorPlateDrop", StoveParts.Slab(Drop(left, right, back, front), 0.008f, 0.003f, 0.0005f), materials.PlateGlass);
        StoveParts.Part(plates, "FloorPlateArch", StoveParts.Slab(Arch(left, right, back, front), 0.008f, 0.003f, 0.0005f), materials.PlateGlass);
        return plates;
    }

    static List<Vector2> Rectangle(float left, float right, float back, float front)
    {
        const float corner = 0.025f;
        return
        [
            .. StoveParts.Arc(new(right - corner, back + corner), corner, -90, 0, 3),
            .. StoveParts.Arc(new(right - corner, front - corner), corner, 0, 90, 3),
            .. StoveParts.Arc(new(left + corner, front - corner), corner, 90, 180, 3),
            .. StoveParts.Arc(new(left + corner, back + corner), corner, 180, 270, 3),
        ];
    }

    /// <summary>Straight at the back; in front the sides swell and then close in to a rounded tip.</summary>
    static List<Vector2> Drop(float left, float right, float back, float front)
    {
        var (middle, half) = ((left + right) / 2, (right - left) / 2);
        var start = (back + front) / 2 - 0.1f;
        List<Vector2> outline = [new(left, back), new(right, back)];
        for (var i = 0; i <= 32; i++)
        {
            var t = MathF.PI * i / 32;
            var narrowing = 1 - 0.35f * MathF.Pow(MathF.Sin(t), 3);
            outline.Add(new(middle + half * MathF.Cos(t) * narrowing, start + (front - start) * MathF.Sin(t)));
        }

        return outline;
    }

    /// <summary>Straight at the back and sides, closed in front by a half circle.</summary>
    static List<Vector2> Arch(float left, float right, float back, float front)
    {
        var half = (right - left) / 2;
        var centre = new Vector2((left + right) / 2, MathF.Max(front - half, back + 0.1f));
        return [new(left, back), new(right, back), .. StoveParts.Arc(centre, half, 0, 180, 32)];
    }
}
