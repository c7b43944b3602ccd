/*
 * Names each icon by a character from Unicode's private use area, which has no standard meaning,
 * and pairs it with an outline in Paths. Register hands the pairs to IconFace, so that text can
 * carry icons as ordinary characters. A new icon needs both a constant with an unused number and
 * an entry in Paths. The entries are set through the indexer, so two constants sharing a number
 * would raise no error: the later outline would silently replace the earlier.
 */
namespace Marvik.Scenes;

/// <summary>
/// The showroom's line icons, one stroke weight on a 24-unit box, as characters of the icon face.
/// A label set in <see cref="Theme.Icon"/> shows the character as its path.
/// </summary>
public static class Icons
{
    public const char Home = '\uE000';
    public const char Pictures = '\uE001';
    public const char Room3D = '\uE002';
    /// <summary>
    /// The cube of Room3D, shrunk to x 7 to 17 so that it stands clear of the four corner brackets,
    /// which run from 3 to 21.
    /// </summary>
    public const char AR = '\uE003';
    /// <summary>
    /// Two closed outlines, an outer flame and an inner one, both starting at (12, 21) so that they
    /// share their foot. Brand draws its flame from other paths, so a change here does not reach
    /// it.
    /// </summary>
    public const char Flame = '\uE004';
    public const char Pipe = '\uE005';
    public const char Ruler = '\uE006';
    public const char Info = '\uE007';
    public const char Globe = '\uE008';
    public const char Back = '\uE009';
    public const char Close = '\uE00A';
    public const char ChevronLeft = '\uE00B';
    public const char ChevronRight = '\uE00C';
    public const char Mail = '\uE00D';
    /// <summary>
    /// A receiver, as a sign for calling; Handset is the upright device.
    /// </summary>
    public const char Phone = '\uE00E';
    public const char Help = '\uE00F';
    public const char Camera = '\uE010';
    public const char Person = '\uE011';
    public const char Check = '\uE012';
    public const char Plus = '\uE013';
    /// <summary>
    /// The same level stroke as in Plus, from 5 to 19, so the two line up when shown side by side.
    /// </summary>
    public const char Minus = '\uE014';
    /// <summary>
    /// Runs anticlockwise from the left of a 7.5-unit circle to its upper left, about seven eighths
    /// of the way round; the corner mark stands by the gap.
    /// </summary>
    public const char Reset = '\uE015';
    public const char Play = '\uE016';
    public const char Pause = '\uE017';
    public const char Document = '\uE018';
    public const char Print = '\uE019';
    /// <summary>
    /// Three circles of radius 2.5 around (18, 6), (6, 12) and (18, 18). The joining lines stop at
    /// the rims: (8.2, 10.8) lies about 2.5 from (6, 12). Moving a circle therefore means moving
    /// its line ends too.
    /// </summary>
    public const char Share = '\uE01A';
    public const char Link = '\uE01B';
    public const char FloorPlate = '\uE01C';
    public const char Finish = '\uE01D';
    public const char Grid = '\uE01E';
    /// <summary>
    /// The numbers jump here because U+E01F and U+E020, which would follow Grid, belong to DotOpen
    /// and DotFull below.
    /// </summary>
    public const char PlateDrop = '\uE040';
    public const char PlateArch = '\uE041';
    public const char PlateRectangle = '\uE042';
    /// <summary>
    /// Radius 10.5 around the centre, from 1.5 to 22.5, so it is wider than the radius 9 of Circle
    /// and leaves more room inside.
    /// </summary>
    public const char Ring = '\uE043';

    /// <summary>The marks of the other pictures and of the current one below a slide show.</summary>
    public const char DotOpen = '\uE01F';

    /// <summary>
    /// Icons are drawn as strokes, so the disc is built from three rings of radius 3.5, 2 and 0.6
    /// around one centre. The outermost equals DotOpen, so a mark keeps its size when it changes
    /// from one to the other.
    /// </summary>
    public const char DotFull = '\uE020';
    public const char Orbit = '\uE0A0';
    public const char Move = '\uE0A1';
    public const char Zoom = '\uE0A2';
    /// <summary>
    /// Three quarters of a circle, clockwise from the top round to the left, with the arrowhead at
    /// the top where the path starts.
    /// </summary>
    public const char Turn = '\uE0A3';
    /// <summary>
    /// The outer arc is only the upper half of a circle of radius 7.5, around the full ring of
    /// radius 3.
    /// </summary>
    public const char Tap = '\uE0A4';
    public const char Touch = '\uE0A5';
    public const char Mouse = '\uE0A6';
    public const char Scale = '\uE0A7';

    /// <summary>A handset seen from the front, for the scanning hint.</summary>
    public const char Handset = '\uE0B0';

    /// <summary>A floor in perspective, for the scanning hint.</summary>
    public const char FloorScan = '\uE0B1';

    /// <summary>Dots found on that floor.</summary>
    public const char FloorDots = '\uE0B2';

    /// <summary>Makes the icons known to the icon face of the current world; harmless to repeat.</summary>
    public static void Register()
    {
        // Goes through the table and not the constants, so a character without an entry in Paths
        // is not handed over here.
        foreach (var (character, path) in Paths)
            IconFace.Register(character, path);
    }

