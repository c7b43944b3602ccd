using Marvik.ContentBuilder.Modelling;
using static Marvik.ContentBuilder.Stoves.StoveParts;

namespace Marvik.ContentBuilder.Stoves;

/// <summary>
/// "Vida": a wide, low panorama stove on a steel bench stacked with firewood, 1.12 m wide and 1.06 m to the top of its
/// flue collar, its long door to the front (+z) with a pane that runs almost the whole width of the firebox.
/// </summary>
public sealed class Vida : StoveDesign
{
    const float Width = 1.12f, Depth = 0.42f;
    const float Bench = 0.42f, BodyTop = 0.97f, Top = 1.0f, Plate = 0.025f;
    const float Front = Depth / 2;

    public override string Name => "Vida";

    public override int SizeClass => 3;

    public override Blurb Blurb => new(
        "Vida",
        "Vida",
        "Panoramaofen mit langer Scheibe auf Holzbank.\nDas Feuer als breites Bild im Raum.",
        "A panorama stove on a log bench.\nThe fire as a wide picture in the room.");

    public override Firebox Firebox => new(new(0, 0.56f, Front - 0.16f), 0.84f, 0.32f, 0.28f);

    public override (Vector3 Top, float Radius) Flue => (new(0, Top + 0.055f, -0.06f), 0.075f);

    public override IReadOnlyList<Finish> Finishes(StoveMaterials materials) =>
    [
        new("Matt black", (materials.MattBlack, materials.MattBlack)),
        new("Graphite", (materials.MattBlack, materials.Graphite)),
        new("Enamel stone", (materials.MattBlack, materials.Enamel("Stone", Color.Hex(0x8E887E)))),
    ];

    public override void Build(SceneObject manipulated, StoveMaterials materials)
    {
        var finish = materials.MattBlack;
        Part(manipulated, "Body", Body(), finish);
        Part(manipulated, "Bench", BenchFrame(), finish);
        var random = new Random(Seed);
        var opening = new Vector2(Width - 2 * Plate - 0.01f, Bench - 0.03f - 2 * Plate - 0.02f);
        var logs = LogStack.Mesh(LogStack.Pack(opening, 0.055f, random), Depth - 0.05f, random);
        Part(manipulated, "Firewood", logs, materials.Bark, materials.EndGrain).Transform.LocalPosition = new(-opening.X / 2, 0.02f + Plate + 0.004f, -Depth / 2 + 0.02f);
        Part(manipulated, "Firebox", Lining(Firebox), materials.LiningOf(Firebox));
        Part(manipulated, "AirSlots", AirSlots(0.5f, 8, 0.04f), finish, materials.Slots).Transform.LocalPosition = new(0, 0.47f, Front);
        Door(manipulated, materials, finish, new(new(0, 0.7f, Front + 0.003f), new(0.96f, 0.36f), 0.024f, new(0.82f, 0.26f)));
    }

    /// <summary>The long box with its firebox's mouth, and a top plate that overhangs a little.</summary>
    MeshBuilder Body()
    {
        var centre = (Bench + BodyTop) / 2;
        var mouth = new Opening(new(-Firebox.Width / 2, Firebox.Floor.Y - centre), new(Firebox.Width / 2, Firebox.Floor.Y + Firebox.Height - centre));
        return new MeshBuilder()
            .Append(Solids.RoundedBox(new(Width - 0.04f, BodyTop - Bench, Depth), 0.02f, 5, 0.3f, mouth), Solids.Place(new(0, centre, 0)))
            .Append(Solids.RoundedBox(new(Width, Top - BodyTop, Depth + 0.04f), 0.01f, 4, 0.3f), Solids.Place(new(0, (BodyTop + Top) / 2, 0)));
    }

    /// <summary>A steel bench open at front and back: two cheeks, a floor on four low feet, and the shelf the stove stands on.</summary>
    static MeshBuilder BenchFrame()
    {
        var bench = new MeshBuilder();
        void Box(Vector3 size, Vector3 centre, float radius = 0.006f) => bench.Append(Solids.RoundedBox(size, radius, 3, 0.3f), Solids.Place(centre));

        foreach (var side in new[] { -1, 1 })
            Box(new(Plate, Bench - 0.02f, Depth), new(side * (Width - Plate) / 2, 0.02f + (Bench - 0.02f) / 2, 0));

        Box(new(Width, Plate, Depth), new(0, 0.02f + Plate / 2, 0));
        Box(new(Width, 0.03f, Depth + 0.02f), new(0, Bench - 0.015f, 0));
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            Box(new(0.05f, 0.02f, 0.05f), new(x * (Width / 2 - 0.05f), 0.01f, z * (Depth / 2 - 0.05f)), 0.004f);

        return bench;
    }
}
