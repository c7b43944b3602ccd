using Marvik.ContentBuilder.Preview;
using Marvik.ContentBuilder.Stoves;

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
}