    /// <summary>
    /// Two half turns of radius 9, from (3, 12) to (21, 12) and back, because a single arc that
    /// ends where it starts draws nothing. The centre is thus (12, 12), with 3 units free on each
    /// side. Info, Globe and Help append their strokes to it, each starting with an absolute M, so
    /// they do not depend on where the circle ends.
    /// </summary>
    const string Circle = "M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0";

    /// <summary>Outlines in the notation of a vector graphic's path, y down.</summary>
    public static IReadOnlyDictionary<char, string> Paths { get; } = new Dictionary<char, string>
    {
        [Home] = "M3 11L12 3.5L21 11M5.5 9V20.5H10V14.5H14V20.5H18.5V9",
        [Pictures] = "M3.5 5.5H20.5V18.5H3.5ZM3.5 15.5L8.5 10.5L13 15L16 12L20.5 16.5M14 8.5a1.5 1.5 0 1 0 3 0a1.5 1.5 0 1 0 -3 0",
        [Room3D] = "M12 2.8L20 7.2V16.8L12 21.2L4 16.8V7.2ZM4 7.2L12 11.6L20 7.2M12 11.6V21.2",
        [AR] = "M3 8V3H8M16 3H21V8M21 16V21H16M8 21H3V16M12 6.5L17 9.2V14.8L12 17.5L7 14.8V9.2ZM7 9.2L12 12L17 9.2M12 12V17.5",
        [Flame] = "M12 21C8 21 5.5 18.3 5.5 14.8C5.5 11 8.5 9 9.5 5.5C11 7 11.5 8.5 11.3 10C13 8.8 14 6.5 13.8 3C17 5.5 18.5 10 18.5 14.8"
            + "C18.5 18.3 16 21 12 21ZM12 21C10.3 21 9.3 19.8 9.3 18.3C9.3 16.6 10.6 15.6 11.2 14C12.6 15 14.7 16.4 14.7 18.3C14.7 19.8 13.7 21 12 21Z",
        [Pipe] = "M8.5 21V10C8.5 6.4 10.4 4.5 14 4.5H20.5M14.5 21V11.5C14.5 10.9 14.9 10.5 15.5 10.5H20.5M6 21H17M20.5 3V12",
        [Ruler] = "M3.5 15.5L15.5 3.5L20.5 8.5L8.5 20.5ZM7.5 11.5L9.5 13.5M10 9L11.5 10.5M12.5 6.5L14.5 8.5",
        [Info] = Circle + "M12 11V16.5M12 7.5V7.6",
        [Globe] = Circle + "M3 12H21M12 3C9.5 5.6 8.3 8.6 8.3 12C8.3 15.4 9.5 18.4 12 21M12 3C14.5 5.6 15.7 8.6 15.7 12C15.7 15.4 14.5 18.4 12 21",
        [Back] = "M19 12H5M11 6L5 12L11 18",
        [Close] = "M6 6L18 18M18 6L6 18",
        [ChevronLeft] = "M15 5L8 12L15 19",
        [ChevronRight] = "M9 5L16 12L9 19",
        [Mail] = "M3.5 6H20.5V18H3.5ZM3.5 6.5L12 13L20.5 6.5",
        [Phone] = "M6.6 3.5H9.3L10.8 7.6L8.9 9C9.9 11.3 12.7 14.1 15 15.1L16.4 13.2L20.5 14.7V17.4C20.5 19.1 19.1 20.5 17.4 20.5"
            + "C10 20 4 14 3.5 6.6C3.5 4.9 4.9 3.5 6.6 3.5Z",
        [Help] = Circle + "M9.5 9.3C9.5 7.9 10.6 6.8 12 6.8C13.4 6.8 14.5 7.9 14.5 9.2C14.5 11.3 12 11.4 12 13.8M12 16.9V17",
        [Camera] = "M3.5 8H7.5L9 5.5H15L16.5 8H20.5V19H3.5ZM8.5 13a3.5 3.5 0 1 0 7 0a3.5 3.5 0 1 0 -7 0",
        [Person] = "M8 8a4 4 0 1 0 8 0a4 4 0 1 0 -8 0M4.5 20.5C4.5 16.4 7.8 14 12 14C16.2 14 19.5 16.4 19.5 20.5",
        [Check] = "M5 12.5L10 17.5L19 6.5",
        [Plus] = "M12 5V19M5 12H19",
        [Minus] = "M5 12H19",
        [Reset] = "M4.5 12a7.5 7.5 0 1 0 2.2 -5.3M4.5 3.5V7.5H8.5",
        [Play] = "M8 5L19 12L8 19Z",
        [Pause] = "M8 5V19M16 5V19",
        [Document] = "M6 3.5H14L18.5 8V20.5H6ZM14 3.5V8H18.5M9 12.5H15.5M9 16H15.5",
        [Print] = "M7 9V3.5H17V9M7 17H4V9H20V17H17M7 14H17V20.5H7Z",
        [Share] = "M15.5 6a2.5 2.5 0 1 0 5 0a2.5 2.5 0 1 0 -5 0M3.5 12a2.5 2.5 0 1 0 5 0a2.5 2.5 0 1 0 -5 0"
            + "M15.5 18a2.5 2.5 0 1 0 5 0a2.5 2.5 0 1 0 -5 0M8.2 10.8L15.8 7.2M8.2 13.2L15.8 16.8",
        [Link] = "M10 14L14 10M8.5 11.5L6.5 13.5a3.5 3.5 0 0 0 5 5L13.5 16.5M15.5 12.5L17.5 10.5a3.5 3.5 0 0 0 -5 -5L10.5 7.5",
        [FloorPlate] = "M2.5 14.5L12 10L21.5 14.5L12 19ZM2.5 14.5V16L12 20.5L21.5 16V14.5",
        [Finish] = "M12 3a9 9 0 1 0 0 18c1.2 0 1.8 -0.8 1.8 -1.7c0 -1.3 -1.3 -1.6 -1.3 -2.8c0 -1 0.8 -1.5 1.8 -1.5H17c2.2 0 4 -1.8 4 -4"
            + "C21 6.5 17 3 12 3ZM7.5 12V12.1M9.5 7.5V7.6M14.5 7.5V7.6",
        [Grid] = "M4 4H10V10H4ZM14 4H20V10H14ZM4 14H10V20H4ZM14 14H20V20H14Z",
        // The three floor plates as seen from above, the stove's front down.
        [PlateDrop] = "M12 20.5C8.4 20.5 5.5 17.6 5.5 14C5.5 10.2 9 6.8 12 3.5C15 6.8 18.5 10.2 18.5 14C18.5 17.6 15.6 20.5 12 20.5Z",
        [PlateArch] = "M4.5 4.5H19.5V12.5C19.5 16.6 16.1 20 12 20C7.9 20 4.5 16.6 4.5 12.5Z",
        [PlateRectangle] = "M4.5 5.5H19.5V18.5H4.5Z",
        [Ring] = "M1.5 12a10.5 10.5 0 1 0 21 0a10.5 10.5 0 1 0 -21 0",
        [DotOpen] = "M8.5 12a3.5 3.5 0 1 0 7 0a3.5 3.5 0 1 0 -7 0",
        [DotFull] = "M8.5 12a3.5 3.5 0 1 0 7 0a3.5 3.5 0 1 0 -7 0M10 12a2 2 0 1 0 4 0a2 2 0 1 0 -4 0M11.4 12a0.6 0.6 0 1 0 1.2 0a0.6 0.6 0 1 0 -1.2 0",
        [Orbit] = "M21 12c0 2.2 -4 4 -9 4c-5 0 -9 -1.8 -9 -4c0 -2.2 4 -4 9 -4c2 0 3.8 0.3 5.3 0.8M15.2 6.6L17.6 8.9L15.3 10.9"
            + "M10 12a2 2 0 1 0 4 0a2 2 0 1 0 -4 0",
        [Move] = "M12 3V21M3 12H21M9 6L12 3L15 6M9 18L12 21L15 18M6 9L3 12L6 15M18 9L21 12L18 15",
        [Zoom] = "M4 10.5a6.5 6.5 0 1 0 13 0a6.5 6.5 0 1 0 -13 0M15.3 15.3L20.5 20.5M10.5 8V13M8 10.5H13",
        [Turn] = "M12 4.5a7.5 7.5 0 1 1 -7.5 7.5M12 4.5L9.5 2M12 4.5L9.5 7",
        [Tap] = "M9 12a3 3 0 1 0 6 0a3 3 0 1 0 -6 0M4.5 12a7.5 7.5 0 0 1 15 0",
        [Touch] = "M9 11V5a1.5 1.5 0 0 1 3 0V11M12 10V8.5a1.5 1.5 0 0 1 3 0V11M15 10.5a1.5 1.5 0 0 1 3 0V15c0 3.5 -2.5 6 -6 6H11.5"
            + "c-2 0 -3.3 -0.8 -4.5 -2.3L4.8 15.5c-0.6 -0.8 -0.4 -1.8 0.4 -2.3c0.7 -0.4 1.6 -0.3 2.2 0.3L9 15V11",
        [Mouse] = "M6.5 9.5a5.5 5.5 0 0 1 11 0V14.5a5.5 5.5 0 0 1 -11 0ZM12 4V9.5M6.5 9.5H17.5",
        [Scale] = "M14 4H20V10M20 4L13.5 10.5M10 20H4V14M4 20L10.5 13.5",
        [Handset] = "M8 2.5H16a1.5 1.5 0 0 1 1.5 1.5V20a1.5 1.5 0 0 1 -1.5 1.5H8a1.5 1.5 0 0 1 -1.5 -1.5V4a1.5 1.5 0 0 1 1.5 -1.5ZM10.5 5H13.5M11.2 18.5H12.8",
        [FloorScan] = "M6 9.5H18L22 18.5H2ZM12 9.5V18.5M4 14H20",
        [FloorDots] = "M7.6 13.2V13.3M12 11.6V11.7M16.4 13.2V13.3M9.2 16.4V16.5M14.8 16.4V16.5",
    };
}
