/*
 * Checks two AR debug views in a rig that supplies their signals, dialogs and log. One view sends
 * the next plane material at each button click; the other turns AR errors into dialogs and reacts
 * to the user's answers. Signals are dispatched by hand, so no AR session is needed.
 */
using Marvik.App.Tests.AR;
using Zelvo.sdkManager;

namespace Marvik.App.Tests.Tools.AR;

public sealed class ARDebugViewsTests : IDisposable
{
    readonly ARViewsRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The first material counts as already in use, so three materials start at index 1 and wrap
    /// round: 1, 2, 0, 1, 2. A single one is sent again each time, and an empty list sends nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 5, new[] { 1, 2, 0, 1, 2 })]
    [InlineData(1, 2, new[] { 0, 0 })]
    [InlineData(0, 2, new int[0])]
    public void Each_click_draws_the_planes_with_the_next_material_round_the_list(int materials, int clicks, int[] dispatched)
    {
        var list = Enumerable.Range(0, materials).Select(i => new Material(Shaders.Unlit) { Name = $"m{i}" }).ToArray();
        var button = new SceneObject("Button").Add(new Button());
        rig.Add(new ChangeARPlaneMaterialDebugView { changePlaneTemplateMaterialButton = button, planeTemplateMaterials = list });
        var sent = rig.Record(rig.Get<ChangePlaneMaterialSignal>());

        for (var i = 0; i < clicks; i++)
            button.OnClick.Invoke();

        Assert.Equal(dispatched.Select(i => list[i]), sent);
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "Close App")]
    public void Both_errors_are_shown_with_the_close_button_only_where_offered(bool offerClose, string negative)
    {
        // Both switches take the same value, and an empty negative text stands for a dialog
        // without the close button.
        rig.Add(new TestARSDKErrorDialogView { showCloseAppButtonOnInitARFailed = offerClose, showCloseAppButtonOnRuntimeARFailed = offerClose });

        rig.Get<InitArFailedSignal>().Dispatch("ARFramework_Unsupported");
        rig.Get<ArRuntimeErrorSignal>().Dispatch("42");

        Assert.Equal(
            [("AR Initialization Error", "ARFramework_Unsupported", "OK", negative), ("AR Runtime Error", "42", "OK", negative)],
            rig.Dialogs.Shown.Select(dialog => (dialog.Title, dialog.Message, dialog.Positive, dialog.Negative)));
    }

    [Fact]
    public void Confirming_an_initialisation_error_tells_the_app_and_a_runtime_answer_is_logged_and_closing_quits()
    {
        rig.Add(new TestARSDKErrorDialogView());
        var confirmed = 0;
        rig.Get<InitARFailedConfirmedByUserSignal>().AddListener(() => confirmed++);
        rig.Get<InitArFailedSignal>().Dispatch("reason");
        rig.Get<ArRuntimeErrorSignal>().Dispatch("7");
        // Dialogs are kept in the order of their signals, so the first belongs to the
        // initialisation error.
        var (init, runtime) = (rig.Dialogs.Shown[0], rig.Dialogs.Shown[1]);

        init.Answer(true);
        runtime.Answer(true);
        Assert.Equal(1, confirmed);
        Assert.True(rig.Test.Log.Contains("OnDialogRuntimeArResult: True"));
        Assert.False(Application.QuitRequested);

        // The same dialog is answered a second time, now with its negative button, after the check
        // above has shown that confirming does not quit.
        runtime.Answer(false);
        Assert.True(Application.QuitRequested);
    }
}
