using Silk.NET.OpenGL;

namespace Zelvo.Rendering;

/// <summary>
/// One light's shadow map, stored as exp(c * depth) and blurred, so that one filtered read gives a soft edge and the map can
/// be kept for as long as neither the light nor any caster moves.
/// </summary>
sealed class ShadowMap(GL gl, GpuObjects objects, ShaderLibrary shaders, MeshDrawing drawing) : IDisposable
{
    /// <summary>c: how fast light returns behind an occluder, in units of the map's depth range.</summary>
    public const float Sharpness = 80;

    readonly RenderTarget depth = new(gl, objects, InternalFormat.R32f, depth: true);
    readonly RenderTarget blurred = new(gl, objects, InternalFormat.R32f, depth: false);
    int? drawnKey;

    /// <summary>From the world to 0..1 in the map.</summary>
    public Matrix4x4 WorldToMap { get; private set; }

    public uint Texture => depth.Texture;

    /// <param name="clip">From the world into the light's clip space.</param>
    /// <param name="origin">The light's position and 1 / range when depth is the distance from it; w = 0 for depth along the matrix.</param>
    /// <param name="blurTexels">0 for a hard edge.</param>
    public void Update(List<DrawItem> casters, int size, Matrix4x4 clip, Vector4 origin, float blurTexels)
    {
        WorldToMap = clip * Projection.ClipToMap;
        var key = Key(casters, size, clip, blurTexels);
        if (key == drawnKey)
            return;

        drawnKey = key;
        depth.Bind(size, size);
        PrepareDepthPass(gl);
        gl.ClearColor(MathF.Exp(Sharpness), 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        GlProgram? current = null;
        foreach (var caster in casters)
        {
            var cutoff = caster.Material.GetFloat(Shaders.Cutoff);
            var holes = cutoff > 0 && drawing.Bind(0, caster.Material, Shaders.MainTex, srgb: true);
            var program = shaders.Mesh("depth", [.. origin.W > 0 ? ["DISTANCE"] : Array.Empty<string>(), .. holes ? ["CUTOFF"] : Array.Empty<string>()]);
            if (program != current)
            {
                current = program;
                program.Use();
                program.Set("uViewProjection", clip);
                program.Set("uLightMatrix", WorldToMap);
                program.Set("uLightOrigin", origin);
                program.Set("uSharpness", Sharpness);
                program.Set("uMainTex", 0);
            }

            program.Set("uCutoff", cutoff);
            program.Set("uColor", caster.Material.GetColor(Shaders.Color).Linear);
            drawing.Draw(program, caster.Renderer, caster.Mesh, caster.Part);
        }

        if (blurTexels > 0)
            Blur(gl, shaders, depth, blurred, size, blurTexels);
    }

    public void Dispose()
    {
        depth.Dispose();
        blurred.Dispose();
    }

    /// <summary>Nearest surface wins, both faces count, nothing blends.</summary>
    public static void PrepareDepthPass(GL gl)
    {
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
    }

    /// <summary>Blurs <paramref name="target"/>'s picture in place, across and then up, through <paramref name="spare"/>.</summary>
    public static void Blur(GL gl, ShaderLibrary shaders, RenderTarget target, RenderTarget spare, int size, float texels)
    {
        gl.Disable(EnableCap.DepthTest);
        var program = shaders.Screen("blur");
        program.Use();
        program.Set("uSource", 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        var step = texels / 3 / size;
        spare.Bind(size, size);
        gl.BindTexture(TextureTarget.Texture2D, target.Texture);
        program.Set("uStep", new Vector2(step, 0));
        shaders.DrawScreen();
        target.Bind(size, size);
        gl.BindTexture(TextureTarget.Texture2D, spare.Texture);
        program.Set("uStep", new Vector2(0, step));
        shaders.DrawScreen();
        gl.Enable(EnableCap.DepthTest);
    }

    /// <summary>
    /// Changes when anything that the map shows has changed. Of a material that counts only its outline, so that a caster
    /// whose glow or colour changes every frame, as embers breathe, leaves the map as it is.
    /// </summary>
    public static int Key(List<DrawItem> casters, int size, Matrix4x4 matrix, float extra)
    {
        var hash = new HashCode();
        hash.Add(size);
        hash.Add(matrix);
        hash.Add(extra);
        foreach (var caster in casters)
        {
            hash.Add(caster.Renderer.InstanceId);
            hash.Add(caster.Mesh.Revision);
            hash.Add(caster.Part);
            AddOutline(ref hash, caster.Material);
            hash.Add(caster.Renderer.Transform.LocalToWorld);
        }

        return hash.ToHashCode();
    }

    /// <summary>What the depth pass reads of a material: the threshold of a cut-out and the alpha of its colour and picture.</summary>
    static void AddOutline(ref HashCode hash, Material material)
    {
        var cutoff = material.GetFloat(Shaders.Cutoff);
        hash.Add(cutoff);
        if (cutoff <= 0)
            return;

        hash.Add(material.GetColor(Shaders.Color).A);
        if (material.GetTexture(Shaders.MainTex) is { } picture)
            hash.Add((picture.InstanceId, picture.Revision));
    }
}
