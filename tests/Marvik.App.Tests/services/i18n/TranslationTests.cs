/*
 * Runs the translation module inside an I18nWorld, which binds it and loads the packaged languages
 * before a case begins. Texts are made with a plain constructor and enter a shared registry of
 * weak references, through which a language change reaches them. Cases change the language by
 * signal through the world and then compare the texts, the model's maps, the stored preferences
 * and the reported errors. Further cases read the language files themselves, to hold the packaged
 * tokens complete and equal in both languages.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.InternationalisationModule.Shared;

namespace Marvik.App.Tests.Services.I18n;

public sealed class TranslationTests : IDisposable
{
    readonly I18nWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_packaged_languages_load_while_binding_and_the_first_by_name_is_current()
    {
        Assert.Equal(["DE", "EN"], world.Model.GetAllAvailableLanguages());
        Assert.Equal("DE", world.Model.currentLanguageCode);
        Assert.Equal("Abbrechen", new I18N_Text("CancelButton").text);
    }

    [Fact]
    public void A_text_is_filled_before_its_constructor_returns_and_switches_live()
    {
        // The callback runs inside the constructor, so the list has its first entry before any
        // language change. The change to EN then adds one more entry without the text being made
        // anew.
        List<string> seen = [];
        var text = new I18N_Text("CancelButton", seen.Add);
        Assert.Equal(["Abbrechen"], seen);
        Assert.Equal("Abbrechen", new I18N_Text("CancelButton").text);

        world.ChangeLanguage("EN");

        Assert.Equal(["Abbrechen", "Cancel"], seen);
        Assert.Equal("Cancel", text.text);
        Assert.Equal("EN", Preferences.GetString(LanguageInitalisationView.lastSelectedLanguageCodeKey));
    }

    [Fact]
    public void Escapes_become_a_line_break_a_tab_and_a_semicolon_while_the_map_keeps_them()
    {
        // Only the DE map gets the token, which is enough because DE is the current language at
        // the start. The markers are turned into characters when the text is read, and the map
        // keeps the raw form.
        world.Model.ExtendLanguages("Escaped", new Dictionary<string, string> { ["DE"] = "eins<br>zwei<t>drei<semicolon>vier" });

        Assert.Equal("eins\nzwei\tdrei;vier", new I18N_Text("Escaped").text);
        Assert.Equal("eins\nzwei\tdrei;vier", world.Get<II18N_Service>().GetCurrentTokenValue("Escaped"));
        Assert.Equal("eins<br>zwei<t>drei<semicolon>vier", world.Model.languages["DE"]["Escaped"]);
    }

    [Fact]
    public void An_unknown_language_is_reported_and_neither_applied_nor_stored_nor_announced()
    {
        var text = new I18N_Text("CancelButton");
        // EN is chosen first so that a wrong fall back to the starting language DE would show in
        // the checks below. The listener is added after this change and so hears nothing of it.
        world.ChangeLanguage("EN");
        List<string> announced = [];
        world.Get<LanguageChangedSignal>().AddListener(announced.Add);

        world.ChangeLanguage("FR");

        // The part before "] " is a prefix of the report and is cut off, so the message itself can
        // be compared exactly.
        Assert.Equal("languageCode FR dosn't exist;", Assert.Single(world.Errors).Split("] ")[1]);
        Assert.Equal(("Cancel", "EN"), (text.text, world.Model.currentLanguageCode));
        Assert.Equal("EN", Preferences.GetString("lastSelectedLanguageCode"));
        Assert.Empty(announced);
    }

    [Fact]
    public void A_missing_token_is_reported_and_the_text_keeps_its_value()
    {
        var text = new I18N_Text("NoSuchToken");

        // The same missing token reads differently by route: a text never filled stays null, while
        // the service answers with an empty string.
        Assert.Null(text.text);
        Assert.Contains("Token: NoSuchToken doesn't exist in the currentLanguage: DE", Assert.Single(world.Errors));
        Assert.Equal("", world.Get<II18N_Service>().GetCurrentTokenValue("NoSuchToken"));
    }

    [Fact]
    public void A_text_let_go_by_its_owner_leaves_the_registry()
    {
        // This text is still used after the collection, so it stays reachable and must be the one
        // instance left for its token.
        var kept = new I18N_Text("CancelButton");
        MakeAndDrop();
        // The registry holds its texts weakly, so the dropped one goes away only with a
        // collection. Waiting for the finalizers lets clean-up that runs there finish before the
        // registry is read.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Equal([kept], I18N_TextCollector.Instance.getAllInstances().Where(text => text.Token == "CancelButton"));
        Assert.DoesNotContain(I18N_TextCollector.Instance.weakCollection, reference => !reference.TryGetTarget(out _));
    }

    [Fact]
    public void Extending_adds_the_token_only_to_loaded_languages_with_a_text()
    {
        // One call covers three cases: DE is loaded and has a text, EN is loaded but its text is
        // empty, and FR is not loaded. Just the first adds the token, and no map for FR is
        // created.
        world.Model.ExtendLanguages("Fresh", new Dictionary<string, string> { ["DE"] = "neu", ["EN"] = "", ["FR"] = "nouveau" });

        Assert.Equal("neu", world.Model.languages["DE"]["Fresh"]);
        Assert.False(world.Model.languages["EN"].ContainsKey("Fresh"));
        Assert.False(world.Model.languages.ContainsKey("FR"));
    }

    [Fact]
    public void A_replaced_current_map_is_read_at_once_and_reaches_live_texts_at_the_next_change()
    {
        var text = new I18N_Text("CancelButton");
        // Replacing the map announces nothing. A lookup through the model sees "Zurück"
        // immediately, while the existing text keeps the value it was filled with.
        world.Model.ChangeLanguageDict("DE", new() { ["CancelButton"] = "Zurück" });

        Assert.Equal("Zurück", world.Model.GetCurrentTokenValue("CancelButton"));
        Assert.Equal("Abbrechen", text.text);

        // Choosing the language that is already current still refreshes the texts, so this is the
        // way to bring a replaced map to the screen.
        world.ChangeLanguage("DE");
        Assert.Equal("Zurück", text.text);
    }

    [Fact]
    public void Region_and_unit_are_stored_as_given()
    {
        // The region code is not compared with a list of known ones; an invented name is kept and
        // stored unchanged.
        world.Get<ChangeRegionSignal>().Dispatch("ATLANTIS");
        world.Get<ChangeMeasurementUnitSignal>().Dispatch(MeasurementUnit.inch);

        Assert.Equal(("ATLANTIS", MeasurementUnit.inch), (world.Model.currentRegionCode, world.Model.currentMeasurementUnit));
        Assert.Equal("ATLANTIS", Preferences.GetString("lastSelectedRegionCode"));
        Assert.Equal("inch", Preferences.GetString("lastSelectedMeasurementUnitCode"));
    }

    [Fact]
    public void A_broken_language_file_is_reported_by_name_and_the_others_still_load()
    {
        var resources = Directory.CreateTempSubdirectory("marvik-languages-");
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(resources.FullName, I18N_InitializeCommand.LanguagesFolder)).FullName;
            // A.json breaks off in the middle of its JSON, B.json is valid JSON but has no
            // language code, and C.json is complete. The two bad files fail for different reasons,
            // and neither may stop the loading of C.json.
            File.WriteAllText(Path.Combine(folder, "A.json"), "{ \"languageCode\": \"DE\", ");
            File.WriteAllText(Path.Combine(folder, "B.json"), "{ \"dictionary\": [] }");
            File.WriteAllText(Path.Combine(folder, "C.json"),
                """{ "languageCode": "EN", "dictionary": [ { "key": "Ja", "value": "Yes" } ] }""");
            // This world reads the temporary folder instead of the packaged one. It is disposed at
            // the end of the try block, before the finally block deletes that folder.
            using var broken = new I18nWorld(resources.FullName);

            Assert.Equal(["EN"], broken.Model.GetAllAvailableLanguages());
            Assert.Equal(2, broken.Errors.Count);
            // The errors come in the order of the file names, so the first must name A.json and
            // the second B.json.
            Assert.Contains("'A.json'", broken.Errors[0]);
            Assert.Contains("'B.json'", broken.Errors[1]);
        }
        finally
        {
            resources.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Each token becomes a test case of its own, so a missing text is reported by its token. A
    /// dialog that uses a new token needs it added here to be covered.
    /// </summary>
    public static TheoryData<string> DialogTokens() =>
    [
        "InternetConnectionError", "CloseInternetErrorDialogButton",
        "ContainerAppUpdateAvailableTitle", "ContainerAppUpdateAvailable", "ContainerAppUpdateAvailablePositiveButton",
        "ContainerAppUpdateAvailableNegativeButton", "ContainerAndroidAppUpdateLink", "ContainerCloseAppButton", "ContainerRetry",
        "ContainerInternetErrorTitle", "ContainerInternetError",
        "ContainerNotEnoughDiskSpaceErrorTitle", "ContainerNotEnoughDiskSpaceError",
        "ContainerJsonInWrongFormatErrorTitle", "ContainerJsonInWrongFormatError",
        "NotSupportedARDeviceError", "ARCoreNotInstalledError", "ARRuntimeError", "ConfirmARErrorButton", "CloseAppOnARErrorButton",
        "ARFramework_Unsupported", "ARFramework_NeedsInstall", "ARKit_Unsupported_Device",
        "CameraAccess", "ExternalStorageWriteUsageDescriptionOnAndroid",
        "SettingsButton", "CancelButton", "CloseAppButtonOnPermissionsDenied",
        "ScreenshotPhotoLibraryAccessErrorTitle", "ScreenshotPhotoLibraryAccessError",
    ];

    [Theory]
    [MemberData(nameof(DialogTokens))]
    public void Every_dialog_token_has_a_text_in_both_packaged_languages(string token)
    {
        // A token that is absent is read as an empty string, so a missing entry and an empty one
        // fail in the same way.
        Assert.NotEmpty(world.Model.languages["DE"].GetValueOrDefault(token) ?? "");
        Assert.NotEmpty(world.Model.languages["EN"].GetValueOrDefault(token) ?? "");
    }

    [Fact]
    public void Both_packaged_languages_have_the_same_tokens_each_once()
    {
        // The files are read directly because the model keeps each language as a dictionary, where
        // a token listed twice could no longer be seen.
        var folder = Path.Combine(Repository.Assets, "resources", I18N_InitializeCommand.LanguagesFolder);
        var tokens = Directory.GetFiles(folder, "*.json").Order()
            .Select(file => JsonSerializer.Deserialize<I18N_Language>(File.ReadAllBytes(file))!)
            .Select(language => language.dictionary.Select(pair => pair.key).ToList())
            .ToList();

        Assert.Equal(2, tokens.Count);
        // Distinct keeps the first of each token in order, so a repeated token makes the two lists
        // differ in length. The sorted comparison below carries this over to the second file: a
        // token repeated there would have no partner in the first.
        Assert.Equal(tokens[0].Distinct(), tokens[0]);
        Assert.Equal(tokens[0].Order(), tokens[1].Order());
    }

    /// <summary>
    /// Kept out of line so that no local or register of the calling test still refers to the text.
    /// Inlined, the reference could outlive the collection and the registry case would fail.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void MakeAndDrop() => _ = new I18N_Text("CancelButton");
}
