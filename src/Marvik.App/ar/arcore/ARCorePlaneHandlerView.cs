/*
 * Creates and removes plane visuals on request; ARCorePlaneHandlerViewMediator decides when and
 * keeps track of them. Init must run before a plane is instantiated, while showing and hiding do
 * nothing without the parent object.
 */
using Zelvo.Ioc;

namespace Zelvo.ARCore;

/// <summary>Holds the plane visuals under one "DetectedPlanes (ARCore)" object below the AR parent, shown or hidden together.</summary>
public sealed class ARCorePlaneHandlerView : View
{
    public SceneObject? detectedPlanesParentGO;
    public SceneObject? detectedPlaneVisualizerTemplate;

    public void Init(SceneObject template, Transform? arParentTransform, bool autoStart)
    {
        detectedPlanesParentGO = new SceneObject("DetectedPlanes (ARCore)", arParentTransform);
        detectedPlaneVisualizerTemplate = template;
        if (autoStart)
            ShowPlanes();
        else
            HidePlanes();
    }

    public void ShowPlanes() => detectedPlanesParentGO.OrNull()?.SetActive(true);

    public void HidePlanes() => detectedPlanesParentGO.OrNull()?.SetActive(false);

    public SceneObject InstantiateNewDetectedPlane()
    {
        var plane = detectedPlaneVisualizerTemplate!.Instantiate(Transform);
        // The visual's mesh is built in world coordinates, so the visual itself must add no offset
        // or rotation of its own.
        plane.Transform.Pose = Pose.Identity;
        plane.Transform.SetParent(detectedPlanesParentGO.OrNull()?.Transform);
        return plane;
    }

    public void DestroyPlane(SceneObject plane) => plane.Destroy();
}
