namespace Zelvo.CommonUtilityModule;

/// <summary>
/// Shears a nine-sliced image by an angle about its bottom edge: each horizontal line of the slicing moves sideways by its
/// height above the bottom times the angle's tangent, so a positive angle leans the top to the right and the slices keep
/// their borders' height. Other meshes than the 54 vertices of a nine-sliced image are left as they are.
/// </summary>
public sealed class AngleDistortionFor9SlicedImages : Component, IMeshModifier
{
    const int SlicedVertices = 54;

    /// <summary>Degrees.</summary>
    public float angle;

    public void ModifyMesh(List<UIVertex> vertices)
    {
        if (vertices.Count != SlicedVertices)
            return;

        // Every vertex of one slicing line has that line's height, so one rule moves the lines as wholes.
        var tangent = MathF.Tan(angle * Maths.DegToRad);
        var bottom = vertices[0].Position.Y;
        for (var i = 0; i < vertices.Count; i++)
        {
            var position = vertices[i].Position;
            vertices[i] = vertices[i] with { Position = position with { X = position.X + tangent * MathF.Abs(position.Y - bottom) } };
        }
    }
}
