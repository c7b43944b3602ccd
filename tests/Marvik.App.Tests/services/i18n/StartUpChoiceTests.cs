/*
 * Pins down how language, region and measurement unit are chosen at start-up from stored
 * preferences, the device's locale and defaults. A test first provides the locale and stores
 * preferences as needed, then calls Start, then reads the model. That order matters because the
 * view makes its choice while it is being added. Two further tests cover the mapping of device
 * languages and the announcement to choosers that arrive late.
 */
using Zelvo.InternationalisationModule.Runtime;

namespace Marvik.App.Tests.Services.I18n;

public sealed class StartUpChoiceTests : IDisposable
{
    readonly I18nWorld world = new(InternationalisationModuleBindings.MapInitialisationBindings);

    public void Dispose() => world.Dispose();

    [Fact]
    public void With_every_flag_off_the_defaults_win_over_what_was_stored_and_are_stored_again()
    {
        // Stores values that differ from all three defaults, so a preference taken up by mistake
        // would show.
        Store("EN", "AT", "inch");

        Start(new LanguageInitalisationView { supportedLanguageCodes = ["DE", "EN"] });

        var model = world.Model;
        Assert.Equal(("DE", "DE", MeasurementUnit.m), (model.currentLanguageCode, model.currentRegionCode, model.currentMeasurementUnit));
        // The choice is written back, so the stored EN, AT and inch are gone after this start.
        Assert.Equal(("DE", "DE", "m"), Stored());
    }

    /// <summary>
    /// A candidate outside the supported list is passed over. A stored EN with DE alone supported
    /// ends at the default DE. The device language da maps to EN, which is taken if supported and
    /// otherwise gives way to DE. A stored FR yields to the device's de.
    /// </summary>
    [Theory]
    [InlineData("EN", true, "DE,EN", false, "de", "EN")]
    [InlineData("EN", true, "DE", false, "de", "DE")]
    [InlineData("EN", false, "DE,EN", false, "de", "DE")]
    [InlineData("", true, "DE,EN", true, "en", "EN")]
    [InlineData("", false, "DE,EN", true, "da", "EN")]
    [InlineData("", false, "DE", true, "da", "DE")]
    [InlineData("FR", true, "DE,EN", true, "de", "DE")]
    public void The_language_is_the_remembered_then_the_device_then_the_default_one_within_the_supported(
        string stored, bool useStored, string supported, bool useDevice, string deviceLanguage, string expected)
    {
        world.Test.Platform.Provide(new DeviceLocale(deviceLanguage, "DK", IsMetric: true));
        Store(stored, "", "m");

        Start(new LanguageInitalisationView
        {
            supportedLanguageCodes = [.. supported.Split(',')],
            useLastSelectedLanguageOnRestart = useStored,
            useSystemLanguage = useDevice,
        });

        Assert.Equal(expected, world.Model.currentLanguageCode);
    }

    [Fact]
    public void The_region_follows_the_same_rule_with_the_device_region()
    {
        // The device reports its region in lower case and the model holds AT, so case must not
        // decide whether a region is supported.
        world.Test.Platform.Provide(new DeviceLocale("de", "at", IsMetric: true));

        Start(new LanguageInitalisationView { supportedRegionCodes = ["DE", "AT"], useSystemRegion = true });

        Assert.Equal("AT", world.Model.currentRegionCode);
    }

    /// <summary>
    /// A stored undefined counts as nothing remembered: with the device flag off it gives the
    /// default m, with the flag on and a non-metric device it gives inch. The unknown word furlong
    /// also ends at m. A stored cm is ignored while its flag is off.
    /// </summary>
    [Theory]
    [InlineData("cm", true, false, true, MeasurementUnit.cm)]
    [InlineData("undefined", true, false, true, MeasurementUnit.m)]
    [InlineData("undefined", true, true, false, MeasurementUnit.inch)]
    [InlineData("cm", false, true, true, MeasurementUnit.m)]
    [InlineData("furlong", true, false, true, MeasurementUnit.m)]
    public void The_unit_is_the_remembered_one_unless_undefined_else_the_device_regions_else_the_default(
        string stored, bool useStored, bool useDevice, bool deviceIsMetric, MeasurementUnit expected)
    {
        // The region is US in all rows, metric or not, so the unit follows the IsMetric value and
        // not the region code.
        world.Test.Platform.Provide(new DeviceLocale("de", "US", deviceIsMetric));
        Store("", "", stored);

        Start(new LanguageInitalisationView { useLastSelectedMeasureMentUnitOnRestart = useStored, useSystemMeasurementUnit = useDevice });

        Assert.Equal(expected, world.Model.currentMeasurementUnit);
    }

    /// <summary>
    /// Some codes are not the language in capitals: zh becomes CN and ja becomes JP. A language
    /// without a code of its own here, such as cs, and an empty one become EN.
    /// </summary>
    [Theory]
    [InlineData("zh", "CN")]
    [InlineData("nl", "NL")]
    [InlineData("ja", "JP")]
    [InlineData("tr", "TR")]
    [InlineData("cs", "EN")]
    [InlineData("", "EN")]
    public void Device_languages_map_to_the_apps_codes(string deviceLanguage, string code)
    {
        world.Test.Platform.Provide(new DeviceLocale(deviceLanguage, "", true));

        Assert.Equal(code, LanguageInitalisationView.GetSystemLanguage());
    }

    [Fact]
    public void A_chooser_that_registers_later_is_told_the_current_language()
    {
        Start(new LanguageInitalisationView { supportedLanguageCodes = ["DE", "EN"], defaultLanguage = "EN" });
        List<string> announced = [];
        // Listens only after the start, so an announcement made during start-up is not counted and
        // the single EN answers the registration below.
        world.Get<LanguageChangedSignal>().AddListener(announced.Add);

        world.Get<UIChangeLanguageRegisteredSignal>().Dispatch();

        Assert.Equal(["EN"], announced);
    }

    /// <summary>
    /// Adding the view is what triggers the choice, so its flags and lists must be complete
    /// beforehand and no step is needed afterwards.
    /// </summary>
    void Start(LanguageInitalisationView view) => new SceneObject("LanguageInitalisation").Add(view);

    /// <summary>
    /// Writes under the view's own keys, and must run before Start to have any effect on the
    /// choice. The unit is stored as its name, which allows names that are no unit.
    /// </summary>
    static void Store(string language, string region, string unit)
    {
        Preferences.Set(LanguageInitalisationView.lastSelectedLanguageCodeKey, language);
        Preferences.Set(LanguageInitalisationView.lastSelectedRegionKey, region);
        Preferences.Set(LanguageInitalisationView.lastSelectedMeasurementUnitKey, unit);
    }

    /// <summary>
    /// Gives language, region and unit in the same order as Store takes them.
    /// </summary>
    static (string, string, string) Stored() => (
        Preferences.GetString(LanguageInitalisationView.lastSelectedLanguageCodeKey),
        Preferences.GetString(LanguageInitalisationView.lastSelectedRegionKey),
        Preferences.GetString(LanguageInitalisationView.lastSelectedMeasurementUnitKey));
}
