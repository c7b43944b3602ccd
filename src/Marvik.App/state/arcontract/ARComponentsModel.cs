/// <summary>The scene objects of the AR rig.</summary>
public sealed class ARComponentsModel
{
    public Transform? arParentTransform;

    /// <summary>None when the camera sits on the rig's root.</summary>
    public SceneObject? arCameraParentGO { get; private set; }

    public SceneObject? arCameraGO { get; private set; }

    public Camera? arCamera { get; private set; }

    public void SaveARCameraComponents(SceneObject? cameraParent, SceneObject? cameraObject, Camera? camera) =>
        (arCameraParentGO, arCameraGO, arCamera) = (cameraParent, cameraObject, camera);

    public void RemoveARCameraComponents() => SaveARCameraComponents(null, null, null);
}
