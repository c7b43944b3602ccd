using Silk.NET.OpenGL;
using SkiaSharp;

namespace Zelvo.Rendering;

/// <summary>
/// The 3D pass. Every enabled camera, lowest depth first, draws into one linear, high-range picture: opaque objects front to
/// back, then the shadows on shadow-only floors, then blended things back to front (glass, alpha, additive glows and
/// world-space canvases). A last pass applies exposure and the tone curve, smooths edges and writes sRGB to the target.
/// </summary>
sealed class SceneRenderer : IDisposable
{
    const int FramesBeforeWarmUp = 30;

    readonly GL gl;
    readonly GpuObjects objects;
    readonly ShaderLibrary shaders;
    readonly MeshDrawing drawing;
    readonly FrameLighting lighting;
    readonly WorldCanvases canvases;
    readonly ParticleDrawing particles;
    readonly List<(float Distance, int Kind, int Index)> blended = [];
    readonly DrawList list = new();
    readonly CameraView view = new();
    readonly Mesh quad = UnitQuad();
    readonly FinishingPass finishing;
    RenderTarget frame;
    readonly List<string> defines = [];
    readonly List<Camera> cameras = [];
    readonly HashSet<GlProgram> prepared = [];
    readonly HashSet<(GlProgram, Blend)> drawnOnce = [];
    readonly FrameBudget budget;
    GlProgram? current;
    int framesWithoutView;

    public SceneRenderer(GL gl, GRContext gpu, SkiaUiPainter painter)
    {
        this.gl = gl;
        objects = new(gl);
        Clock = new(gl);
        budget = new(gl);
        shaders = new(gl, Clock);
        drawing = new(gl, new(gl, objects, Clock, budget), new(gl, objects, Clock));
        lighting = new(gl, objects, shaders, drawing, budget);
        canvases = new(gl, objects, gpu, painter);
        particles = new(gl, objects, shaders, drawing);
        finishing = new(gl, shaders, drawing, budget, Clock);
        frame = Frame3D(Options);
        Pictures = new(gl, objects, this);
    }

    public PassClock Clock { get; }

    /// <summary>The frames drawn for other cameras, or read back.</summary>
    public CameraPictures Pictures { get; }

    /// <summary>The picture the screen's cameras draw into.</summary>
    public RenderTarget Frame => frame;

    public TextureCache Textures => drawing.Textures;

    /// <summary>How the new work of covered frames is spread over several of them.</summary>
    public FrameBudget Budget => budget;

    public RenderOptions Options
    {
        get => lighting.Options;
        set
        {
            if (value.Antialiasing != lighting.Options.Antialiasing)
            {
                frame.Dispose();
                frame = Frame3D(value);
            }

            lighting.Options = value;
            finishing.Options = value;
            Clock.On = value.MeasurePasses;
        }
    }

    public GpuObjectCounts Live => objects.Counts;

    /// <summary>
    /// Draws the world's cameras into the framebuffer; false when nothing is drawn: there is no camera, or the screen is
    /// covered and the frame's step has used its share.
    /// </summary>
    public bool Render(uint target, int width, int height)
    {
        budget.Begin(Screen.Covered);
        CollectCameras();
        if (cameras.Count == 0)
        {
            budget.End();
            // A frame without a 3D view, such as the opening's, is cheap: a good one to make ready what a later one needs,
            // though not one of the very first, which the app's start waits for.
            if (++framesWithoutView <= FramesBeforeWarmUp || !lighting.CanWarmUp && finishing.Warm)
                return false;

            ResetState();
            if (lighting.CanWarmUp)
                lighting.WarmUp();
            else
                finishing.WarmUp(frame, target);

            return false;
        }

        if (budget.UsedUpBeforeDrawing())
        {
            budget.End();
            return false;
        }

        var quads = canvases.Paint();
        Clock.Mark("canvases");
        ResetState();
        for (var i = 0; i < cameras.Count; i++)
            DrawCamera(cameras[i], frame, width, height, clearColour: i == 0, quads);

        finishing.Finish(frame, target, width, height, cameras[0]);
        budget.End();
        return true;
    }

    /// <summary>One camera alone, with the world-space canvases, into <paramref name="into"/>, cleared.</summary>
    public void DrawAlone(Camera camera, RenderTarget into, int width, int height)
    {
        var quads = canvases.Paint();
        ResetState();
        DrawCamera(camera, into, width, height, clearColour: true, quads);
    }

