/*
 * Builds a plane's scene object from the template, or an empty object when there is none, and
 * places it on the anchor. Creation ends in UpdatePlaneWithAnchorTransform, which later updates
 * also use, so both place a plane alike.
 */
using Zelvo.ARKit.Sdk;

namespace Zelvo.ARKit;

/// <summary>Makes and moves the scene object of a plane anchor, from the one plane template the plane view prepared.</summary>
public static class ZelvoEngineArkitUtility
{
    static readonly PerWorld<SceneObject?> planeTemplate = new();

    public static SceneObject? PlaneTemplate => planeTemplate.Value.OrNull();

    public static void InitializePlaneTemplate(SceneObject? template) => planeTemplate.Value = template;

    public static SceneObject CreatePlaneInScene(ARPlaneAnchor anchor)
    {
        SceneObject plane;
        if (PlaneTemplate is { } template)
        {
            plane = template.Instantiate();
            plane.SetActive(true);
        }
        else
        {
            plane = new SceneObject(anchor.Identifier);
        }

        plane.Name = anchor.Identifier;
        // Must come before the update below, whose UpdateMesh call needs the mesh made here.
        plane.Find<ZelvoArkitPlaneMeshRenderer>()?.InitiliazeMesh(anchor);
        return UpdatePlaneWithAnchorTransform(plane, anchor);
    }

    public static SceneObject UpdatePlaneWithAnchorTransform(SceneObject plane, ARPlaneAnchor anchor)
    {
        plane.Transform.Pose = anchor.Transform;
        if (plane.Find<ZelvoArkitPlaneMeshRenderer>() is { } meshRenderer)
        {
            meshRenderer.UpdateMesh(anchor);
            return plane;
        }

        if (plane.FindInChildren<MeshRenderer>() is { } filter)
        {
            // Without the boundary renderer, a mesh in the object is fitted to the anchor's
            // extent: 2 gives a scale of 0.2, and a centre of (1,0,2) becomes (1,0,-2).
            filter.Transform.LocalScale = anchor.Extent * 0.1f;
            filter.Transform.LocalPosition = new(anchor.Center.X, anchor.Center.Y, -anchor.Center.Z);
        }

        return plane;
    }
}
