using Marvik.ContentBuilder.Modelling;
using static Marvik.ContentBuilder.Stoves.StoveParts;

namespace Marvik.ContentBuilder.Stoves;

/// <summary>
/// "Greta": a tiled stove in two tiers, 1.64 m to the top of its flue collar: a glazed plinth, a lower body whose front
/// tiles leave room for a black iron plate with the door, a cornice, a narrower upper body that stores the heat, and a
/// crown. Every wall is tiled, the tiles on corner beads, the joints in pale mortar.
/// </summary>
public sealed class Greta : StoveDesign
{
    const float Joint = 0.006f;
    const float Plinth = 0.1f, LowerTop = 0.92f, UpperBottom = 0.98f, UpperTop = 1.48f, Top = 1.58f;
    static readonly Vector3 Lower = new(0.84f, LowerTop - Plinth, 0.62f), Upper = new(0.74f, UpperTop - UpperBottom, 0.54f);
    const float DoorMiddle = 0.51f;

    public override string Name => "Greta";

    public override int SizeClass => 5;

    public override Blurb Blurb => new(
        "Greta",
        "Greta",
        "Kachelofen mit handglasierten Kacheln.\nSpeichert die Wärme bis weit in die Nacht.",
        "A tiled stove with hand-glazed tiles.\nKeeps its warmth far into the night.");

    public override Firebox Firebox => new(new(0, DoorMiddle - 0.17f, Lower.Z / 2 - 0.23f), 0.34f, 0.46f, 0.34f);

    public override (Vector3 Top, float Radius) Flue => (new(0, Top + 0.055f, -0.06f), 0.075f);

    public override float PipeLength => 0.35f;

    public override IReadOnlyList<Finish> Finishes(StoveMaterials materials)
    {
        var ivory = materials.Glazed("Ivory", Color.Hex(0xE9E2D4));
        return
        [
            new("Glazed ivory", (ivory, ivory)),
            new("Glazed sage", (ivory, materials.Glazed("Sage", Color.Hex(0x8C9A84)))),
            new("Glazed slate blue", (ivory, materials.Glazed("SlateBlue", Color.Hex(0x66768A)))),
            new("Glazed ochre", (ivory, materials.Glazed("Ochre", Color.Hex(0xB48E58)))),
        ];
    }

    public override void Build(SceneObject manipulated, StoveMaterials materials)
    {
        var glaze = Finishes(materials)[0].Swaps[0].From;
        var random = new Random(Seed);
        var doorKeepOut = new FaceRect(new(Lower.X / 2 - 0.17f, 0.22f), new(Lower.X / 2 + 0.17f, 0.58f));
        var (lowerTiles, gap) = Tiles.Box(Lower, Plinth, new(0.2f, 0.2f), Joint, random, doorKeepOut);
        var (upperTiles, _) = Tiles.Box(Upper, UpperBottom, new(0.2f, 0.16f), Joint, random);
        var plate = gap ?? throw new InvalidOperationException("The door leaves no gap in the tiles.");

        Part(manipulated, "Body", Core(), materials.Grout);
        Part(manipulated, "Tiles", new MeshBuilder().Append(lowerTiles).Append(upperTiles), glaze);
        Part(manipulated, "Mouldings", Mouldings(), glaze);
        Part(manipulated, "DoorPlate", DoorPlate(plate), materials.BlackSteel);
        Part(manipulated, "Firebox", Lining(Firebox), materials.LiningOf(Firebox));
        Part(manipulated, "AirSlots", AirSlots(0.3f, 6), materials.BlackSteel, materials.Slots).Transform.LocalPosition = new(0, Plinth / 2, Lower.Z / 2 + 0.03f);
        Door(manipulated, materials, materials.BlackSteel, new(new(0, DoorMiddle, Lower.Z / 2 + Tiles.Thickness + 0.006f), new(0.34f, 0.34f), 0.024f, new(0.24f, 0.21f)));
    }

    /// <summary>The mortar cores of both tiers, the lower one open where the firebox meets the door.</summary>
    MeshBuilder Core()
    {
        var lowerCentre = Plinth + Lower.Y / 2;
        var mouth = new Opening(new(-Firebox.Width / 2, Firebox.Floor.Y - lowerCentre), new(Firebox.Width / 2, Firebox.Floor.Y + Firebox.Height - lowerCentre));
        return new MeshBuilder()
            .Append(Solids.RoundedBox(Lower, 0.004f, 1, 0.5f, mouth), Solids.Place(new(0, lowerCentre, 0)))
            .Append(Solids.RoundedBox(Upper, 0.004f, 1, 0.5f), Solids.Place(new(0, UpperBottom + Upper.Y / 2, 0)));
    }

    /// <summary>The glazed plinth, the cornice between the tiers, the crown, and round beads over the corners of both.</summary>
    static MeshBuilder Mouldings()
    {
        var mouldings = new MeshBuilder();
        // Each moulding reads the middle of one glaze cell, so that no tile's edge shows on it.
        var cell = new Vector2(0.5f / Textures.ProceduralTextures.GlazeCells);
        void Slab(float width, float depth, float from, float to, float radius) =>
            mouldings.Append(Solids.RoundedBox(new(width, to - from, depth), radius, 3, 4.4f), Solids.Place(new(0, (from + to) / 2, 0)), cell);

        Slab(Lower.X + 0.06f, Lower.Z + 0.06f, 0, Plinth, 0.012f);
        Slab(Lower.X + 0.08f, Lower.Z + 0.08f, LowerTop, LowerTop + 0.035f, 0.014f);
        Slab(Lower.X + 0.02f, Lower.Z + 0.02f, LowerTop + 0.035f, UpperBottom, 0.01f);
        Slab(Upper.X + 0.05f, Upper.Z + 0.05f, UpperTop, UpperTop + 0.04f, 0.012f);
        Slab(Upper.X + 0.12f, Upper.Z + 0.12f, UpperTop + 0.04f, Top, 0.02f);
        foreach (var (core, bottom) in new[] { (Lower, Plinth), (Upper, UpperBottom) })
        {
            var bead = Solids.RoundedBox(new(2.2f * Tiles.Thickness, core.Y, 2.2f * Tiles.Thickness), Tiles.Thickness, 3, 4.4f);
            foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
                mouldings.Append(bead, Solids.Place(new(x * core.X / 2, bottom + core.Y / 2, z * core.Z / 2)), cell);
        }

        return mouldings;
    }

    /// <summary>A black iron plate that fills the tiles' gap round the door, flush with them, open over the firebox's mouth.</summary>
    MeshBuilder DoorPlate(FaceRect gap)
    {
        var size = new Vector3(gap.Size.X, gap.Size.Y, Tiles.Thickness + 0.004f);
        var centre = new Vector3(gap.Centre.X - Lower.X / 2, Plinth + gap.Centre.Y, Lower.Z / 2 + size.Z / 2);
        var mouth = new Opening(new(-Firebox.Width / 2, Firebox.Floor.Y - centre.Y), new(Firebox.Width / 2, Firebox.Floor.Y + Firebox.Height - centre.Y), Through: true);
        return new MeshBuilder().Append(Solids.RoundedBox(size, 0.004f, 2, 0.3f, mouth), Solids.Place(centre));
    }
}
