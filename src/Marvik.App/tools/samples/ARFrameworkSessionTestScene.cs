/*
 * Builds a test scene in which four buttons drive an AR session made from two templates. Build
 * takes the shared panel first, because its button column and status label serve the later steps.
 * It then describes the session and the camera rig as templates, and last gives both to the
 * manager, which the UI manager holds together with the buttons.
 */
using Zelvo.AR;
using Zelvo.ARTest;

namespace Marvik.Scenes;

/// <summary>"ARFrameworkSessionTest": create, start, stop and remove an AR-framework session from two templates.</summary>
public static class ARFrameworkSessionTestScene
{
    public const string Name = "ARFrameworkSessionTest";

    public static void Build(Scene scene)
    {
        var panel = ArTestPanelLayout.Build(scene, Name, "AR framework session test");
        panel.Status.Text = "Init makes the session and its camera rig, Start runs it, Stop pauses it, Deinit removes both.";

        var session = SceneObject.Template("ARSession");
        // The component starts disabled, so having a session and running it stay separate steps,
        // as the status text says of Init and Start.
        session.Add(new ArSession { Enabled = false });
        session.Add<ArInput>();

        var origin = SceneObject.Template("ARSessionOrigin");
        origin.Add<SessionOrigin>();
        var lens = ArTestPanelLayout.ArCamera(origin, "ARCamera").SceneObject;
        lens.Add<CameraBackground>();
        origin.Add(new PlaneManager { PlaneTemplate = ARFramework.PlaneTemplate() });

        var tools = scene.Add("ARFrameworkTest");
        var manager = tools.Add(new ZelvoARFrameworkTestManager { arSessionTemplate = session, arSessionOriginARCoreTemplate = origin });
        var (init, start) = panel.Buttons.Pair("Init", "Start");
        var (stop, deinit) = panel.Buttons.Pair("Stop", "Deinit");
        tools.Add(new ZelvoARFrameworkTestUIManager { initButton = init, startButton = start, stopButton = stop, deInitButton = deinit, testManager = manager });
    }
}
