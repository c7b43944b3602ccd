using Marvik.ContentBuilder.Preview;
using Marvik.ContentBuilder.Stoves;
using Zelvo.Engine.Tests;
using Zelvo.Rendering;

namespace Marvik.ContentBuilder.Tests;

public sealed class PreviewTests : IDisposable
{
    readonly TestWorld app = new();

    public void Dispose() => app.Dispose();

    public static TheoryData<string> Stoves => [.. StoveCatalog.Designs.Select(design => design.Name)];

    [Theory]
    [MemberData(nameof(Stoves))]
    public void A_shipped_stove_is_placed_for_its_picture_as_asked_with_a_clean_log(string name)
    {
        var stove = PreviewRenderer.Place(app.World, Path.Combine(Shipped.Streaming, StoveCatalog.BundlePath(name)), new PreviewOptions(Plate: "FloorPlateDrop"));

        // The app's stove settings hide every plate as they wake; the picture keeps the one it asked for.
        Assert.True(stove.Branch(includeInactive: true).Single(node => node.Name == "FloorPlateDrop").ActiveInHierarchy);
        Assert.DoesNotContain(app.Log.Lines, line => line.Level is LogLevel.Error or LogLevel.Exception);
    }

    /// <summary>A file may begin with an empty node, such as a helper a modelling tool exports first: the picture shows the first root that draws.</summary>
    [Fact]
    public void A_file_whose_first_root_draws_nothing_previews_the_first_that_does()
    {
        var file = new Glb();
        file.Node("Helper");
        Vector3[] square = [new(-0.3f, 0, 0), new(0.3f, 0, 0), new(0.3f, 0.8f, 0), new(-0.3f, 0.8f, 0)];
        file.Node("Stove", file.Mesh(square, [0, 1, 2, 0, 2, 3], normals: [.. square.Select(_ => Vector3.UnitZ)]));
        var path = Path.Combine(app.DataFolder, "helper_first.glb");
        File.WriteAllBytes(path, file.Build());

        var picture = new SkiaPictureCodec().Decode(PreviewRenderer.Render(path, new PreviewOptions(Width: 100, Height: 125), Shipped.Fonts));

        // The middle shows the sheet, not the paper round it.
        var (middle, corner) = (Pixel(picture, 50, 62), Pixel(picture, 2, 2));
        Assert.NotEqual(corner, middle);
    }

    static (byte, byte, byte) Pixel(Texture picture, int x, int y)
    {
        var at = (y * picture.Width + x) * 4;
        return (picture.Pixels[at], picture.Pixels[at + 1], picture.Pixels[at + 2]);
    }
}
