using Marvik.Shell;
using Zelvo.Trellan;

namespace Marvik.Scenes;

/// <summary>The container scene, loaded when routing first reaches the container state.</summary>
public static class ContainerScene
{
    public const string Name = "ContainerScene";

    /// <summary>The routing view id that loads this scene.</summary>
    public const string ViewId = "ContainerView";

    public static void Build(Scene scene)
    {
        var root = scene.Overlay(Name);
        root.Add<ContainerSceneContextView>();

        // Always active, so that it answers for its id; the screen below is what it shows and hides.
        var participant = root.Node(ViewId).Fill();
        var screen = participant.Node("Screen").Fill();
        participant.Add(new SimpleRoutingView { id = ViewId, sceneObjectToEnableOrDisable = screen });
        UpdateScreen.Build(screen);
    }
}
