/*
 * Checks when SimpleHideIfArNotSupported hides its object: at once from an answer stored in
 * ARFrameworkModel, or later from a support check it asks for. The constructor binds the model and
 * the check signal in a context before any component is added. Its listener collects the
 * dispatched promises in checks, so a test can count the requests and answer them itself.
 */
using Zelvo.ARFramework;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Marvik.App.Tests.AR;

public sealed class SimpleHideIfArNotSupportedTests : IDisposable
{
    readonly TestWorld world = new();
    readonly ARFrameworkModel model = new();
    readonly SceneObject arButton = new("ARButton");
    readonly List<Promise> checks = [];

    public SimpleHideIfArNotSupportedTests()
    {
        var context = BindingContextView.Create(
            context => context.InjectionBinder.Bind<ARFrameworkModel>().ToValue(model),
            context => context.InjectionBinder.Bind<CheckARSDKSupportSignal>().ToSingleton());
        context.InjectionBinder.GetInstance<CheckARSDKSupportSignal>().AddListener(checks.Add);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// In the third row supported is false but unchecked, so the object stays and one check goes
    /// out.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 0)]
    [InlineData(true, false, false, 0)]
    [InlineData(false, false, true, 1)]
    public void A_known_answer_is_used_as_it_is_and_an_unknown_one_is_asked_for(bool checkedBefore, bool supported, bool stays, int asked)
    {
        (model.arSupportChecked, model.arSupported) = (checkedBefore, supported);

        new SceneObject("Hider").Add(new SimpleHideIfArNotSupported { sceneObjectToHide = arButton });

        Assert.Equal(stays, arButton.ActiveSelf);
        Assert.Equal(asked, checks.Count);
    }

    [Fact]
    public void A_failed_check_hides_the_object()
    {
        new SceneObject("Hider").Add(new SimpleHideIfArNotSupported { sceneObjectToHide = arButton });

        // Single also proves that exactly one check was asked for.
        checks.Single().ReportFail(new NotSupportedException("ARFramework_Unsupported"));

        Assert.False(arButton.ActiveSelf);
    }
}
