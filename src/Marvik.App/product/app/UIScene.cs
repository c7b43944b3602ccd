using Zelvo.UIModule;

namespace Marvik.Scenes;

/// <summary>The UI scene, loaded at start-up before the first route.</summary>
public static class UIScene
{
    public const string Name = "03_UI";

    public static void Build(Scene scene)
    {
        var ui = scene.Add("UI");
        ui.Add<UIContextView>();
        ui.Add<UIView>();
        WebViewFrame.Build(ui);
        HandOffNoteBar.Build(ui);
    }
}
