using Silk.NET.OpenGL;

namespace Zelvo.Rendering;

/// <summary>Draws sub-meshes with the object's matrices, and binds pictures to texture units.</summary>
sealed unsafe class MeshDrawing(GL gl, MeshCache meshes, TextureCache textures)
{
    public MeshCache Meshes => meshes;
    public TextureCache Textures => textures;

    /// <summary>False when the mesh has nothing to draw.</summary>
    public bool Draw(GlProgram program, MeshRenderer renderer, Mesh mesh, SubMesh part) => Draw(program, renderer.Transform.LocalToWorld, mesh, part);

    public bool Draw(GlProgram program, Matrix4x4 model, Mesh mesh, SubMesh part)
    {
        if (part.IndexCount == 0 || !meshes.Bind(mesh))
            return false;

        var mirrored = model.GetDeterminant() < 0;
        program.Set("uModel", model);
        program.Set("uNormalModel", Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : model);
        program.Set("uMirror", mirrored ? -1f : 1f);
        // Front faces wind clockwise as seen in this left-handed space; a mirrored object turns them round.
        gl.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gl.DrawElements(PrimitiveType.Triangles, (uint)part.IndexCount, DrawElementsType.UnsignedInt, (void*)(part.IndexStart * sizeof(int)));
        return true;
    }

    public void Bind(int unit, uint texture)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, texture);
    }

    /// <summary>Binds the material's picture; false when it has none.</summary>
    public bool Bind(int unit, Material material, string property, bool srgb)
    {
        if (material.GetTexture(property) is not { } picture || textures.Get(picture, srgb) is var name && name == 0)
            return false;

        Bind(unit, name);
        return true;
    }
}
