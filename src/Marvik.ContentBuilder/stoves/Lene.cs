using Marvik.ContentBuilder.Modelling;
using static Marvik.ContentBuilder.Stoves.StoveParts;

namespace Marvik.ContentBuilder.Stoves;

/// <summary>
/// "Lene": a slim steel cylinder on a turned foot, 1.05 m to the top of its flue collar, with a bent door round a curved
/// pane to the front (+z). The round wall is open only behind the door; the firebox inside it is lined round to the door's
/// edges, so that through the pane, which wraps far round the sides, the fire shows from the side as well as from the front.
/// </summary>
public sealed class Lene : StoveDesign
{
    const float Radius = 0.24f;
    const float Wall = 0.016f;
    const float Foot = 0.08f;
    const float Top = 1.0f;
    static readonly CurvedDoorShape DoorShape = new(Radius, HalfAngle: 77, Bottom: 0.36f, Height: 0.44f, WindowHalfAngle: 65, Window: new(0.06f, 0.38f));

    public override string Name => "Lene";

    public override int SizeClass => 2;

    public override Blurb Blurb => new(
        "Lene",
        "Lene",
        "Schlanker Stahlzylinder mit gebogener Scheibe.\nZeigt das Feuer auch schräg von der Seite.",
        "A slim steel cylinder with a curved pane.\nShows the fire even from the side.");

    public override Firebox Firebox => new(new(0, 0.41f, -0.005f), 0.28f, 0.33f, 0.34f);

    public override (Vector3 Top, float Radius) Flue => (new(0, Top + 0.055f, -0.03f), 0.0635f);

    public override float PipeLength => 0.5f;

    public override IReadOnlyList<Finish> Finishes(StoveMaterials materials) =>
    [
        new("Matt black", (materials.MattBlack, materials.MattBlack)),
        new("Graphite", (materials.MattBlack, materials.Graphite)),
        new("Brushed steel", (materials.MattBlack, materials.BrushedFinish)),
        new("Enamel sage", (materials.MattBlack, materials.Enamel("Sage", Color.Hex(0x6F7A69)))),
    ];

    public override void Build(SceneObject manipulated, StoveMaterials materials)
    {
        var finish = materials.MattBlack;
        Part(manipulated, "Body", Body(), finish);
        Part(manipulated, "Foot", FootRing(), materials.BlackSteel);
        Part(manipulated, "Firebox", RoundLining(), materials.LiningOf(Firebox, sides: false));
        Part(manipulated, "AirSlots", CurvedParts.AirSlots(Radius, 22, 6), finish, materials.Slots).Transform.LocalPosition = new(0, 0.25f, 0);
        CurvedParts.Door(manipulated, materials, finish, DoorShape);
    }

    /// <summary>The round wall in three bands, open behind the door, and a top plate that overhangs a little.</summary>
    static MeshBuilder Body()
    {
        var (doorBottom, doorTop) = (DoorShape.Bottom, DoorShape.Bottom + DoorShape.Height);
        var open = DoorShape.HalfAngle - 1;
        return new MeshBuilder()
            .Append(Shell(Foot, doorBottom), Solids.Place(Vector3.Zero))
            .Append(Solids.CurvedSlab(Radius - Wall, Radius, 90 + open, 450 - open, doorTop - doorBottom, 0.002f, 0.3f), Solids.Place(new(0, doorBottom, 0)))
            .Append(Shell(doorTop, Top - 0.025f), Solids.Place(Vector3.Zero))
            .Append(Solids.Cylinder(Radius + 0.008f, 0.025f, 0.01f, 64, 0.3f), Solids.Place(new(0, Top - 0.025f, 0)));
    }

    /// <summary>
    /// The firebox's back, and bricks bent round the inside of the wall where a square firebox's sides would hide the fire
    /// from anyone looking in through the pane from the side, on a round hearth that meets them.
    /// </summary>
    MeshBuilder RoundLining()
    {
        var (inner, outer) = (Radius - Wall - 0.016f, Radius - Wall - 0.002f);
        var open = DoorShape.HalfAngle - 1;
        var (bottom, height) = (Firebox.Floor.Y, Firebox.Height);
        return new MeshBuilder()
            .Append(Lining(Firebox, sides: false))
            .Append(Solids.CurvedSlab(inner, outer, 90 + open, 450 - open, height, 0.002f, 0.25f), Solids.Place(new(0, bottom, 0)))
            .Append(Solids.Cylinder(outer, 0.004f, 0, 48, 0.25f), Solids.Place(new(0, bottom - 0.006f, 0)))
            .Append(Solids.Cylinder(outer, 0.004f, 0, 48, 0.25f), Solids.Place(new(0, bottom + height + 0.002f, 0)));
    }

    /// <summary>A closed band of the wall between two heights, its lower rim rounded where it meets the foot.</summary>
    static MeshBuilder Shell(float from, float to) => Solids.Lathe(
    [
        new(0, from), .. Solids.Arc(new(Radius - 0.01f, from + 0.01f), 0.01f, -90, 0, 3), new(Radius, to, Sharp: true), new(0, to),
    ], 64, 0.3f);

    /// <summary>A turned foot that steps in under the body, so that the cylinder seems to float a hand's breadth above the floor.</summary>
    static MeshBuilder FootRing() => Solids.Lathe(
    [
        new(0, 0), new(0.2f, 0, Sharp: true), new(0.2f, 0.008f), new(0.19f, 0.016f, Sharp: true), new(0.16f, 0.024f, Sharp: true),
        new(0.16f, Foot, Sharp: true), new(0, Foot),
    ], 48, 0.3f);
}