    /// <inheritdoc cref="FinishingPass.Resolve"/>
    public void Resolve(RenderTarget drawn, int width, int height) => finishing.Resolve(drawn, width, height);

    /// <inheritdoc cref="FinishingPass.Finish"/>
    public void Finish(RenderTarget drawn, uint target, int width, int height, Camera camera) => finishing.Finish(drawn, target, width, height, camera);

    /// <summary>Lets go of the world's shadow maps.</summary>
    public void ForgetLighting(World world) => lighting.Forget(world);

    public void Dispose()
    {
        canvases.Dispose();
        particles.Dispose();
        lighting.Dispose();
        drawing.Meshes.Dispose();
        drawing.Textures.Dispose();
        Pictures.Dispose();
        frame.Dispose();
        shaders.Dispose();
    }

    /// <summary>The enabled cameras, lowest depth first; of equal depth in the order they came.</summary>
    void CollectCameras()
    {
        cameras.Clear();
        foreach (var camera in Camera.All)
            cameras.Add(camera);

        for (var i = 1; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var at = i;
            for (; at > 0 && cameras[at - 1].Depth > camera.Depth; at--)
                cameras[at] = cameras[at - 1];

            cameras[at] = camera;
        }
    }

    /// <summary>A picture for the 3D pass to draw into under the options.</summary>
    public RenderTarget Frame3D(RenderOptions options) => new(gl, objects, RenderOptions.FrameFormat, depth: true, options.Samples);

    /// <summary>Skia leaves its own state behind: samplers, pixel buffers, row lengths, scissors and blending.</summary>
    void ResetState()
    {
        for (var unit = 0u; unit < 16; unit++)
            gl.BindSampler(unit, 0);

        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.BindBuffer(BufferTargetARB.PixelPackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.FramebufferSrgb);
        gl.Disable(EnableCap.Blend);
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.DepthFunc(DepthFunction.Lequal);
        current = null;
    }

    void DrawCamera(Camera camera, RenderTarget into, int width, int height, bool clearColour, IReadOnlyList<CanvasQuad> quads)
    {
        view.Aim(camera, (float)width / height);
        lighting.Prepare(view);
        Clock.Mark("shadows");
        list.Collect(view);
        Clock.Mark("collect");

        into.Bind(width, height);
        var background = camera.BackgroundColor.Linear;
        gl.ClearColor(background.X, background.Y, background.Z, 0);
        gl.Clear(clearColour ? ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit : ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.DepthTest);
        current = null;
        prepared.Clear();

        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        foreach (var item in list.Opaque)
            Draw(item, view);

        Clock.Mark("opaque");

        gl.Enable(EnableCap.Blend);
        gl.DepthMask(false);
        gl.BlendFuncSeparate(BlendingFactor.Zero, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.One);
        lighting.DrawFloorShadow(view);
        current = null;
        foreach (var item in list.Grounded)
            Draw(item, view);

        DrawBlended(view, quads);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        Clock.Mark("blended");
    }

