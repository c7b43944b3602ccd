/*
 * Checks the path from a dialog request to the native dialog: tokens are translated, buttons
 * without text are left out, and the result goes to RecordedDialogs, which is bound as
 * IZelvoNativePlugins. Some tests call MultiLanguageDialog directly; others dispatch signals that
 * a DialogBoxView's mediator turns into dialogs. Answering a recorded dialog sends the user's
 * choice back to the callback or the closed signal.
 */
using Zelvo.StorageModule.Api;
using Zelvo.CommonUtilityModule;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.NativePluginsModule;
using Zelvo.UIModule;

namespace Marvik.App.Tests.Services.UI;

public sealed class DialogTests : IDisposable
{
    readonly RecordedDialogs dialogs = new();
    readonly TestWorld world = new();
    readonly Zelvo.Ioc.Context context;

    /// <summary>
    /// The last binding ties DialogBoxView to its mediator, so tests that dispatch dialog signals
    /// first add that view to the scene.
    /// </summary>
    public DialogTests() => context = BindingContextView.Create(
        CommonUtilityModuleBindings.MapCoreBindings,
        InternationalisationModuleBindings.MapCoreBindings,
        UIModuleBindings.MapCoreBindings,
        context => context.InjectionBinder.Bind<IZelvoNativePlugins>().ToValue(dialogs).CrossContext(),
        context => context.InjectionBinder.Bind<FileNotFoundSignal>().ToSingleton().CrossContext(),
        context => context.MediationBinder.Bind<DialogBoxView>().To<DialogBoxViewMediator>());

    public void Dispose() => world.Dispose();

    T Get<T>() => context.InjectionBinder.GetInstance<T>();

    [Fact]
    public void A_dialog_shows_its_tokens_translations_and_leaves_out_a_button_without_token()
    {
        // Null means not answered yet, which keeps a missing callback apart from the answer false.
        bool? answer = null;
        Get<MultiLanguageDialog>().Show(
            result => answer = result, "ContainerInternetErrorTitle", "ContainerInternetError", "ContainerCloseAppButton", null);

        var shown = Assert.Single(dialogs.Shown);
        Assert.Equal(("Keine Internetverbindung", "App beenden", null), (shown.Title, shown.Positive, shown.Negative));
        Assert.StartsWith("Die Inhalte", shown.Message);

        shown.Answer(false);
        Assert.False(answer);
    }

    [Fact]
    public void A_token_without_translation_leaves_its_button_out()
    {
        // After the callback come title, message, positive and negative token; the null title
        // stays null in the dialog.
        Get<MultiLanguageDialog>().Show(_ => { }, null, "ContainerRetry", "ContainerRetry", "NoSuchButton");

        Assert.Equal((null, "Erneut versuchen", null), (dialogs.Shown[0].Title, dialogs.Shown[0].Positive, dialogs.Shown[0].Negative));
        Assert.Single(world.Log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("NoSuchButton"));
    }

    /// <summary>
    /// A token without translation counts like no token, so the second row ends up with OK as the
    /// first does. In the third the negative button survives, and no OK is added.
    /// </summary>
    [Theory]
    [InlineData(null, null, "OK", null)]
    [InlineData("NoSuchButton", "NoSuchButton", "OK", null)]
    [InlineData("NoSuchButton", "ContainerRetry", null, "Erneut versuchen")]
    public void A_dialog_left_without_any_button_gets_OK_as_its_positive_one(string? positive, string? negative, string? shownPositive,
        string? shownNegative)
    {
        Get<MultiLanguageDialog>().Show(_ => { }, null, "ContainerRetry", positive, negative);

        Assert.Equal((shownPositive, shownNegative), (dialogs.Shown[0].Positive, dialogs.Shown[0].Negative));
    }

    [Fact]
    public void The_internet_error_dialog_speaks_the_current_language_and_either_button_closes_it()
    {
        new SceneObject("Dialogs").Add<DialogBoxView>();
        var closed = 0;
        Get<InternetErrorDialogClosedSignal>().AddListener(() => closed++);
        // The language has to change before the dialog is asked for, since the recorded texts are
        // those of the moment it was shown.
        Get<ChangeLanguageSignal>().Dispatch("EN");

        Get<ShowInternetErrorDialogSignal>().Dispatch();
        dialogs.Shown[0].Answer(true);

        // In English the title is an empty string, not null.
        Assert.Equal(("", "OK", null), (dialogs.Shown[0].Title, dialogs.Shown[0].Positive, dialogs.Shown[0].Negative));
        Assert.StartsWith("No internet connection", dialogs.Shown[0].Message);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_file_that_could_not_be_found_is_named_in_a_dialog_with_one_button()
    {
        new SceneObject("Dialogs").Add<DialogBoxView>();

        Get<FileNotFoundSignal>().Dispatch("films/intro.mp4");

        var dialog = Assert.Single(dialogs.Shown);
        // The title is the bare token, while the message carries the path that was dispatched.
        Assert.Equal(("FILE_NOT_FOUND_EXCEPTION", "films/intro.mp4 could not be found", "OK", null), (dialog.Title, dialog.Message, dialog.Positive, dialog.Negative));
    }
}
