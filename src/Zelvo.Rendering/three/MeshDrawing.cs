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

    /// <summary>The maps in the order of their units.</summary>
    internal static readonly string[] Maps = [Shaders.MainTex, Shaders.MetallicRoughnessMap, Shaders.NormalMap, Shaders.OcclusionMap, Shaders.EmissionMap];

    // The names of each map's set and transform, made once rather than in every draw.
    static readonly string[] MapSetNames = [.. Maps.Select(Shaders.UvSet)];
    static readonly string[] MapRowUNames = [.. Maps.Select(Shaders.UvRowU)];
    static readonly string[] MapRowVNames = [.. Maps.Select(Shaders.UvRowV)];

    readonly float[] mapSets = new float[Maps.Length];
    readonly Vector3[] mapRowsU = new Vector3[Maps.Length], mapRowsV = new Vector3[Maps.Length];

    /// <summary>
    /// The texture set and transform of each of the first <paramref name="count"/> maps, as uMapSet, uMapU and uMapV; the
    /// occlusion map reads the second set unless told.
    /// </summary>
    public void SetMapUvs(GlProgram program, Material material, int count)
    {
        for (var i = 0; i < count; i++)
        {
            mapSets[i] = material.GetFloat(MapSetNames[i], Maps[i] == Shaders.OcclusionMap ? 1 : 0);
            mapRowsU[i] = material.GetVector(MapRowUNames[i], new(1, 0, 0, 0)).AsVector3();
            mapRowsV[i] = material.GetVector(MapRowVNames[i], new(0, 1, 0, 0)).AsVector3();
        }

        program.Set("uMapSet", mapSets.AsSpan(0, count));
        program.Set("uMapU", mapRowsU.AsSpan(0, count));
        program.Set("uMapV", mapRowsV.AsSpan(0, count));
    }
}
