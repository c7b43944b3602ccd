/*
 * Follows translated labels, pictures and language-dependent objects through language changes. No
 * start-up view is added, so the language is the model's initial German. Label builds an
 * untranslated label whose start runs at the next step, which lets a test alter it in between.
 * Changes are sent through the world's ChangeLanguage and show up without a further step.
 */
using Zelvo.InternationalisationModule.Runtime;

namespace Marvik.App.Tests.Services.I18n;

public sealed class LanguageViewTests : IDisposable
{
    readonly I18nWorld world = new(InternationalisationModuleBindings.MapI18N_ImageViewBindings,
        InternationalisationModuleBindings.MapI18N_ToogleSceneObjectDependingOnLanguageBindings);

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_translated_label_shows_its_text_at_start_and_follows_language_changes_until_it_is_destroyed()
    {
        var (label, translated) = Label("CancelButton");
        world.Test.Step();
        Assert.Equal("Abbrechen", label.Text);

        world.ChangeLanguage("EN");
        Assert.Equal("Cancel", label.Text);

        // Destruction must end the subscription. The text staying at Cancel after the change back
        // to German shows that the label no longer follows.
        translated.SceneObject.DestroyNow();
        world.ChangeLanguage("DE");
        Assert.Equal("Cancel", label.Text);
    }

    /// <summary>
    /// With the flag on, an empty token creates no text object and no error. With it off, a text
    /// object is created, its lookup reports one error, and the label still keeps its text.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void An_empty_token_leaves_the_editor_text(bool onlyWithToken, int errors)
    {
        var (label, translated) = Label("");
        translated.instantiateOnlyOnStartIfTokenIsNotNull = onlyWithToken;
        world.Test.Step();

        Assert.Equal("editor text", label.Text);
        Assert.Equal(onlyWithToken, translated.i18n_Text is null);
        Assert.Equal(errors, world.Errors.Count);
    }

    [Fact]
    public void A_label_given_a_token_at_run_time_shows_it_at_once_and_after_its_start()
    {
        var (label, translated) = Label("");
        // Sets the token before the start has run. The text must appear right away, and the start
        // that follows must not undo it.
        translated.UpdateToken("SettingsButton");
        Assert.Equal("Einstellungen", label.Text);

        world.Test.Step();
        Assert.Equal("Einstellungen", label.Text);
    }

    [Fact]
    public void A_label_lets_go_of_its_previous_text_on_a_new_token_at_start_and_when_destroyed()
    {
        var (label, translated) = Label("");
        translated.UpdateToken("CancelButton");
        // Keeps hold of the text objects the label is about to drop: this one is replaced by the
        // new token, the next one by the start.
        var beforeNewToken = translated.i18n_Text!;
        translated.UpdateToken("SettingsButton");
        var beforeStart = translated.i18n_Text!;
        world.Test.Step();

        // Writing to a dropped text object would show up in the label if it were still listening
        // to it.
        beforeNewToken.text = "stale";
        beforeStart.text = "stale";
        Assert.Equal("Einstellungen", label.Text);
        // The start makes a fresh text object even though the token is unchanged, so the one from
        // before counts as dropped too.
        Assert.NotSame(beforeStart, translated.i18n_Text);

        translated.SceneObject.DestroyNow();
        Assert.Null(translated.i18n_Text);
    }

    [Fact]
    public void An_object_shown_only_for_german_follows_the_language()
    {
        var shown = new SceneObject("GermanOnly");
        new SceneObject("Toggle").Add(new ToggleVisibilityOfSceneObjectDependingOnLanguageView
        {
            visibleOnlyForThisLanguages = ["DE"],
            sceneObjectToShowOrHide = shown,
        });
        // True without a step: the view applies the current language as soon as it is added.
        Assert.True(shown.ActiveSelf);

        world.ChangeLanguage("EN");
        Assert.False(shown.ActiveSelf);

        world.ChangeLanguage("DE");
        Assert.True(shown.ActiveSelf);
    }

    [Fact]
    public void A_picture_view_keeps_the_current_languages_picture_after_a_change_to_an_unknown_one()
    {
        // Two separate textures of the same size, told apart by reference alone.
        var (german, english) = (new Texture(1, 1), new Texture(1, 1));
        var image = new SceneObject("Picture", ui: true).Add<Image>();
        image.SceneObject.Add(new I18N_ImageView
        {
            graphic = image,
            i18N_images = [new() { languageCode = "DE", sprite = german }, new() { languageCode = "EN", sprite = english }],
        });
        Assert.Same(german, image.Texture);

        // Switches to EN before the unknown FR, so that keeping the last picture can be told from
        // falling back to the German one shown first.
        world.ChangeLanguage("EN");
        world.ChangeLanguage("FR");

        Assert.Same(english, image.Texture);
    }

    static (Label, I18N_RichText) Label(string token)
    {
        var target = new SceneObject("Label", ui: true);
        // The text is in place before the translating component is added, so it is what remains
        // when no translation is found.
        var label = target.Add(new Label { Text = "editor text" });
        return (label, target.Add(new I18N_RichText { token = token }));
    }
}
