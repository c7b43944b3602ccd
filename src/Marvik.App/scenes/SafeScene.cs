using Marvik.Shell;

namespace Marvik.Scenes;

/// <summary>The safe scene, loaded at start-up before the first route.</summary>
public static class SafeScene
{
    public const string Name = "02_SafeScene";

    public static void Build(Scene scene) => scene.Add("SafeScene").Add<SafeStateContextView>();
}
