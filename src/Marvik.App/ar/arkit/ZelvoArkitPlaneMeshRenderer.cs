/*
 * Turns a plane anchor's boundary points into a feathered mesh and tells the material how the
 * plane is turned. InitiliazeMesh must come first, because it creates the mesh that UpdateMesh
 * fills and without which UpdateMesh returns. Each update compares the new boundary with the last
 * one and rebuilds only on a difference. The normal and UV rotation stay in fields so that
 * ChangeMaterial can give them to a new material.
 */
using System.Text;
using Zelvo.ARKit.Sdk;
using Zelvo.ARShared;

namespace Zelvo.ARKit;

/// <summary>On the plane template: draws its plane anchor's boundary as a feathered polygon in the plane's own space.</summary>
public sealed class ZelvoArkitPlaneMeshRenderer : Component
{
    public const string UvRotationProperty = "_UvRotation", PlaneNormalProperty = "_PlaneNormal";

    /// <summary>The renderer that shows the plane mesh; the object's own when not set.</summary>
    public MeshRenderer? meshFilter;
    public Mesh? planeMesh;
    public MeshRenderer? meshRenderer;
    /// <summary>
    /// A copy of the last raw boundary. It is kept apart because m_MeshVertices is replaced by the
    /// feathered polygon's vertices, which could not be compared with the next boundary.
    /// </summary>
    public List<Vector3> m_PreviousFrameMeshVertices = [];
    public List<Vector3> m_MeshVertices = [];
    public Vector3 m_PlaneCenter;
    public List<Color> m_MeshColors = [];
    public List<int> m_MeshIndices = [];
    public Vector3 planeNormal;
    public float uvRotation;

    public void InitiliazeMesh(ARPlaneAnchor anchor)
    {
        meshRenderer = meshFilter ?? Find<MeshRenderer>();
        planeMesh = new Mesh { Name = "ARKitPlane" };
        if (meshRenderer.IsAlive())
            meshRenderer.Mesh = planeMesh;

        UpdateMesh(anchor);
    }

    public void UpdateMesh(ARPlaneAnchor? anchor)
    {
        // A missing anchor, an empty boundary or a mesh that is gone leaves the last shape
        // standing; the count check also keeps the average below from dividing by zero.
        if (anchor?.BoundaryVertices is not { Count: > 0 } boundary || !planeMesh.IsAlive())
            return;

        m_MeshVertices = [.. boundary];
        if (FeatheredPolygon.SameVertices(m_MeshVertices, m_PreviousFrameMeshVertices))
            return;

        m_PreviousFrameMeshVertices = [.. m_MeshVertices];
        // The plain average of the boundary points: (0,0,0), (2,0,0), (2,0,2) and (0,0,2) give
        // (1,0,1).
        m_PlaneCenter = m_MeshVertices.Aggregate(Vector3.Zero, (sum, vertex) => sum + vertex) / m_MeshVertices.Count;
        var rotation = anchor.Transform.Rotation;
        var euler = rotation.EulerAngles;
        var vertical = anchor.Alignment == PlaneAnchorAlignment.Vertical;
        // The normal is turned by the anchor's rotation for the material, while the mesh itself is
        // written with an unturned up vector.
        planeNormal = rotation * (vertical ? Vector3.Forward : Vector3.Up);
        // The factor is π/180, so an angle of 90 becomes about 1.571.
        uvRotation = (vertical ? euler.Z : euler.Y) * 0.017453292f;
        SetMaterialProperties(meshRenderer.OrNull()?.Material);

        var polygon = FeatheredPolygon.Build(m_MeshVertices, m_PlaneCenter, clockwise: true);
        (m_MeshVertices, m_MeshColors, m_MeshIndices) = (polygon.Vertices, polygon.Colors, polygon.Indices);
        polygon.WriteTo(planeMesh, Vector3.Up);
    }

    public void ChangeMaterial(Material material)
    {
        if (meshRenderer.OrNull() is not { } renderer)
            return;

        renderer.SharedMaterial = material;
        // The new material has not received this plane's values, and the next update may return
        // early on an unchanged boundary, so they are written here.
        SetMaterialProperties(material);
    }

    public static bool _AreVerticesListsEqual(List<Vector3> first, List<Vector3> second) => FeatheredPolygon.SameVertices(first, second);

    public void PrintOutMesh()
    {
        // Writes each count before its list. Every item is followed by a comma, so indices 0, 1
        // and 2 print as [0,1,2,].
        var text = new StringBuilder("\n").Append("Vertices = ").Append(m_MeshVertices.Count).Append("\nVertices = [");
        foreach (var vertex in m_MeshVertices)
            text.Append(vertex).Append(',');

        text.Append("]\n Triangles = ").Append(m_MeshIndices.Count).Append("\n Triangles = [");
        foreach (var index in m_MeshIndices)
            text.Append(index).Append(',');

        Log.Info(text.Append("]\n").ToString());
    }

    void SetMaterialProperties(Material? material) =>
        material?.Set(UvRotationProperty, uvRotation).Set(PlaneNormalProperty, new Color(planeNormal.X, planeNormal.Y, planeNormal.Z, 0));
}
