/*
 * Checks the dialog that stands in for the handset's own: how it is drawn, which buttons it has
 * and how its answer comes back. Show asks for a dialog through the plugins, and the callback
 * notes each result with the thread it ran on. Tests tap the drawn buttons by their path and wait,
 * since the answer need not be there when the tap returns.
 */
using Marvik.Scenes;
using Xunit.Sdk;
using Zelvo.NativePluginsModule;

namespace Marvik.App.Tests.Services.Native;

public sealed class NativeDialogTests : IDisposable
{
    readonly NativeWorld native = new();
    readonly List<(bool Result, int Thread)> answers = [];

    TestWorld App => native.App;

    public void Dispose() => native.Dispose();

    void Show(string? positive = "Weiter", string? negative = "Abbrechen") => native.Plugins.ShowNativeDialog(
        result => answers.Add((result, Environment.CurrentManagedThreadId)), "Kamera", "Die App braucht die Kamera.", positive, negative);

    [Theory]
    [InlineData("Positive", true)]
    [InlineData("Negative", false)]
    public void A_dialog_is_drawn_over_everything_and_its_tapped_button_answers_once_on_the_main_thread(string button, bool expected)
    {
        var clicksBehind = 0;
        Stage.Active.Overlay("Behind", sortingOrder: 31000).TextButton("Button", "Hinter dem Dialog", Looks.Primary).Fit().OnClick.AddListener(() => clicksBehind++);
        Show();
        App.Step();

        Assert.Equal("Kamera", App.Find($"{NativeDialogModal.Name}/Card/Title").Get<Label>()!.Text);
        // The tap fails because the dialog covers the button, although that canvas has a sorting
        // order of 31000.
        Assert.Throws<XunitException>(() => App.Tap("Behind/Button"));

        // The extra half second would let a second answer arrive, which the comparison with a
        // single one would then catch.
        App.Tap($"{NativeDialogModal.Name}/Card/Buttons/{button}").WaitUntil(() => answers.Count > 0, what: "the answer").Wait(0.5f);

        Assert.Equal([(expected, Environment.CurrentManagedThreadId)], answers);
        Assert.DoesNotContain(Stage.Roots, root => root.Name is NativeDialogModal.Name or AndroidNativeDialogCallback.HandOffObjectName);
        App.Tap("Behind/Button");
        // One click in all: the blocked tap did not count, and the button works again once the
        // dialog is gone.
        Assert.Equal(1, clicksBehind);
    }

    [Fact]
    public void A_dialog_and_its_answer_outlive_a_scene_load()
    {
        Show();
        // Loaded while the dialog is still open, so both its drawing and its pending callback have
        // to survive the change of scene.
        App.Load(NativeWorld.OtherScene).Step();

        App.Tap($"{NativeDialogModal.Name}/Card/Buttons/Positive").WaitUntil(() => answers.Count > 0, what: "the answer");

        Assert.Equal([true], answers.Select(answer => answer.Result));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_null_or_empty_button_text_leaves_that_button_out(string? missing)
    {
        Show(negative: missing);
        App.Step();

        Assert.Equal(["Positive"], App.Find($"{NativeDialogModal.Name}/Card/Buttons").Transform.Children.Select(child => child.Name));
    }
}
