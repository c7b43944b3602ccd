/*
 * Covers three small diagnostic tools: a system report written to the log, a label showing the
 * graphics version, and a list that shows phone numbers with their cleaned form. Device and
 * graphics data are supplied through the test platform, so the expected texts do not depend on the
 * machine. That data has to be in place before the component is added or the scene loaded.
 */
using Marvik.Scenes;
using Zelvo.Diagnostics;

namespace Marvik.App.Tests.Tools;

public sealed class SystemInfoTests : IDisposable
{
    /// <summary>
    /// No scene is loaded here, unlike a constructor that prepares one, because each test first
    /// sets up its own platform data.
    /// </summary>
    readonly TestWorld app = new(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());

    public void Dispose() => app.Dispose();

    IEnumerable<string> Infos => app.Log.Lines.Where(line => line.Level == LogLevel.Info).Select(line => line.Message);

    /// <summary>
    /// The properties set here reappear word for word in the report. Some are left out on purpose
    /// of brevity only where the expected features line already shows their value, such as no
    /// accelerometer but audio present.
    /// </summary>
    static readonly DeviceInfo Tablet = new("SM-X200", 3072, IsAndroid: true)
    {
        Name = "Showroom",
        Type = DeviceType.Handheld,
        OperatingSystem = "Android OS 13",
        OperatingSystemFamily = OperatingSystemFamily.Other,
        ProcessorCount = 8,
        ProcessorFrequency = 2000,
        ProcessorType = "ARM64",
        SupportsGyroscope = true,
    };

    /// <summary>
    /// The count is the two framing lines plus one for each group switched on: graphics and
    /// features alone give 2 + 2 = 4.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, 6)]
    [InlineData(false, false, false, false, 2)]
    [InlineData(false, true, false, true, 4)]
    public void The_report_holds_the_groups_switched_on_between_its_first_and_last_line(
        bool device, bool graphics, bool processor, bool features, int lines)
    {
        app.Platform.Provide(Tablet).Provide(new GraphicsDeviceInfo("Adreno 610", GraphicsDeviceType.OpenGLCore, "Qualcomm", "OpenGL ES 3.2", 512));
        // The switches are set in the initialiser, before Add, because the report is written while
        // the component is being added; no frame is stepped.
        new SceneObject("Info").Add(new PrintSystemInfoOnAwake
        {
            printDeviceInfo = device,
            printGraphicsInfo = graphics,
            printProcessorInfo = processor,
            printSupportedFeaturesInfo = features,
        });

        var report = Infos.ToList();
        Assert.Equal(lines, report.Count);
        Assert.Equal(("#### SYSTEM INFO ####/n--------------", "#### SYSTEM INFO END ####/n--------------"), (report[0], report[^1]));
        // Comparing the flag with Contains checks both directions: the line must be there when the
        // group is on and missing when it is off. It has to match a whole log line, not a part of
        // one.
        Assert.Equal(device, report.Contains("### DEVICE INFO ###/n deviceModel: SM-X200, deviceName: Showroom, deviceType: Handheld, "
            + "operatingSystem: Android OS 13,  operatingSystemFamily: Other systemMemorySize: 3072."));
        Assert.Equal(graphics, report.Contains("### GRAPHICS INFO ###/n graphicsDeviceName: Adreno 610, graphicsDeviceType: OpenGLCore, "
            + "graphicsDeviceVendor: Qualcomm, graphicsDeviceVersion: OpenGL ES 3.2,  graphicsMemorySize: 512."));
        Assert.Equal(processor, report.Contains("### PROCESSOR INFO ###/n processorCount: 8, processorFrequency: 2000, processorType: ARM64."));
        Assert.Equal(features, report.Contains("### SUPPORTED FEATURES INFO ###/n supportsAccelerometer: False, supportsGyroscope: True, "
            + "supportsLocationService: False, supportsAudio: True,  supportsVibration: False."));
    }

    [Fact]
    public void The_scene_shows_the_graphics_version_and_each_number_with_what_the_cleaner_makes_of_it()
    {
        // Provided before the load, since the label takes the version when the scene starts.
        app.Platform.Provide(new GraphicsDeviceInfo("llvmpipe", GraphicsDeviceType.OpenGLCore, "Mesa", "OpenGL 4.5 Mesa", 0));
        app.Load(SystemInfoScene.Name).Step();

        Assert.Equal("OpenGL 4.5 Mesa", app.Find("Graphics/Version").Get<Label>().Text);
        var entries = app.Find("PhoneNumbers").FindAllInChildren<Label>().Where(label => label.SceneObject.Name.StartsWith("PhoneNumber:", StringComparison.Ordinal));
        // A number that can be cleaned shows its result after the arrow, so "030/555-01234" loses
        // slash and hyphen. One with "(0)", with letters or with nothing but plus signs is shown
        // without a result and in the other colour.
        Assert.Equal(
        [
            ("PhoneNumber:+49 30 555 01234 --> +493055501234", Theme.Ink),
            ("PhoneNumber:030/555-01234 --> 03055501234", Theme.Ink),
            ("PhoneNumber:+43 | 1 | 555 0123 --> +4315550123", Theme.Ink),
            ("PhoneNumber:+49 (0) 30 55501234", Theme.Ember),
            ("PhoneNumber:0800 MARVIK", Theme.Ember),
            ("PhoneNumber:++", Theme.Ember),
        ], entries.Select(label => (label.Text, label.Color)));
        // The template entry stays in the list but switched off, so it is found only when inactive
        // objects are included.
        Assert.False(app.Find("PhoneNumbers").FindAllInChildren<Label>(includeInactive: true).Single(label => label.SceneObject.Name == "Entry").SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_renderer_the_version_is_the_null_device_s_and_an_empty_list_makes_no_entry()
    {
        var panel = new SceneObject("Panel", ui: true);
        var entry = panel.Child("Entry", ui: true);
        entry.Add<Label>();
        // One object serves both as the list's template and as the label for the version.
        panel.Add(new RegexTester { inputTextGO = entry });
        panel.Add(new DebugGraphicsDeviceInfo { label = entry.Get<Label>() });
        app.Step();

        // The one remaining child is the template itself; without numbers nothing is added beside
        // it.
        Assert.Single(panel.Transform.Children);
        Assert.Equal(GraphicsDeviceInfo.None.Version, entry.Get<Label>().Text);
    }
}
