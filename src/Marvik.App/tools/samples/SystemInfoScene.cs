using Zelvo.Diagnostics;

namespace Marvik.Scenes;

/// <summary>The graphics API in a card, the device's report in the log, and phone numbers as the app's cleaner reads them.</summary>
public static class SystemInfoScene
{
    public const string Name = "SystemInfo";

    /// <summary>Numbers as contacts are written, a few the cleaner refuses among them.</summary>
    public static readonly string[] PhoneNumbers =
        ["+49 30 555 01234", "030/555-01234", "+43 | 1 | 555 0123", "+49 (0) 30 55501234", "0800 MARVIK", "++"];

    public static void Build(Scene scene)
    {
        var frame = ToolFrame.Build(scene, Name, "System information", "The device's report is in the log.");
        frame.Root.Add<PrintSystemInfoOnAwake>();

        var graphics = frame.Body.Card("Graphics").Size(420, 124).At(new Vector2(0, 1));
        var column = graphics.Column(12, padding: new Insets(ToolFrame.Gap));
        column.Title("Graphics");
        var version = column.Note("Version", "", 28);
        column.Add(new DebugGraphicsDeviceInfo { label = version });

        var numbers = frame.Body.Card("PhoneNumbers").Size(520, 316).At(new Vector2(1, 1));
        var list = numbers.Column(8, padding: new Insets(ToolFrame.Gap));
        list.Title("Phone numbers");
        var entry = list.Label("Entry", "", Theme.Body(), Theme.Ink);
        entry.SceneObject.Preferred(-1, 28);
        entry.SceneObject.SetActive(false);
        list.Add(new RegexTester
        {
            inputTextGO = entry.SceneObject,
            regexMatchColor = Theme.Ink,
            regexNotMatchColor = Theme.Ember,
            phoneNumbersToTestForRegex = PhoneNumbers,
        });
    }
}
