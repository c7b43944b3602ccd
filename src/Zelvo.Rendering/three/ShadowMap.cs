using Silk.NET.OpenGL;

namespace Zelvo.Rendering;

/// <summary>
/// One light's shadow map, stored as exp(c * depth) and blurred, so that one filtered read gives a soft edge and the map can
/// be kept for as long as neither the light nor any caster moves. The casters are drawn in pieces of the frame's new work,
/// a large one in several: under a cover a heavy model's map is drawn over several frames.
/// </summary>
sealed class ShadowMap(GL gl, GpuObjects objects, ShaderLibrary shaders, MeshDrawing drawing) : IDisposable
{
    /// <summary>c: how fast light returns behind an occluder, in units of the map's depth range.</summary>
    public const float Sharpness = 80;

    readonly RenderTarget depth = new(gl, objects, InternalFormat.R32f, depth: true);
    readonly RenderTarget blurred = new(gl, objects, InternalFormat.R32f, depth: false);
    int? drawnKey;

    // The map being drawn, of this key, up to this caster and index within it.
    (int Key, int Caster, int Index)? inProgress;

    /// <summary>From the world to 0..1 in the map.</summary>
    public Matrix4x4 WorldToMap { get; private set; }

    public uint Texture => depth.Texture;

    /// <param name="clip">From the world into the light's clip space.</param>
    /// <param name="origin">The light's position and 1 / range when depth is the distance from it; w = 0 for depth along the matrix.</param>
    /// <param name="blurTexels">0 for a hard edge.</param>
    /// <param name="budget">The frame's share of new work: each piece of drawing the map anew is a piece of it.</param>
    public void Update(List<DrawItem> casters, int size, Matrix4x4 clip, Vector4 origin, float blurTexels, FrameBudget budget)
    {
        WorldToMap = clip * Projection.ClipToMap;
        var key = Key(casters, size, clip, blurTexels);
        if (key == drawnKey || !budget.TryStart())
            return;

        depth.Bind(size, size);
        PrepareDepthPass(gl);
        if (inProgress?.Key != key)
        {
            gl.ClearColor(MathF.Exp(Sharpness), 0, 0, 0);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
            inProgress = (key, 0, 0);
        }

        GlProgram? current = null;
        var (_, from, fromIndex) = inProgress.Value;
        var index = fromIndex;
        for (var i = from; i < casters.Count; i++, index = 0)
        {
            var caster = casters[i];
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
            if (holes)
                drawing.SetMapUvs(program, caster.Material, 1);

            for (; index < caster.Part.IndexCount; index += MeshCache.VerticesAPiece * 3)
            {
                // The piece that the update started with is the first one drawn; a mesh still going up waits as well.
                var piece = new SubMesh(caster.Part.IndexStart + index, Math.Min(MeshCache.VerticesAPiece * 3, caster.Part.IndexCount - index));
                if ((i, index) != (from, fromIndex) && !budget.TryStart()
                    || !drawing.Draw(program, caster.Renderer, caster.Mesh, piece) && !drawing.Meshes.IsOnCard(caster.Mesh))
                {
                    inProgress = (key, i, index);
                    return;
                }
            }
        }

        (drawnKey, inProgress) = (key, null);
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

    /// <summary>Of one blur step to the next, how much wider the taps lie: close enough that each pass reads a picture already smooth at its spacing.</summary>
    const float BlurGrowth = 1.6f;

    /// <summary>
    /// Blurs <paramref name="target"/>'s picture in place, across and then up, through <paramref name="spare"/>, as wide as one
    /// nine-tap pass of <paramref name="texels"/> / 3 would. A single wide pass leaves its taps texels apart and draws an edge
    /// as a stack of faint copies; passes of growing steps (each reading what the one before smoothed) add up to the same
    /// width as one smooth ramp.
    /// </summary>
    /// <param name="channels">1 for each channel to blur; the others keep their values.</param>
    public static void Blur(GL gl, ShaderLibrary shaders, RenderTarget target, RenderTarget spare, int size, float texels, Vector4? channels = null)
    {
        foreach (var step in BlurSteps(texels / 3))
            BlurStep(gl, shaders, target, spare, size, step, channels ?? Vector4.One);
    }

    /// <summary>One step of <see cref="Blur"/>: across into the spare target, then up back into the target.</summary>
    public static void BlurStep(GL gl, ShaderLibrary shaders, RenderTarget target, RenderTarget spare, int size, float step, Vector4 channels)
    {
        gl.Disable(EnableCap.DepthTest);
        var program = shaders.Screen("blur");
        program.Use();
        program.Set("uSource", 0);
        program.Set("uChannels", channels);
        gl.ActiveTexture(TextureUnit.Texture0);
        spare.Bind(size, size);
        gl.BindTexture(TextureTarget.Texture2D, target.Texture);
        program.Set("uStep", new Vector2(step / size, 0));
        shaders.DrawScreen();
        target.Bind(size, size);
        gl.BindTexture(TextureTarget.Texture2D, spare.Texture);
        program.Set("uStep", new Vector2(0, step / size));
        shaders.DrawScreen();
        gl.Enable(EnableCap.DepthTest);
    }

    /// <summary>
    /// Steps in texels, growing by <see cref="BlurGrowth"/> from about one texel, whose spreads add up to that of one pass of
    /// <paramref name="step"/>.
    /// </summary>
    public static IReadOnlyList<float> BlurSteps(float step)
    {
        var count = step <= 1 ? 1 : (int)MathF.Ceiling(MathF.Log(step) / MathF.Log(BlurGrowth)) + 1;
        var sum = 0f;
        for (var i = 0; i < count; i++)
            sum += MathF.Pow(BlurGrowth, 2 * i);

        var first = step / MathF.Sqrt(sum);
        return [.. Enumerable.Range(0, count).Select(i => first * MathF.Pow(BlurGrowth, i))];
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

    /// <summary>What the depth pass reads of a material: the threshold of a cut-out, the alpha of its colour and picture, and how the picture lies.</summary>
    static void AddOutline(ref HashCode hash, Material material)
    {
        var cutoff = material.GetFloat(Shaders.Cutoff);
        hash.Add(cutoff);
        if (cutoff <= 0)
            return;

        hash.Add(material.GetColor(Shaders.Color).A);
        if (material.GetTexture(Shaders.MainTex) is not { } picture)
            return;

        hash.Add((picture.InstanceId, picture.Revision));
        hash.Add(material.GetFloat(Shaders.UvSet(Shaders.MainTex)));
        hash.Add(material.GetVector(Shaders.UvRowU(Shaders.MainTex), default));
        hash.Add(material.GetVector(Shaders.UvRowV(Shaders.MainTex), default));
    }
}
