using Silk.NET.OpenGL;

namespace Zelvo.Rendering;

/// <summary>
/// The soft dark patch on the floor under objects: the casters seen from below, each point darkening by how close the lowest
/// surface above it comes to the floor, then blurred; a second channel keeps what touches the floor in a tight blur, so that
/// the shadow is softer the higher its caster and darkest at a foot; a third goes on to a wide, faint patch, which floors
/// that only take shadows (AR's) add, as a real floor round an object gets less of the room's light. Kept until a caster moves. Drawing and each blur are
/// pieces of the frame's new work, so that while the screen is covered a new patch is made over several frames.
/// </summary>
sealed class ContactShadow(GL gl, GpuObjects objects, ShaderLibrary shaders, MeshDrawing drawing) : IDisposable
{
    const int Size = 256;

    /// <summary>The casters that one piece of a new patch's draw takes: a stove's parts, met first here, are slow to draw under a software renderer.</summary>
    const int CastersPerPiece = 8;

    /// <summary>Metres above the floor at which an object no longer darkens it.</summary>
    const float Reach = 0.4f;

    /// <summary>Metres above the floor within which a part touches it: a foot, a plinth's edge.</summary>
    const float Touch = 0.05f;

    /// <summary>Metres beyond an object's outline that its patch spreads.</summary>
    const float Spread = 0.3f;

    /// <summary>
    /// Metres of the blur of the whole patch, of the touch, which stays tight so that a foot stands in the dark, and of the
    /// wide patch, which fades out within the spread.
    /// </summary>
    const float SoftWidth = 0.12f, TouchWidth = 0.03f, WideWidth = 0.3f;

    /// <summary>Thinner than this, a flat object lies on the floor (a plate, a rug, the floor itself) and takes the shadow.</summary>
    const float Flat = 0.03f;

    readonly RenderTarget map = new(gl, objects, InternalFormat.Rgba16f, depth: true);
    readonly RenderTarget spare = new(gl, objects, InternalFormat.Rgba16f, depth: false);
    readonly List<DrawItem> standing = [];
    int? drawnKey;

    // The patch last keyed is made in pieces: its draw, some casters at a time, then each step of the touch's blur and of
    // the whole's, in texels and with the channels they blur. Those still to make follow the ones done.
    readonly List<(float Step, Vector4 Channels)> blurs = [];
    int drawPieces, piecesDone;
    Matrix4x4 fromBelow;

    /// <summary>Min x, min z, 1 / width, 1 / depth of the area covered.</summary>
    public Vector4 Area { get; private set; }

    public float Floor { get; private set; }
    public bool Active { get; private set; }
    public uint Texture => map.Texture;

    public static bool IsFlat(Bounds bounds) => bounds.Size.Y < Flat && bounds.Size.Y < 0.2f * MathF.Max(bounds.Size.X, bounds.Size.Z);

    /// <param name="casters">Every shadow caster in the world.</param>
    /// <param name="view">The camera, which must see a caster's box, after the spread.</param>
    /// <param name="budget">The frame's share of new work; each piece of a new patch asks it to start.</param>
    public void Update(List<DrawItem> casters, CameraView view, FrameBudget budget)
    {
        standing.Clear();
        Bounds? area = null;
        foreach (var caster in casters)
        {
            var bounds = caster.Renderer.WorldBounds;
            if (IsFlat(bounds) || !view.Sees(new(bounds.Center, bounds.Size + new Vector3(2 * Spread))))
                continue;

            standing.Add(caster);
            area = area?.Including(bounds) ?? bounds;
        }

        Active = area is not null;
        if (area is not { } box)
            return;

        var (min, max) = (box.Min - new Vector3(Spread, 0, Spread), box.Max + new Vector3(Spread, 0, Spread));
        Floor = min.Y;
        Area = new(min.X, min.Z, 1 / (max.X - min.X), 1 / (max.Z - min.Z));
        // Seen from below: x across, z up the map, height as depth.
        var clip = Projection.Orthographic(new(min.X, min.Z, min.Y), new(max.X, max.Z, max.Y + 0.01f));
        var seen = new Matrix4x4(1, 0, 0, 0, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 1) * clip;
        var key = ShadowMap.Key(standing, Size, seen, 0);
        if (key != drawnKey)
            Plan(key, seen, MathF.Max(max.X - min.X, max.Z - min.Z) / Size);

        for (; piecesDone < drawPieces + blurs.Count && budget.TryStart(); piecesDone++)
        {
            if (piecesDone < drawPieces)
                Draw(fromBelow, piecesDone * CastersPerPiece);
            else
                ShadowMap.BlurStep(gl, shaders, map, spare, Size, blurs[piecesDone - drawPieces].Step, blurs[piecesDone - drawPieces].Channels);
        }
    }

    void Plan(int key, Matrix4x4 seen, float texel)
    {
        (drawnKey, piecesDone, fromBelow) = (key, 0, seen);
        drawPieces = (standing.Count + CastersPerPiece - 1) / CastersPerPiece;
        blurs.Clear();
        foreach (var step in ShadowMap.BlurSteps(TouchWidth / texel / 3))
            blurs.Add((step, Vector4.One));

        // The patches go on to their full widths; the spreads of the blurs add up.
        Continue(TouchWidth, SoftWidth, texel, new Vector4(1, 0, 1, 0));
        Continue(SoftWidth, WideWidth, texel, new Vector4(0, 0, 1, 0));
    }

    /// <summary>Plans the blur that takes the chosen channels from one width to a wider one.</summary>
    void Continue(float from, float to, float texel, Vector4 channels)
    {
        foreach (var step in ShadowMap.BlurSteps(MathF.Sqrt(to * to - from * from) / texel / 3))
            blurs.Add((step, channels));
    }

    /// <summary>The programs have drawn and blurred a patch once.</summary>
    public bool IsWarm { get; private set; }

    /// <summary>
    /// Draws and blurs a patch of one small triangle, so that the first real patch, drawn in the frame that first shows a
    /// stove, does not also pay for the programs' first use under a software renderer. The next update draws anew.
    /// </summary>
    public void WarmUp()
    {
        var triangle = new Mesh();
        triangle.Set(new([new(0, 0, 0), new(0.1f, 0, 0), new(0, 0, 0.1f)], [0, 1, 2]) { Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY] });
        Draw(Matrix4x4.Identity, first: 0, triangle);
        ShadowMap.Blur(gl, shaders, map, spare, Size, 1);
        (drawnKey, IsWarm) = (null, true);
        blurs.Clear();
        (drawPieces, piecesDone) = (1, 1);
    }

    public void Dispose()
    {
        map.Dispose();
        spare.Dispose();
    }

    /// <summary>Draws the casters from <paramref name="first"/> on, as many as a piece takes; the first piece clears the map.</summary>
    void Draw(Matrix4x4 fromBelow, int first, Mesh? standIn = null)
    {
        map.Bind(Size, Size);
        ShadowMap.PrepareDepthPass(gl);
        if (first == 0)
        {
            gl.ClearColor(0, 0, 0, 0);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }

        var program = shaders.Mesh("contact", []);
        program.Use();
        program.Set("uViewProjection", fromBelow);
        program.Set("uFloor", Floor);
        program.Set("uReach", new Vector2(Reach, Touch));
        for (var i = first; i < Math.Min(first + CastersPerPiece, standing.Count); i++)
            drawing.Draw(program, standing[i].Renderer, standing[i].Mesh, standing[i].Part);

        if (standIn is not null)
            drawing.Draw(program, Matrix4x4.Identity, standIn, standIn.SubMeshes[0]);
    }
}
