using Marvik.Scenes;
using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Api;
using Zelvo.ObjectManipulationModule.Impl;

namespace Marvik.App.Tests.Tools;

public sealed class EditModeTestPanelTests : IDisposable
{
    readonly TestWorld app = new(new SceneCatalog().AddSampleScenes(), ScreenMetrics.Tablet());
    readonly List<string> heard = [];

    public EditModeTestPanelTests()
    {
        app.Load(EditModeTestScene.Name).Step(2);
        Get<SetObjectForEditModeSignal>().AddListener(target => heard.Add($"edit {target.go?.Name ?? "none"}"));
        Get<SetEditModeButtonActiveSignal>().AddListener(shown => heard.Add($"button {shown}"));
        Get<DisableObjectManipulationComponentsSignal>().AddListener(() => heard.Add("disable"));
        Get<ResetEditModeSignal>().AddListener(() => heard.Add("reset"));
    }

    public void Dispose() => app.Dispose();

    T Get<T>() => app.Find("Context").Get<SampleContextView>().Context!.InjectionBinder.GetInstance<T>();

    EditModeTestView View => app.Find("Overlay/Panel").Get<EditModeTestView>();

    IEnumerable<string> Visible => new[] { View.targetCollider, View.targetGlobal, View.targetGesture }
        .Where(target => target!.ActiveSelf).Select(target => target!.Name);

    TestWorld Press(string row) => app.Tap($"Panel/{row}/Button").Step();

    [Fact]
    public void Only_the_object_in_edit_mode_is_shown_and_each_button_sends_its_signal()
    {
        Press("Collider");
        Assert.Equal(["ColliderObject"], Visible);
        Assert.Same(View.targetCollider, Get<ManipulatedObjectModel>().manipulatedObject);
        Press("Global");
        Assert.Equal(["GlobalObject"], Visible);
        Press("Global");
        Assert.Equal(["GlobalObject"], Visible);
        Press("None");
        Assert.Empty(Visible);

        heard.Clear();
        Press("ShowHide");
        Press("ShowHide");
        Press("Disable");
        Press("Reset");
        // The edit mode answers the reset with signals of its own, before this listener hears the reset itself.
        Assert.Equal(["button True", "button False", "disable"], heard.Take(3));
        Assert.Equal("reset", heard[^1]);
    }
}
