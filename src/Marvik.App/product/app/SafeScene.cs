using Marvik.Shell;
using Zelvo.UIModule;

namespace Marvik.Scenes;

/// <summary>The safe scene, loaded at start-up before the first route: its context view and the dialogs' anchor.</summary>
public static class SafeScene
{
    public const string Name = "02_SafeScene";

    public static void Build(Scene scene)
    {
        var root = scene.Add("SafeScene");
        root.Add<SafeStateContextView>();
        root.Child("DialogBox").Add<DialogBoxView>();
    }
}
