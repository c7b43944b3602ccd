namespace Marvik.Scenes;

/// <summary>The maker's marks: the wordmark, the flame and a log, drawn on a 24-unit box.</summary>
public static class Brand
{
    /// <summary>The name in capitals, tracked wide with thin spaces.</summary>
    public const string Wordmark = "M\u2009A\u2009R\u2009V\u2009I\u2009K";

    public const string FlameOuter =
        "M12 2.5C13.2 6 17.5 8.6 17.5 14A5.5 5.5 0 0 1 6.5 14C6.5 10.9 8.3 9.2 9.4 7.6C9.7 9.4 10.6 10.4 11.4 10.9C11.2 8 11.3 5.3 12 2.5Z";

    public const string FlameCore =
        "M12 11C12.7 13 15 14.1 15 16.6A3 3 0 0 1 9 16.6C9 14.6 10.3 13.8 11 12.8C11.4 13.6 11.9 14 12.3 14.2C12.1 13.1 11.9 12 12 11Z";

    public static Color Amber { get; } = Color.Hex(0xF6B26B);

    /// <summary>A split log lying on its side: bark, then the cut end with its rings.</summary>
    public static List<VectorLayer> Log { get; } =
    [
        new("M4.5 9.6H18.5A2.4 2.4 0 0 1 18.5 14.4H4.5A2.4 2.4 0 0 1 4.5 9.6Z", Color.Hex(0x6E4630)),
        new("M5.5 10.7H15.5V11.1H5.5ZM7 12.9H17V13.3H7Z", Color.Hex(0x56361F)),
        new("M17 12a1.6 2.4 0 1 0 3.2 0a1.6 2.4 0 1 0 -3.2 0", Color.Hex(0xD6AD80)),
        new("M17.9 12a0.7 1.2 0 1 0 1.4 0a0.7 1.2 0 1 0 -1.4 0", Color.Hex(0xB98658)),
    ];

    public static List<VectorLayer> Flame { get; } = [new(FlameOuter, Theme.Ember), new(FlameCore, Amber)];
}
