namespace Zelvo.Engine.UI;

/// <summary>
/// A component beside a graphic that changes the triangles the graphic is drawn from, each time it paints. Only a sliced
/// image with a picture offers its triangles so far.
/// </summary>
public interface IMeshModifier
{
    /// <summary>Changes the triangles in place: three vertices to a triangle, in the graphic's own order.</summary>
    void ModifyMesh(List<UIVertex> vertices);
}
