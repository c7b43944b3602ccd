using Marvik.ContentBuilder.Modelling;
using static Marvik.ContentBuilder.Stoves.StoveParts;

namespace Marvik.ContentBuilder.Stoves;

/// <summary>
/// "Runa": a tall column of soapstone blocks, 1.54 m to the top of its flue collar, with a black steel door to the front
/// (+z) and its flue pipe always shown, rising from the top slab as part of the stove's look.
/// </summary>
public sealed class Runa : StoveDesign
{
    const float Width = 0.52f, Depth = 0.46f, Front = Depth / 2;
    const float Top = 1.48f;

    /// <summary>The courses of stone from the floor up; the third holds the firebox's mouth.</summary>
    static readonly float[] Courses = [0, 0.08f, 0.4f, 0.88f, 1.16f, 1.42f];

    public override string Name => "Runa";

    public override int SizeClass => 4;

    public override bool PipeIsPermanentlyVisible => true;

    public override Blurb Blurb => new(
        "Runa",
        "Runa",
        "Speichersäule aus Speckstein mit Rauchrohr.\nWarm noch Stunden nach dem letzten Scheit.",
        "A soapstone column with its flue pipe.\nWarm for hours after the last log.");

    public override Firebox Firebox => new(new(0, 0.44f, Front - 0.16f), 0.32f, 0.32f, 0.38f);

    public override (Vector3 Top, float Radius) Flue => (new(0, Top + 0.055f, -0.04f), 0.075f);

    public override float PipeLength => 0.6f;

    public override IReadOnlyList<Finish> Finishes(StoveMaterials materials)
    {
        var natural = materials.Stone("SoapstoneNatural", new(0.7f, 0.77f, 0.72f), 0.62f);
        return
        [
            new("Natural", (natural, natural)),
            new("Oiled", (natural, materials.Stone("SoapstoneOiled", new(0.42f, 0.48f, 0.45f), 0.36f))),
            new("Pale", (natural, materials.Stone("SoapstonePale", new(0.93f, 0.95f, 0.92f), 0.7f))),
        ];
    }

    public override void Build(SceneObject manipulated, StoveMaterials materials)
    {
        var stone = Finishes(materials)[0].Swaps[0].From;
        Part(manipulated, "Body", Body(), stone);
        Part(manipulated, "Firebox", Lining(Firebox), materials.LiningOf(Firebox));
        Part(manipulated, "AirSlots", AirSlots(0.3f, 6), materials.BlackSteel, materials.Slots).Transform.LocalPosition = new(0, 0.25f, Front);
        Door(manipulated, materials, materials.BlackSteel, new(new(0, Firebox.Floor.Y + Firebox.Height / 2, Front + 0.003f), new(0.4f, 0.44f), 0.024f, new(0.3f, 0.33f)));
    }

    /// <summary>
    /// Courses of stone, each a block with softened edges that shows its own piece of the stone, on a plinth that stands out
    /// a little and under a top slab that overhangs.
    /// </summary>
    MeshBuilder Body()
    {
        var body = new MeshBuilder();
        for (var i = 0; i + 1 < Courses.Length; i++)
        {
            var (from, to) = (Courses[i], Courses[i + 1]);
            var centre = (from + to) / 2;
            var grow = i == 0 ? 0.02f : 0;
            var mouth = Firebox.Floor.Y > from && Firebox.Floor.Y < to
                ? new Opening(new(-Firebox.Width / 2, Firebox.Floor.Y - centre), new(Firebox.Width / 2, Firebox.Floor.Y + Firebox.Height - centre))
                : (Opening?)null;
            body.Append(Solids.RoundedBox(new(Width + grow, to - from, Depth + grow), 0.008f, 3, 0.7f, mouth), Solids.Place(new(0, centre, 0)), new(0.37f * i, 0.61f * i));
        }

        return body.Append(Solids.RoundedBox(new(Width + 0.04f, Top - Courses[^1], Depth + 0.04f), 0.012f, 4, 0.7f), Solids.Place(new(0, (Courses[^1] + Top) / 2, 0)), new(0.2f, 0.9f));
    }
}
