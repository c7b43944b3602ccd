using Marvik.ContentBuilder.Modelling;
using static Marvik.ContentBuilder.Stoves.StoveParts;

namespace Marvik.ContentBuilder.Stoves;

/// <summary>
/// "Hedda": a three-sided stove for a corner or a room's middle, 1.19 m to the top of its flue collar. Between a base and
/// a heat-storing top the firebox is glazed on three sides: a door to the front (+z) between two slim posts, and a pane
/// on each side that runs from its post to the back wall.
/// </summary>
public sealed class Hedda : StoveDesign
{
    const float Width = 0.62f, Depth = 0.5f;
    const float BandBottom = 0.36f, BandTop = 0.82f, Top = 1.13f;
    static readonly CornerGlassLayout Glass = new(Width, Depth, Post: 0.03f, BackWall: 0.08f);

    public override string Name => "Hedda";

    public override int SizeClass => 3;

    public override Blurb Blurb => new(
        "Hedda",
        "Hedda",
        "Dreiseitig verglast für Ecke und Raummitte.\nDas Feuer ist von drei Seiten zu sehen.",
        "Glazed on three sides, for a corner or a room.\nThe fire shows from three sides.");

    public override Firebox Firebox
    {
        get
        {
            // The fireclay stands a few millimetres in front of the back wall, which would otherwise show through it.
            var (back, forward, _) = Glass.SidePane(1);
            back += 0.004f;
            return new(new(0, BandBottom + 0.01f, (back + forward) / 2), Width - 2 * Glass.Post - 0.01f, forward - back, BandTop - BandBottom - 0.02f);
        }
    }

    public override (Vector3 Top, float Radius) Flue => (new(0, Top + 0.055f, -0.05f), 0.075f);

    public override IReadOnlyList<Finish> Finishes(StoveMaterials materials) =>
    [
        new("Matt black", (materials.MattBlack, materials.MattBlack)),
        new("Graphite", (materials.MattBlack, materials.Graphite)),
        new("Enamel cream", (materials.MattBlack, materials.Enamel("Cream", Color.Hex(0xD6CDBE)))),
    ];

    public override void Build(SceneObject manipulated, StoveMaterials materials)
    {
        var finish = materials.MattBlack;
        var band = BandTop - BandBottom;
        Part(manipulated, "Body", Body(), finish);
        Part(manipulated, "Plinth", Box(new(Width - 0.06f, 0.02f, Depth - 0.06f), new(0, 0.01f, 0), 0.004f), materials.BlackSteel);
        Part(manipulated, "Posts", Glass.Posts(band), finish).Transform.LocalPosition = new(0, BandBottom, 0);
        Part(manipulated, "SideGlass", Glass.SidePanes(band), materials.Glass).Transform.LocalPosition = new(0, BandBottom, 0);
        Part(manipulated, "Firebox", Lining(Firebox, sides: false), materials.LiningOf(Firebox, sides: false));
        Part(manipulated, "AirSlots", AirSlots(0.36f, 6), finish, materials.Slots).Transform.LocalPosition = new(0, 0.2f, Depth / 2);
        var (left, right) = Glass.DoorLeaf;
        var leaf = new Vector2(right - left, band - 0.01f);
        Door(manipulated, materials, finish, new(new(0, (BandBottom + BandTop) / 2, Depth / 2 - 0.022f), leaf, 0.022f, leaf - new Vector2(0.08f, 0.09f)));
    }

    /// <summary>The base, the back wall between it and the top, the top that stores heat, and a top plate that overhangs a little.</summary>
    static MeshBuilder Body()
    {
        var band = BandTop - BandBottom;
        return new MeshBuilder()
            .Append(Box(new(Width, BandBottom - 0.02f, Depth), new(0, (BandBottom + 0.02f) / 2, 0), 0.018f))
            .Append(Box(new(Width, band + 0.02f, Glass.BackWall), new(0, (BandBottom + BandTop) / 2, -Depth / 2 + Glass.BackWall / 2), 0.01f))
            .Append(Box(new(Width, Top - 0.03f - BandTop, Depth), new(0, (BandTop + Top - 0.03f) / 2, 0), 0.018f))
            .Append(Box(new(Width + 0.03f, 0.03f, Depth + 0.03f), new(0, Top - 0.015f, 0), 0.01f));
    }

    static MeshBuilder Box(Vector3 size, Vector3 centre, float radius) => new MeshBuilder().Append(Solids.RoundedBox(size, radius, 4, 0.3f), Solids.Place(centre));
}
