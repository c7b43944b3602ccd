/*
 * Builds the AR scene that the device tests share and moves it through time. The constructor lays
 * out world, simulated service, rig and session in that order. Look and Wait then step the world,
 * which lets what the service finds reach the managers; both return the rig, so that calls chain.
 * Dispose ends the world.
 */
using Zelvo.AR;

namespace Zelvo.Device.Tests.AR;

/// <summary>A world with a running AR session and every manager on one rig, as an adapter builds it.</summary>
sealed class SimulatedRig : IDisposable
{
    public SimulatedRig(int seed = 1, bool start = true)
    {
        World = new TestWorld();
        Service = SimulatedArService.Install(new SimulatedArService(seed));
        var root = new SceneObject("Rig");
        Origin = root.Add<SessionOrigin>();
        var camera = root.Child("Camera");
        Camera = camera.Add<Camera>();
        camera.Add<CameraFeed>();
        Planes = root.Add<PlaneManager>();
        Raycasts = root.Add<RaycastManager>();
        Points = root.Add<ReferencePointManager>();
        Clouds = root.Add<PointCloudManager>();
        Images = root.Add<TrackedImageManager>();
        Images.ReferenceLibrary = new() { ImageNames = ["Harbour", "Forest"] };
        Session = new SceneObject("Session").Add<ArSession>();
        // Set before the first frame, so with start false the session has not run when a test
        // begins.
        Session.Enabled = start;
    }

    public TestWorld World { get; }
    public SimulatedArService Service { get; }
    public ArSession Session { get; }
    public SessionOrigin Origin { get; }
    public Camera Camera { get; }
    public PlaneManager Planes { get; }
    public RaycastManager Raycasts { get; }
    public ReferencePointManager Points { get; }
    public PointCloudManager Clouds { get; }
    public TrackedImageManager Images { get; }

    public SimulatedRig Wait(float seconds)
    {
        World.Wait(seconds);
        return this;
    }

    /// <summary>The hand-held camera at a place, applied to the AR camera by the next frame.</summary>
    public SimulatedRig Look(Vector3 position, float yaw, float pitch)
    {
        Service.Camera.Place(position, yaw, pitch);
        World.Step();
        return this;
    }

    /// <summary>
    /// Single throws while the surface is not found yet, so look at it or wait first.
    /// </summary>
    public TrackedPlane Plane(string surface) => Planes.Trackables.Single(plane => plane.Name == $"Plane {surface}");

    public void Dispose() => World.Dispose();
}
