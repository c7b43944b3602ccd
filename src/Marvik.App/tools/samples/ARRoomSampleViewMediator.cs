/*
 * Runs the room sample: it starts AR, turns on plane tracking, and stands one marker where a touch
 * hits a plane. OnRegister wires the start-up signals; after that OnUpdate sends each new touch to
 * the hit test, whose promise calls Place with the pose.
 */
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Marvik.Scenes;

public sealed class ARRoomSampleViewMediator(
    InitARSignal initARSignal, InitARSucceededSignal initARSucceededSignal, StartPlaneTrackingSignal startPlaneTrackingSignal,
    ShowARPlanesSignal showARPlanesSignal, FirstPlaneFoundSignal firstPlaneFoundSignal, HitTestOnARPlaneSignal hitTestOnARPlaneSignal) : Mediator
{
    SceneObject? marker;

    protected override void OnRegister()
    {
        // Both listeners are in place before the start is dispatched, so an answer that comes at
        // once is not missed.
        initARSucceededSignal.AddOnce(() => startPlaneTrackingSignal.Dispatch());
        firstPlaneFoundSignal.AddListener(showARPlanesSignal.Dispatch);
        initARSignal.Dispatch();
    }

    protected override void OnUpdate()
    {
        if (!Input.FirstTouchBegan(out var touch))
            return;

        hitTestOnARPlaneSignal.Dispatch(touch, new Promise<Vector3, Quaternion>().Then(Place));
    }

    void Place(Vector3 position, Quaternion rotation)
    {
        // The marker is made on the first hit, or again if it has been destroyed; later hits only
        // move it.
        if (!marker.IsAlive())
            marker = Marker();

        marker.Transform.Pose = new(position, rotation);
    }

    static SceneObject Marker()
    {
        var marker = new SceneObject("Marker");
        var ring = new Material(Shaders.Standard) { Name = "Marker" }.Set(Shaders.Color, Color.Hex(0xE2582B)).Set(Shaders.Roughness, 0.4f);
        var cube = new Mesh { Name = "MarkerMesh" };
        // Four base corners and a tip: four side triangles, then two for the base.
        cube.Set(new([new(-1, 0, -1), new(1, 0, -1), new(1, 0, 1), new(-1, 0, 1), new(0, 1, 0)], [0, 4, 1, 1, 4, 2, 2, 4, 3, 3, 4, 0, 0, 1, 2, 0, 2, 3])
        {
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        });
        marker.Child("Cone").Add(new MeshRenderer { Mesh = cube, SharedMaterial = ring }).Transform.LocalScale = new(0.12f, 0.3f, 0.12f);
        return marker;
    }
}
