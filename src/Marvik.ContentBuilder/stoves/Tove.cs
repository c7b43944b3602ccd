/*
 * Derives a small stove's geometry from a few dimensions in metres, with y measured up from the
 * ground. Build makes each part's mesh and hands it to Part under a name with its material, while
 * the firebox and flue properties expose figures from the same constants. The firebox corners feed
 * the lining, the body's opening and the door's height, so moving them shifts all three, but the
 * door's own size is fixed separately.
 */
using Marvik.ContentBuilder.Modelling;
using static Marvik.ContentBuilder.Stoves.StoveParts;

namespace Marvik.ContentBuilder.Stoves;

/// <summary>
/// "Tove": a small cast-iron box on four legs, 0.86 m to the top of its flue collar, its door to the front (+z) with a
/// window onto a lined firebox. The foot stands at the origin.
/// </summary>
public sealed class Tove : StoveDesign
{
    const float LegHeight = 0.2f;
    const float BodyHeight = 0.6f;
    const float Width = 0.48f;
    const float Depth = 0.4f;
    const float Front = Depth / 2;
    const float Top = LegHeight + BodyHeight;

    /// <summary>
    /// Corners in the x-y plane of the front: 0.31 wide and 0.29 high, with the floor at y 0.39.
    /// </summary>
    static readonly Vector2 FireboxMin = new(-0.155f, 0.39f), FireboxMax = new(0.155f, 0.68f);

    public override string Name => "Tove";

    public override int SizeClass => 1;

    public override Blurb Blurb => new(
        "Tove",
        "Tove",
        "Der kleine Gusseiserne auf vier Beinen.\nPasst in jede Ecke und heizt bis 40\u00A0m².",
        "The small cast-iron stove on four legs.\nFits any corner and heats up to 40\u00A0m².");

    /// <summary>
    /// The depth is 0.35 and the middle lies at z 0.025, so the firebox runs from the front face at
    /// 0.2 back to -0.15, leaving 0.05 to the body's rear.
    /// </summary>
    public override Firebox Firebox => new(new(0, FireboxMin.Y, Front - (Depth - 0.05f) / 2), FireboxMax.X - FireboxMin.X, Depth - 0.05f, FireboxMax.Y - FireboxMin.Y);

    public override (Vector3 Top, float Radius) Flue => (new(0, Top + 0.055f, -0.04f), 0.0635f);

    public override float PipeLength => 0.45f;

    /// <summary>
    /// The first material of each pair stays the cast iron that Build uses; only the second varies.
    /// </summary>
    public override IReadOnlyList<Finish> Finishes(StoveMaterials materials) =>
    [
        new("Cast iron", (materials.CastIron, materials.CastIron)),
        new("Anthracite", (materials.CastIron, materials.Anthracite)),
        new("Enamel red", (materials.CastIron, materials.EnamelRed)),
        new("Enamel cream", (materials.CastIron, materials.Finish("Finish_EnamelCream", Color.Hex(0xE3D8C2), 0, 0.2f, materials.Grain, 0.12f))),
    ];

    public override void Build(SceneObject manipulated, StoveMaterials materials)
    {
        Part(manipulated, "Body", Body(), materials.CastIron);
        Part(manipulated, "Legs", Legs(), materials.CastIron);
        Part(manipulated, "Firebox", Lining(Firebox), materials.LiningOf(Firebox));
        // The slots' mesh is moved to the front face at y 0.295, below the firebox floor.
        Part(manipulated, "AirSlots", AirSlots(0.3f, 5), materials.CastIron, materials.Slots).Transform.LocalPosition = new(0, LegHeight + 0.095f, Front);
        var centre = (FireboxMin.Y + FireboxMax.Y) / 2;
        // Centred at y 0.535, the 0.37 high door reaches from 0.35 to 0.72, past the firebox at
        // both ends.
        Door(manipulated, materials, materials.CastIron, new(new(0, centre, Front + 0.003f), new(0.38f, 0.37f), 0.026f, new(0.26f, 0.24f)));
    }

    /// <summary>The box with its firebox opening, a top plate that overhangs a little, and a plinth band at its foot.</summary>
    static MeshBuilder Body()
    {
        var centre = LegHeight + BodyHeight / 2;
        var opening = new Opening(FireboxMin - new Vector2(0, centre), FireboxMax - new Vector2(0, centre));
        // The main box ends at y 0.77 and the top plate starts at 0.768, so they overlap by 2 mm
        // and leave no gap.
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
            // Half the 0.044 extrusion depth is taken off z to centre the leg over its pad.
            legs.Append(leg, Solids.Place(at + new Vector3(0, 0, -0.022f)));
            legs.Append(pad, Solids.Place(at));
        }

        return legs;
    }
}