    /// <summary>Meshes, particle systems and canvases merged by distance, farthest first.</summary>
    void DrawBlended(CameraView view, IReadOnlyList<CanvasQuad> quads)
    {
        const int Mesh = 0, Particles = 1, Canvas = 2;
        var systems = particles.Collect(view);
        blended.Clear();
        for (var i = 0; i < list.Blended.Count; i++)
            blended.Add((list.Blended[i].Distance, Mesh, i));

        for (var i = 0; i < systems.Count; i++)
            blended.Add((systems[i].Distance, Particles, i));

        for (var i = 0; i < quads.Count; i++)
        {
            if (view.Shows(quads[i].Canvas.SceneObject.Layer) && view.Sees(quads[i].Bounds))
                blended.Add((Vector3.Distance(view.Position, quads[i].Bounds.Center), Canvas, i));
        }

        // Farthest first; at equal distance meshes before particles before canvases, as they were added.
        blended.Sort((a, b) => a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance) : a.Kind != b.Kind ? a.Kind.CompareTo(b.Kind) : a.Index.CompareTo(b.Index));
        foreach (var (_, kind, index) in blended)
        {
            switch (kind)
            {
                case Mesh:
                    Draw(list.Blended[index], view);
                    break;
                case Particles:
                    particles.Draw(systems[index], view);
                    current = null;
                    break;
                default:
                    DrawCanvas(quads[index], view);
                    break;
            }
        }
    }

    void Draw(DrawItem item, CameraView view)
    {
        var material = item.Material;
        var startedBefore = budget.Started;
        if (!MapsOnCard(material, item.Look) || !budget.Allows(drawing.Meshes.IsOnCard(item.Mesh)))
            return;

        var name = ProgramName(item.Look);
        defines.Clear();
        var maps = item.Look switch
        {
            Look.Standard => BindStandardMaps(material, item.Mesh),
            Look.Unlit => BindMap(0, material, "MAIN_TEX"),
            _ => 0,
        };
        if (item.Look is Look.Standard or Look.Unlit && material.GetFloat(Shaders.Cutoff) > 0)
            defines.Add("CUTOFF");

        if (item.Blend == Blend.Alpha && item.Look == Look.Standard)
            defines.Add("BLENDED");

        if (item.Look == Look.Unlit)
            defines.Add(item.Blend == Blend.Opaque ? "BLEND 0" : "BLEND 1");

        // Glows added to what lies behind are flames: flat cards that must not show their edges.
        if (item.Look == Look.Unlit && item.Blend == Blend.Additive)
            defines.Add("EDGE_ON_FADE");

        if (ShaderLibrary.IsLit(name))
            lighting.Choose(item.Renderer, item.Renderer.ReceiveShadows || item.Look == Look.Grounded, defines);

        if (!budget.Allows(shaders.HasMesh(name, defines)))
            return;

        var program = Use(name, view);
        // Under a cover only what is new is drawn, to make it ready: the cover hides the rest, and the frame stays short.
        if (!budget.Allows(drawnOnce.Contains((program, item.Blend))) || budget.Covered && budget.Started == startedBefore)
            return;

        SetBlend(item.Blend);
        SetCulling(item.Look == Look.Grounded || CullsBackFaces(item, material));
        switch (item.Look)
        {
            case Look.Standard:
                SetStandard(program, material, maps);
                break;
            case Look.Glass:
                program.Set("uColor", material.GetColor(Shaders.Color).Linear);
                program.Set("uRoughness", material.GetFloat(Shaders.Roughness, 0.05f));
                break;
            case Look.Unlit:
                program.Set("uColor", material.GetColor(Shaders.Color).Linear);
                program.Set("uCutoff", material.GetFloat(Shaders.Cutoff));
                drawing.SetMapUvs(program, material, 1);
                break;
            case Look.Grounded:
                program.Set("uStrength", material.GetFloat(Shaders.ShadowStrength, 1));
                break;
        }

        if (ShaderLibrary.IsLit(name))
            lighting.ApplyChoice(program);

        // A program's first draw in a blend compiles it for the card under some drivers; timed, it is booked apart.
        if (!drawnOnce.Add((program, item.Blend)) || !Clock.On)
        {
            drawing.Draw(program, item.Renderer, item.Mesh, item.Part);
            return;
        }

        drawing.Meshes.Bind(item.Mesh);
        Clock.SetAside();
        drawing.Draw(program, item.Renderer, item.Mesh, item.Part);
        Clock.BookApart("first draws");
    }

    /// <summary>Uploads the look's pictures of the material that are not on the card yet, as the frame's budget allows.</summary>
    /// <returns>False when one of them must wait for a later frame.</returns>
    bool MapsOnCard(Material material, Look look)
    {
        var count = look switch { Look.Standard => Maps.Length, Look.Unlit => 1, _ => 0 };
        for (var unit = 0; unit < count; unit++)
        {
            if (material.GetTexture(Maps[unit]) is not { } picture || drawing.Textures.IsOnCard(picture, IsColour(unit)))
                continue;

            if (!budget.TryStart())
                return false;

            drawing.Textures.Get(picture, IsColour(unit));
        }

        return true;
    }

    /// <summary>Binds the material's pictures to units 0 to 4 and names them for the program; returns which are bound.</summary>
    int BindStandardMaps(Material material, Mesh mesh)
    {
        var maps = BindMap(0, material, "MAIN_TEX")
            | BindMap(1, material, "METAL_ROUGH_MAP")
            | BindMap(2, material, "NORMAL_MAP")
            | BindMap(3, material, "OCCLUSION_MAP")
            | BindMap(4, material, "EMISSION_MAP");
        if ((maps & 4) != 0 && mesh.Tangents.Length == 0)
            defines.Add("DERIVED_TANGENTS");

        if (material.GetFloat(Shaders.EmberPulse) > 0)
            defines.Add("EMBER_PULSE");

        return maps;
    }

    int BindMap(int unit, Material material, string define)
    {
        if (!drawing.Bind(unit, material, Maps[unit], IsColour(unit)))
            return 0;

        defines.Add(define);
        return 1 << unit;
    }

    void SetStandard(GlProgram program, Material material, int maps)
    {
        // As glTF has it: with a map the factors scale it, so they default to 1.
        var mapped = (maps & 2) != 0;
        program.Set("uColor", material.GetColor(Shaders.Color).Linear);
        program.Set("uMetallic", material.GetFloat(Shaders.Metallic, mapped ? 1 : 0));
        program.Set("uRoughness", material.GetFloat(Shaders.Roughness, mapped ? 1 : 0.5f));
        program.Set("uNormalScale", material.GetFloat(Shaders.NormalScale, 1));
        var emission = material.HasProperty(Shaders.EmissionColor) ? material.GetColor(Shaders.EmissionColor).Linear.AsVector3()
            : (maps & 16) != 0 ? Vector3.One : Vector3.Zero;
        program.Set("uEmission", emission);
        program.Set("uCutoff", material.GetFloat(Shaders.Cutoff));
        if (material.GetFloat(Shaders.EmberPulse) is > 0 and var pulse)
        {
            program.Set("uEmberPulse", pulse);
            // Kept small, so that the noise keeps its grain however long the app runs.
            program.Set("uTime", (float)(Time.Now % 4096));
        }

        drawing.SetMapUvs(program, material, Maps.Length);
    }

    /// <summary>
    /// Opaque and glass faces turned away are not drawn unless the material says it is seen from both sides. A pane is a
    /// thin slab whose front face stands for both its surfaces: drawn from behind as well, it would tint what lies beyond
    /// twice and mirror the room twice over.
    /// </summary>
    static bool CullsBackFaces(DrawItem item, Material material) =>
        (item.Look == Look.Glass || item.Look == Look.Standard && item.Blend == Blend.Opaque) && material.GetFloat(Shaders.DoubleSided) == 0;

    static ReadOnlySpan<string> Maps => MeshDrawing.Maps;

    /// <summary>Colour pictures, the base and the glow, are read as sRGB; the data maps as they are.</summary>
    static bool IsColour(int unit) => unit is 0 or 4;

    void DrawCanvas(CanvasQuad canvasQuad, CameraView view)
    {
        defines.Clear();
        var program = Use("canvas", view);
        SetBlend(Blend.Alpha);
        SetCulling(false);
        drawing.Bind(0, canvasQuad.Texture);
        drawing.Draw(program, canvasQuad.Model, quad, quad.SubMeshes[0]);
    }

    /// <summary>The program for the name and the current defines, in use, with the camera's uniforms set once a frame.</summary>
    GlProgram Use(string name, CameraView view)
    {
        var program = shaders.Mesh(name, defines);
        if (program != current)
        {
            current = program;
            program.Use();
        }

        if (!prepared.Add(program))
            return program;

        program.Set("uViewProjection", view.ViewProjection);
        program.Set("uCameraPosition", view.Position);
        program.Set("uMainTex", 0);
        program.Set("uMetallicRoughnessMap", 1);
        program.Set("uNormalMap", 2);
        program.Set("uOcclusionMap", 3);
        program.Set("uEmissionMap", 4);
        if (ShaderLibrary.IsLit(name))
            lighting.Apply(program, view);

        return program;
    }

    static string ProgramName(Look look) => look switch
    {
        Look.Glass => "glass",
        Look.Grounded => "grounded",
        Look.Unlit => "unlit",
        Look.Canvas => "canvas",
        _ => "standard",
    };

    void SetBlend(Blend blend)
    {
        switch (blend)
        {
            case Blend.Alpha:
                gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                break;
            case Blend.Additive:
                gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
                break;
            case Blend.Glass:
                gl.BlendFunc(BlendingFactor.One, BlendingFactor.Src1Color);
                break;
        }
    }

    void SetCulling(bool on)
    {
        if (on)
            gl.Enable(EnableCap.CullFace);
        else
            gl.Disable(EnableCap.CullFace);
    }

    internal static Mesh UnitQuad()
    {
        var mesh = new Mesh();
        mesh.Set(new([new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)], [0, 1, 2, 0, 2, 3])
        {
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        });
        return mesh;
    }
}
