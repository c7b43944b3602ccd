using Silk.NET.OpenGL;
using Texture = Zelvo.Engine.Texture;

namespace Zelvo.Rendering;

/// <summary>
/// The last pass of the 3D view: blends the samples of a multisampled picture, applies exposure and the tone curve over
/// the camera's background, smooths edges if asked and writes sRGB to the target.
/// </summary>
sealed class FinishingPass(GL gl, ShaderLibrary shaders, MeshDrawing drawing, FrameBudget budget, PassClock clock)
{
    readonly List<string> postDefines = [];
    readonly HashSet<GlProgram> finishedWith = [];

    // The background of the camera that drew the frame on the card behind this one.
    Color behindBare;

    public RenderOptions Options { get; set; } = new();

    /// <summary>Whether the programs that a frame without a background picture uses have been used once.</summary>
    public bool Warm { get; private set; }

    /// <summary>
    /// Finishes a picture of one pixel into the target with the programs that a frame without a background picture will
    /// use, once, so that the first frame with a 3D view does not pay for their first use; the frame then draws over it.
    /// </summary>
    public void WarmUp(RenderTarget frame, uint target)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        var passes = FinishingPasses(frame, target);
        SetFinishingDefines(frame, null);
        FirstUse(passes);
        Warm = true;
        frame.Bind(1, 1);
        Compose(frame, target, 1, 1, Color.Black, 0, passes);
    }

    /// <summary>Tones the drawn picture into the target, blending its samples if it has several a pixel.</summary>
    public void Finish(RenderTarget drawn, uint target, int width, int height, Camera camera)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        var passes = FinishingPasses(drawn, target);
        var backgroundMap = SetFinishingDefines(drawn, camera.BackgroundPicture);
        // No one sees a covered frame's finished picture: only a finishing program's first use is worth its time then.
        if (FirstUse(passes) || !budget.Covered)
            Compose(drawn, target, width, height, camera.BackgroundColor, backgroundMap, passes);

        drawing.Meshes.EndFrame();
        drawing.Textures.EndFrame();
    }

    /// <summary>
    /// Blends the samples of a multisampled picture, as <see cref="Finish"/> does, into its target of one sample, left in
    /// linear light with its coverage for another camera's finishing pass to read.
    /// </summary>
    public void Resolve(RenderTarget drawn, int width, int height)
    {
        if (drawn.Samples <= 1)
            return;

        drawn.Resolved(width, height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        BindFrame(drawn);
        var program = shaders.Screen("post", SampleDefines[drawn.Samples], "RESOLVE");
        program.Use();
        program.Set("uFrame", 0);
        shaders.DrawScreen();
        clock.Mark("resolve");
    }

    enum Passes { Plain, Filter, MarkThenFilter }

    // Made once, so that naming the samples makes no string a frame.
    static readonly string[] SampleDefines = [.. Enumerable.Range(0, 17).Select(samples => $"SAMPLES {samples}")];

    /// <summary>
    /// How the finishing pass draws the picture into the target, bound: the edge filter needs its depth to run on edges
    /// alone, and a multisampled picture has had its edges smoothed by its samples.
    /// </summary>
    Passes FinishingPasses(RenderTarget drawn, uint target) =>
        Options.Antialiasing != Antialiasing.EdgeFilter || drawn.Samples > 1 ? Passes.Plain : HasDepth(target) ? Passes.MarkThenFilter : Passes.Filter;

    /// <summary>
    /// Names the samples of the drawn picture and the background picture, if any, for the finishing programs; returns the
    /// background's name on the card.
    /// </summary>
    uint SetFinishingDefines(RenderTarget drawn, Texture? backgroundPicture)
    {
        // A background picture is already as the screen shows it, so it is read without conversion; one drawn on the card
        // is another camera's frame in linear light, toned here with this one's.
        var backgroundMap = backgroundPicture.IsAlive() ? drawing.Textures.Get(backgroundPicture, srgb: false) : 0;
        postDefines.Clear();
        if (drawn.Samples > 1)
            postDefines.Add(SampleDefines[drawn.Samples]);

        if (backgroundMap == 0)
            return 0;

        var drawnOnCard = drawing.Textures.IsDrawnOnCard(backgroundPicture!);
        postDefines.Add(drawnOnCard ? "BACKGROUND_LINEAR" : "BACKGROUND_MAP");
        behindBare = drawnOnCard ? drawing.Textures.DrawnBackground(backgroundPicture!) : default;
        return backgroundMap;
    }

    /// <summary>Whether one of the programs of <paramref name="passes"/> is used for the first time.</summary>
    bool FirstUse(Passes passes) => passes switch
    {
        Passes.Plain => finishedWith.Add(PostProgram("")),
        Passes.Filter => finishedWith.Add(PostProgram("EDGE_FILTER")),
        _ => finishedWith.Add(PostProgram("EDGE_MARK")) | finishedWith.Add(PostProgram("EDGE_FILTER")),
    };

    void Compose(RenderTarget drawn, uint target, int width, int height, Color background, uint backgroundMap, Passes passes)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        // The samples are read where they lie: a resolved copy would cost a pass over the picture and a picture's memory.
        BindFrame(drawn);
        if (backgroundMap != 0)
            drawing.Bind(1, backgroundMap);

        switch (passes)
        {
            case Passes.Plain:
                DrawPost("", width, height, background);
                break;
            case Passes.Filter:
                DrawPost("EDGE_FILTER", width, height, background);
                break;
            default:
                DrawPostFilteringEdges(width, height, background);
                break;
        }

        clock.Mark("post");
    }

    /// <summary>
    /// The edge filter in two passes: the first tones every pixel and marks those on an edge in the target's depth, the
    /// second smooths the marked ones alone, as the depth test passes no other to the program.
    /// </summary>
    void DrawPostFilteringEdges(int width, int height, Color background)
    {
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Always);
        gl.DepthMask(true);
        DrawPost("EDGE_MARK", width, height, background);
        // The filter's screen lies halfway between the marks.
        gl.DepthFunc(DepthFunction.Greater);
        gl.DepthMask(false);
        DrawPost("EDGE_FILTER", width, height, background);
        gl.DepthMask(true);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.DepthTest);
    }

    void BindFrame(RenderTarget drawn)
    {
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(drawn.Samples > 1 ? TextureTarget.Texture2DMultisample : TextureTarget.Texture2D, drawn.Texture);
    }

    /// <summary>The finishing program with the frame's defines and <paramref name="feature"/>.</summary>
    GlProgram PostProgram(string feature)
    {
        if (feature.Length == 0)
            return shaders.Screen("post", postDefines);

        postDefines.Add(feature);
        var program = shaders.Screen("post", postDefines);
        postDefines.RemoveAt(postDefines.Count - 1);
        return program;
    }

    /// <summary>The finishing program with the frame's defines and <paramref name="feature"/>, over the whole target.</summary>
    void DrawPost(string feature, int width, int height, Color background)
    {
        var program = PostProgram(feature);
        program.Use();
        program.Set("uBackgroundMap", 1);
        program.Set("uFrame", 0);
        program.Set("uTexel", new Vector2(1f / width, 1f / height));
        program.Set("uExposure", Options.Exposure);
        program.Set("uBackground", new Vector3(background.R, background.G, background.B));
        program.Set("uBehindBare", new Vector3(behindBare.R, behindBare.G, behindBare.B));
        shaders.DrawScreen();
    }

    /// <summary>Whether <paramref name="target"/>, bound, has a depth buffer; the window's (0) names its buffers apart.</summary>
    bool HasDepth(uint target)
    {
        const GLEnum WindowDepth = (GLEnum)0x1801;
        var attachment = target == 0 ? WindowDepth : (GLEnum)FramebufferAttachment.DepthAttachment;
        gl.GetFramebufferAttachmentParameter(GLEnum.Framebuffer, attachment, GLEnum.FramebufferAttachmentObjectType, out int type);
        return type != 0;
    }
}
