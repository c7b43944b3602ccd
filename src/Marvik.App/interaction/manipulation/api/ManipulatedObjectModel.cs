using Zelvo.ObjectManipulationModule.Impl;

namespace Zelvo.ObjectManipulationModule.Api;

/// <summary>The object in edit mode, what can be done with it, its colliders and the camera it is seen through.</summary>
public sealed class ManipulatedObjectModel
{
    public SceneObject? manipulatedObject;
    public List<Collider> colliders = [];
    public ManipulationObject? manipulations;
    public Camera? camera;

    public void SetObjectTo(SceneObject? go) => manipulatedObject = go;

    public void SetCollidersTo(List<Collider> list) => colliders = list;

    public void RemoveColliders() => colliders = [];

    public bool AnyCollidersUsed() => colliders is { Count: > 0 };

    public void SetManipulations(ManipulationObject? m) => manipulations = m;

    public bool IsInteractable() => manipulations.IsAlive();

    public void SetCamera(Camera? camera)
    {
        if (camera is null)
        {
            Log.Error(this, "Camera for Object manipulation is null.");
            return;
        }

        this.camera = camera;
    }
}
