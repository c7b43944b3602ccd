using Marvik.ContentBuilder.Stoves;

namespace Marvik.ContentBuilder.Galleries;

/// <summary>One picture of a gallery: a stove of the range, seen from an angle round it and a distance, in one of its finishes.</summary>
public sealed record GalleryShot(StoveDesign Stove, float AngleDegrees, float Framing, int FinishIndex = 0, string? Plate = null);

/// <summary>A gallery: its folder, its title in the two packaged languages and its pictures.</summary>
public sealed record GalleryDesign(string Folder, string TitleDe, string TitleEn, IReadOnlyList<GalleryShot> Shots);

/// <summary>The three galleries of the shipped content, every picture taken in the living room with the fire lit.</summary>
public static class GalleryCatalog
{
    /// <summary>How much of the picture's height the stove's body fills: a room shot, and a close look at door and fire.</summary>
    const float Room = 0.64f, Close = 0.92f;

    /// <summary>Each gallery draws on the whole range, taking the stoves in turn, so that it fills whatever the range holds.</summary>
    public static IReadOnlyList<GalleryDesign> Galleries(IReadOnlyList<StoveDesign> range) =>
    [
        new("living", "Wohnen mit Feuer", "Living with fire", Shots(range, 6, (stove, i) => new(stove, -16 + 8 * (i % 5), Room, Plate: Plates[i % Plates.Length]))),
        new("details", "Nah am Feuer", "Close to the fire", Shots(range, 5, (stove, i) => new(stove, i % 2 == 0 ? 12 : -15, Close))),
        new("finishes", "Oberflächen", "Finishes", Shots(range, 6, (stove, i) => new(stove, 16 - 10 * (i % 4), Room * 1.15f, FinishIndex: 1 + i / range.Count))),
    ];

    static readonly string[] Plates = ["FloorPlateRectangle", "FloorPlateArch", "FloorPlateDrop"];

    static GalleryShot[] Shots(IReadOnlyList<StoveDesign> range, int count, Func<StoveDesign, int, GalleryShot> shot) =>
        [.. Enumerable.Range(0, count).Select(i => shot(range[i % range.Count], i))];
}
