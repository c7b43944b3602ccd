/*
 * Follows AR failures from the signal that reports them, through the dialog shown, to what the
 * user's answer sets off. The constructor builds a context in which RecordedDialogs takes the
 * place of the native plugins and ARErrorDialogViewMediator is bound to ARErrorDialogView. A test
 * adds the view, dispatches a failure signal, reads the recorded dialog and then calls its Answer.
 * Answers come only from the test, so the time between showing and answering can be checked too.
 */
using Zelvo.CommonUtilityModule;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.NativePluginsModule;
using Zelvo.sdkManager;
using Zelvo.Voz;

namespace Marvik.App.Tests.AR;

public sealed class ARErrorDialogTests : IDisposable
{
    readonly RecordedDialogs dialogs = new();
    readonly TestWorld world = new();
    readonly Context context;
    /// <summary>
    /// Collects, in order, the routing and confirmation signals that an answer sends; closing the
    /// app leaves no entry here.
    /// </summary>
    readonly List<string> outcomes = [];

    public ARErrorDialogTests()
    {
        // Field initialisers run before this body, so the TestWorld exists when the context is
        // created and the binding below can hand out the same dialogs object that the tests read.
        context = BindingContextView.Create(
            CommonUtilityModuleBindings.MapCoreBindings,
            InternationalisationModuleBindings.MapCoreBindings,
            ARSDKManagerModuleBindings.MapCoreBindings,
            context => context.InjectionBinder.Bind<IZelvoNativePlugins>().ToValue(dialogs).CrossContext(),
            context => context.InjectionBinder.Bind<ChangeRoutingAndVozStateSignal>().ToSingleton().CrossContext(),
            context => context.MediationBinder.Bind<ARErrorDialogView>().To<ARErrorDialogViewMediator>());
        Get<ChangeRoutingAndVozStateSignal>().AddListener(data => outcomes.Add($"go to {data.arRoutingDestinationId} in {data.arVozDestinationState}"));
        Get<InitARFailedConfirmedByUserSignal>().AddListener(() => outcomes.Add("confirmed"));
    }

    public void Dispose() => world.Dispose();

    T Get<T>() => context.InjectionBinder.GetInstance<T>();

    /// <summary>
    /// The view gets its behaviour flags through setup before it is attached, and it must be
    /// attached before a failure is dispatched, since its mediator is bound to the view.
    /// </summary>
    ARErrorDialogView AddView(Action<ARErrorDialogView>? setup = null)
    {
        var view = new ARErrorDialogView();
        setup?.Invoke(view);
        return new SceneObject("ARErrorDialog").Add(view);
    }

    [Theory]
    [InlineData("ARFramework_Unsupported")]
    [InlineData(InitARCommand.CameraFailed)]
    [InlineData("Error: _currentARState = RUNNING")]
    public void Every_init_failure_shows_one_text_and_confirming_goes_to_the_3d_room(string reason)
    {
        AddView();

        Get<InitArFailedSignal>().Dispatch(reason);

        var shown = Assert.Single(dialogs.Shown);
        Assert.Equal(("", "OK", ""), (shown.Title, shown.Positive, shown.Negative));
        // Compares only the beginning, so the message may go on after the translation. The reason
        // itself is looked for in the log.
        Assert.StartsWith(Translation("NotSupportedARDeviceError"), shown.Message, StringComparison.Ordinal);
        Assert.Contains("errorInfo: " + reason, world.Log.Lines.Select(line => line.Message));
        Assert.Empty(outcomes);

        // Even false leads to the 3D room: with the view's default behaviour the action does not
        // depend on which value the dialog returns.
        shown.Answer(false);
        Assert.Equal(["go to Room3D in Room3DState"], outcomes);
    }

    [Theory]
    [InlineData(UnsupportedARDeviceDialogButtonBehaviour.DIALOG_CANCEL, "ConfirmARErrorButton", "confirmed")]
    [InlineData(UnsupportedARDeviceDialogButtonBehaviour.APP_CLOSE, "CloseAppOnARErrorButton", null)]
    public void The_button_and_its_action_follow_the_views_behaviour(
        UnsupportedARDeviceDialogButtonBehaviour behaviour, string buttonToken, string? outcome)
    {
        AddView(view => view.unsupportedDeviceDialogButtonBehaviour = behaviour);

        Get<InitArFailedSignal>().Dispatch("any");
        dialogs.Shown[0].Answer(true);

        Assert.Equal(Translation(buttonToken), dialogs.Shown[0].Positive);
        // A null outcome means an empty list: APP_CLOSE sends neither recorded signal and shows
        // only in Application.QuitRequested, which must stay false for DIALOG_CANCEL.
        Assert.Equal(outcome is null ? [] : [outcome], outcomes);
        Assert.Equal(behaviour == UnsupportedARDeviceDialogButtonBehaviour.APP_CLOSE, Application.QuitRequested);
    }

    [Fact]
    public void An_undefined_behaviour_shows_nothing()
    {
        // The cast gives the view a number that the test takes to lie outside the enum's named
        // values; the failure is then dropped without a dialog.
        AddView(view => view.unsupportedDeviceDialogButtonBehaviour = (UnsupportedARDeviceDialogButtonBehaviour)7);

        Get<InitArFailedSignal>().Dispatch("any");

        Assert.Empty(dialogs.Shown);
    }

    [Theory]
    [InlineData(true, "CloseAppOnARErrorButton")]
    [InlineData(false, "ConfirmARErrorButton")]
    public void A_runtime_error_shows_its_code_under_the_translated_text(bool closeApp, string buttonToken)
    {
        AddView(view => view.showCloseAppButtonOnRuntimeError = closeApp);

        Get<ArRuntimeErrorSignal>().Dispatch("ERROR_CAMERA_LOST");

        var shown = Assert.Single(dialogs.Shown);
        // Unlike the init failure, the whole message is fixed here: the translation, a line break
        // and the code exactly as dispatched.
        Assert.Equal(Translation("ARRuntimeError") + "\nError Code: ERROR_CAMERA_LOST", shown.Message);
        Assert.Equal(Translation(buttonToken), shown.Positive);
    }

    [Fact]
    public void The_answer_runs_the_action_of_the_dialog_shown_last()
    {
        AddView(view => view.showCloseAppButtonOnRuntimeError = false);

        Get<InitArFailedSignal>().Dispatch("first");
        Get<ArRuntimeErrorSignal>().Dispatch("42");
        // Answers the init failure's dialog, which was recorded first. The result is "confirmed",
        // the runtime error's action, and not the room change that an init failure leads to by
        // default, so the action does not belong to the dialog answered but to the latest one
        // shown.
        dialogs.Shown[0].Answer(true);

        Assert.Equal(["confirmed"], outcomes);
    }

    /// <summary>
    /// Resolves the token through I18N_Text, so the expectations follow the translations instead of
    /// repeating their wording.
    /// </summary>
    string Translation(string token) => new Zelvo.InternationalisationModule.Shared.I18N_Text(token).text!;
}
