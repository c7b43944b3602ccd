/*
 * Puts the language and region choosers (button row, toggle and drop-downs) into a translated
 * world and works them by invoking their buttons. The constructor adds the start-up view first,
 * which settles on German, so the choosers begin from a known language. A click travels as a
 * change request to the model and comes back as a changed signal that the choosers follow. Tests
 * therefore either click and read the model, or send the signals themselves.
 */
using Zelvo.InternationalisationModule.Runtime;

namespace Marvik.App.Tests.Services.I18n;

public sealed class ChooserTests : IDisposable
{
    readonly I18nWorld world = new(
        InternationalisationModuleBindings.MapInitialisationBindings,
        InternationalisationModuleBindings.MapChangeLanguageBindings,
        InternationalisationModuleBindings.MapChangeRegionBindings);

    /// <summary>
    /// No flag is set on the view, so its default DE is chosen whatever was stored. The
    /// expectations of German below rest on this.
    /// </summary>
    public ChooserTests() =>
        new SceneObject("LanguageInitalisation").Add(new LanguageInitalisationView { supportedLanguageCodes = ["DE", "EN"] });

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_current_languages_button_is_the_disabled_one()
    {
        var (de, en) = (NewButton("DE"), NewButton("EN"));
        new SceneObject("Buttons").Add(new ChangeLanguageButtonsView
        {
            languageButtons = [new() { languageCode = "DE", button = de }, new() { languageCode = "EN", button = en }],
        });
        // A disabled button marks the current language, so German cannot be chosen again while it
        // is showing.
        Assert.Equal((false, true), (de.Interactable, en.Interactable));

        en.OnClick.Invoke();
        Assert.Equal(("EN", true, false), (world.Model.currentLanguageCode, de.Interactable, en.Interactable));

        // Announcing the language that is already current must change nothing: the buttons are set
        // from the code received, not flipped.
        world.Get<LanguageChangedSignal>().Dispatch("EN");
        Assert.Equal((true, false), (de.Interactable, en.Interactable));
    }

    [Fact]
    public void A_language_without_a_button_is_reported()
    {
        var german = new LanguageButton { languageCode = "DE", button = NewButton("DE") };
        new SceneObject("Buttons").Add(new ChangeLanguageButtonsView { languageButtons = [german] });

        // The language itself can change to EN, but no button can be marked for it; that is
        // reported as a single error.
        world.ChangeLanguage("EN");

        Assert.Contains("No Button available for language code EN.", Assert.Single(world.Errors));
    }

    /// <summary>
    /// The icon is the lower-case initial of the language on offer, not of the current one. French,
    /// which is neither of the two, is offered German.
    /// </summary>
    [Theory]
    [InlineData("DE", "e", "EN")]
    [InlineData("EN", "d", "DE")]
    [InlineData("FR", "d", "DE")]
    public void The_toggle_shows_and_asks_for_the_other_language(string current, string icon, string requested)
    {
        var (view, button) = Toggle();
        // Announces the language directly, which lets the FR row run although the start-up view
        // supports just DE and EN.
        world.Get<LanguageChangedSignal>().Dispatch(current);
        List<string> asked = [];
        world.Get<ChangeLanguageSignal>().AddListener(asked.Add);
        Assert.Equal(icon, view.iconText!.Text);

        button.OnClick.Invoke();

        Assert.Equal([requested], asked);
    }

    [Fact]
    public void Adding_the_toggles_click_listener_again_counts_once()
    {
        var (view, button) = Toggle();
        // The view already listens to its button, so a second registration would send the request
        // twice if it were not absorbed.
        view.AddButtonListener();
        List<string> asked = [];
        world.Get<ChangeLanguageSignal>().AddListener(asked.Add);

        button.OnClick.Invoke();

        Assert.Equal(["EN"], asked);
    }

    [Fact]
    public void The_drop_down_names_the_chosen_language_closes_and_turns_its_arrow_back_and_forth()
    {
        var root = new SceneObject("DropDown", ui: true);
        var label = root.Child("Shown").Child("Label");
        // The text sits one level below the object handed to the view, so the view has to look for
        // it among that object's children.
        var name = label.Add<Label>();
        label.Add<I18N_RichText>();
        var (panel, arrow, open, en) = (root.Child("Panel"), root.Child("Arrow"), NewButton("Open"), NewButton("EN"));
        panel.SetActive(false);
        root.Add(new ChangeLanguageDropDownView
        {
            languageButtons = [new() { languageCode = "EN", button = en }],
            showLanguageButtons = open,
            showLanguageText = label.Parent,
            languagesPanel = panel,
            dropDownArrow = arrow,
        });
        Assert.Equal("Deutsch", name.Text);

        open.OnClick.Invoke();
        Assert.True(panel.ActiveSelf);
        // The same button opens and closes: the first click shows the panel, the second hides it
        // and brings the arrow back to 0. The third click opens it again for the choice that
        // follows.
        open.OnClick.Invoke();
        Assert.Equal((false, 0f), (panel.ActiveSelf, arrow.Transform.LocalEulerAngles.Z));

        open.OnClick.Invoke();
        en.OnClick.Invoke();
        Assert.Equal(("English", "EN", false), (name.Text, world.Model.currentLanguageCode, panel.ActiveSelf));
        // Compared to three decimals, so rounding in the rotation does not count.
        Assert.Equal(0, arrow.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void The_region_drop_down_names_its_region_by_the_region_token()
    {
        // Here the text sits on the very object handed to the view, unlike in the language
        // drop-down above.
        var shown = new SceneObject("Shown", ui: true);
        var name = shown.Add<Label>();
        shown.Add<I18N_RichText>();
        var other = NewButton("Other");
        new SceneObject("Regions").Add(new ChangeRegionDropDownView
        {
            regionButtons = [new() { regionCode = "DEFAULT", button = other }],
            showRegionText = shown,
        });

        other.OnClick.Invoke();

        // The code DEFAULT appears as a translated name, in German because that is the language at
        // start.
        Assert.Equal(("Andere Region", "DEFAULT"), (name.Text, world.Model.currentRegionCode));
    }

    (ChangeLanguageToggleView View, Button Button) Toggle()
    {
        // The icon's label is put on the button's own object, and both are set on the view before
        // it is added, so it can show its icon and listen at once.
        var button = NewButton("Toggle");
        var icon = button.SceneObject.Add<Label>();
        var view = new SceneObject("Toggle").Add(new ChangeLanguageToggleView { changeLanguageButton = button, iconText = icon });
        return (view, button);
    }

    static Button NewButton(string name) => new SceneObject(name, ui: true).Add<Button>();
}
