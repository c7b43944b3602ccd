/*
 * Init ties the visual to its plane, material and mesh, and UpdateMeshIfNeeded then redraws it,
 * with FeatheredPolygon doing the geometry. Both depend on a mesh renderer on the same object:
 * without one no mesh is set and updates return early. Derived classes can pick up the normal
 * through UseNormal.
 */
using Zelvo.ARCore.Sdk;
using Zelvo.ARShared;

namespace Zelvo.ARCore;

/// <summary>
/// On a plane visual's template: draws its detected plane as a feathered polygon in world space, rebuilt only on frames in
/// which the boundary changed, and tells the material the plane's normal.
/// </summary>
public abstract class ARCorePlaneVisualizerBase : Component
{
    public const float featherLength = FeatheredPolygon.FeatherLength;
    public const float featherScale = FeatheredPolygon.FeatherScale;
    public const string PlaneNormalProperty = "_PlaneNormal";

    public DetectedPlane? plane;
    /// <summary>
    /// The raw boundary of the last polygon drawn, not the feathered vertices.
    /// </summary>
    public List<Vector3> _previousFrameMeshVertices = [];
    public List<Vector3> _meshVertices = [];
    public Vector3 _planeCenter;
    public List<Color> _meshColors = [];
    public List<int> _meshIndices = [];
    protected Mesh? _mesh;
    protected MeshRenderer? _meshRenderer;

    public void Init(DetectedPlane detectedPlane, Material? material)
    {
        plane = detectedPlane;
        _meshRenderer = Find<MeshRenderer>();
        if (!_meshRenderer.IsAlive())
            return;

        if (material is not null)
            _meshRenderer.SharedMaterial = material;

        _mesh = _meshRenderer.Mesh ??= new Mesh { Name = "ARCorePlane" };
    }

    public void Hide() => SetShown(false);

    public void Show() => SetShown(true);

    public void UpdateMeshIfNeeded()
    {
        if (plane is null || !_mesh.IsAlive())
            return;

        plane.GetBoundaryPolygon(_meshVertices);
        // Fewer than three points enclose no area, so the last mesh is left standing.
        if (_AreVerticesListsEqual(_meshVertices, _previousFrameMeshVertices) || _meshVertices.Count < 3)
            return;

        // Copied before _meshVertices is replaced by the feathered result below; otherwise the
        // next comparison would set a raw boundary against feathered vertices and rebuild every
        // frame.
        _previousFrameMeshVertices = [.. _meshVertices];
        var centre = plane.CenterPose;
        _planeCenter = centre.Position;
        // The plane's own up axis turned into world space: an unrotated plane gives (0, 1, 0),
        // which the material receives as the colour (0, 1, 0, 0).
        var normal = centre.Rotation * Vector3.UnitY;
        UseNormal(normal);
        _meshRenderer.OrNull()?.Material?.Set(PlaneNormalProperty, new Color(normal.X, normal.Y, normal.Z, 0));

        var polygon = FeatheredPolygon.Build(_meshVertices, _planeCenter);
        (_meshVertices, _meshColors, _meshIndices) = (polygon.Vertices, polygon.Colors, polygon.Indices);
        polygon.WriteTo(_mesh, normal);
    }

    public static bool _AreVerticesListsEqual(List<Vector3> first, List<Vector3> second) => FeatheredPolygon.SameVertices(first, second);

    /// <summary>What a member of the family keeps of the normal.</summary>
    protected virtual void UseNormal(Vector3 normal) { }

    /// <summary>
    /// Switches only the renderer, so the object stays active and its mesh is kept.
    /// </summary>
    void SetShown(bool shown)
    {
        if (_meshRenderer.OrNull() is { } renderer)
            renderer.Enabled = shown;
    }
}
