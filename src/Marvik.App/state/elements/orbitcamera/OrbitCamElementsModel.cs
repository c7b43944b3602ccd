/*
 * Shared state between the rig's mediator, which saves and removes entries, and the service, which
 * reads them. The rig, its reset component and its default state are saved and removed separately,
 * since a template may lack the latter two. The getters for rig, camera and target log an error
 * when empty, whereas the fields can be read silently.
 */
using Zelvo.OrbitKameraModule;
using Zelvo.OrbitKameraModule.OrbitKamera;

namespace Zelvo.Voz;

/// <summary>The one registered orbit-camera rig: each registration overwrites the previous one.</summary>
public sealed class OrbitCamElementsModel
{
    public OrbitCameraAdvanced? orbitCameraAdvanced;
    /// <summary>
    /// Taken from the rig at registration, and null when the rig is null.
    /// </summary>
    public OrbitCamera? orbitCamera;
    public Camera? camera;
    public Transform? targetTransform;
    public OrbitCameraState? defaultOrbitCamState;
    /// <summary>
    /// Null means that no angles were saved; a zero vector counts as set.
    /// </summary>
    public Vector2? startAngles;
    public ResetOrbitcameraStateWithDoubleTap? resetOrbitcameraStateWithDoubleTap;

    public void SaveOrbitCamElement(OrbitCameraAdvanced? rig, Camera? camera, Transform? targetTransform) =>
        (orbitCameraAdvanced, orbitCamera, this.camera, this.targetTransform) = (rig, rig?.orbitCamera, camera, targetTransform);

    /// <summary>
    /// Leaves the default state, start angles and reset component alone; they have their own remove
    /// methods.
    /// </summary>
    public void RemoveCurrentOrbitCamElement() => (orbitCameraAdvanced, orbitCamera, camera, targetTransform) = (null, null, null, null);

    public void SaveResetOrbitCameraState(ResetOrbitcameraStateWithDoubleTap component) => resetOrbitcameraStateWithDoubleTap = component;

    public void RemoveResetOrbitCameraState() => resetOrbitcameraStateWithDoubleTap = null;

    public void SaveOrbitCamStateAsDefault(OrbitCameraState state) => defaultOrbitCamState = state;

    public void RemoveOrbitCamStateAsDefault() => defaultOrbitCamState = null;

    public void SaveOrbitCamStateAsDefaultWithStartAngles(OrbitCameraState state, Vector2 startAngles) =>
        (defaultOrbitCamState, this.startAngles) = (state, startAngles);

    /// <summary>
    /// Counterpart of the save with angles: both values go together, so IsStartAnglesSet turns
    /// false.
    /// </summary>
    public void RemoveOrbitCamStateAsDefaultWithStartAngles() => (defaultOrbitCamState, startAngles) = (null, null);

    public bool IsStartAnglesSet() => startAngles.HasValue;

    public Vector2? GetStartAngles() => startAngles;

    public OrbitCameraAdvanced? GetOrbitCameraAdvancedComponent() => Reported(orbitCameraAdvanced, "OrbitCameraAdvanced");

    public Camera? GetCamera() => Reported(camera, "Camera");

    public Transform? GetTargetTransform() => Reported(targetTransform, "TargetTransform");

    /// <summary>
    /// Logs and still returns null, so callers must handle null themselves. The label only names
    /// the component in the message.
    /// </summary>
    static T? Reported<T>(T? value, string what) where T : class
    {
        if (value is null)
        {
            Log.Error(typeof(OrbitCamElementsModel), $"Null reference exception: Cannot return {what} component of orbit camera element because none "
                + "was added in model. Make sure to add a OrbitCamElementView to your orbitCamera template and that it is active in scene.");
        }

        return value;
    }
}
