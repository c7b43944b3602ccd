using Silk.NET.OpenGL;

namespace Zelvo.Rendering;

/// <summary>
/// The shadow that a key light without a shadow map of its own casts onto the floor: the outline of what stands there,
/// cast along the light onto the floor, sharp where a part comes near the floor and softer the higher it is, laid over the
/// floor as one blended decal. A shadow map would cost the frame about twice over under a software renderer; this is drawn
/// once and kept until a caster or the light's height in the sky changes. A light that turns about the upright (as the 3D
/// room's turns with the camera) keeps it too: the outline is cast for eight headings, and the two nearest the light's are
/// turned to it and mixed. Like the contact shadow it is made in pieces of the frame's new work, so that under the cover a
/// new one takes several short frames.
/// </summary>
sealed class FloorShadow(GL gl, GpuObjects objects, ShaderLibrary shaders, MeshDrawing drawing) : IDisposable
{
    const int Headings = 8, Columns = 4, CellAcross = 64, CellAlong = 128, Size = 256;

    /// <summary>The casters that one piece of a new shadow's draw takes, as the contact shadow's.</summary>
    const int CastersPerPiece = 8;

    /// <summary>Metres beyond the outline that the blur may reach.</summary>
    const float Spread = 0.3f;

    /// <summary>Metres that the shadow reaches beyond the footprint at most, however low the light and tall the caster.</summary>
    const float MaxLength = 2.5f;

    /// <summary>Metres above the floor up to which a part casts the tight shadow.</summary>
    const float Near = 0.4f;

    /// <summary>Metres of the blur of the tight shadow and of the whole.</summary>
    const float TightWidth = 0.025f, WideWidth = 0.14f;

    /// <summary>The share of the distance to the eye by which the decal is drawn nearer it, to lie over what lies on the floor: a plate, a rug.</summary>
    const float Pull = 0.985f;

    readonly RenderTarget map = new(gl, objects, InternalFormat.RG16f, depth: true);
    readonly RenderTarget spare = new(gl, objects, InternalFormat.RG16f, depth: false);
    readonly List<DrawItem> standing = [];
    readonly Mesh quad = SceneRenderer.UnitQuad();
    readonly List<(float Step, Vector4 Channels)> blurs = [];
    int? drawnKey;
    int piecesPerHeading, piecesDone;

    // The shadow being made or kept: the middle of what casts it, the floor's height, the slope of the light (metres along
    // the floor a metre of height casts), the casters' height, and the cells' extent across and along the light.
    Vector2 centre;
    float floor, slope, height;
    Vector4 extent;

    // The light's heading on the floor in this frame, and how strongly the decal darkens the floor.
    Vector2 heading;
    float strength;

    /// <summary>A shadow is made and falls in this frame.</summary>
    public bool Active { get; private set; }

    int Pieces => Headings * piecesPerHeading + blurs.Count;

    /// <param name="casters">Every shadow caster in the world: those that are not flat stand on the floor, seen or not, so that turning the camera keeps the shadow.</param>
    /// <param name="towards">The direction the light shines in; null for no such light.</param>
    /// <param name="darkening">How much of the floor's light the shadow takes away.</param>
    /// <param name="budget">The frame's share of new work; each piece of a new shadow asks it to start.</param>
    public void Update(IReadOnlyList<DrawItem> casters, Vector3? towards, float darkening, FrameBudget budget)
    {
        Active = false;
        if (towards is not { Y: < -0.1f } light || darkening <= 0)
            return;

        standing.Clear();
        standing.AddRange(casters.Where(caster => !ContactShadow.IsFlat(caster.Renderer.WorldBounds)));
        if (standing.Count == 0)
            return;

        var box = standing.Select(caster => caster.Renderer.WorldBounds).Aggregate((a, b) => a.Including(b));
        var across = new Vector2(light.X, light.Z);
        (heading, strength, height) = (across.Length() > 1e-4f ? Vector2.Normalize(across) : Vector2.UnitX, darkening, box.Size.Y + 0.01f);
        // Rounded, as a light that turns about the upright changes it in its last digits.
        var lightSlope = MathF.Round(across.Length() / -light.Y, 3);
        var key = ShadowMap.Key(standing, Size, Matrix4x4.CreateScale(lightSlope), 0);
        if (key != drawnKey)
            Plan(key, box, lightSlope);

        for (; piecesDone < Pieces && budget.TryStart(); piecesDone++)
        {
            if (piecesDone < Headings * piecesPerHeading)
                Draw(piecesDone / piecesPerHeading, piecesDone % piecesPerHeading * CastersPerPiece);
            else
                ShadowMap.BlurStep(gl, shaders, map, spare, Size, blurs[piecesDone - Headings * piecesPerHeading].Step, blurs[piecesDone - Headings * piecesPerHeading].Channels);
        }

        Active = piecesDone == Pieces;
    }

    void Plan(int key, Bounds box, float lightSlope)
    {
        (drawnKey, piecesDone, slope, floor) = (key, 0, lightSlope, box.Min.Y);
        centre = new(box.Center.X, box.Center.Z);
        // Whatever the heading, the outline's foot lies within the circle round the footprint, and its top as far beyond as
        // the light casts it; a cell is twice as long as wide, with square texels.
        var radius = new Vector2(box.Size.X, box.Size.Z).Length() / 2 + Spread;
        // A pipe up to the ceiling casts beyond the reach: the cells end there, and the shadow fades out before their end.
        var width = MathF.Max(2 * radius, (2 * radius + MathF.Min(slope * height, MaxLength)) / 2);
        extent = new(-width / 2, 1 / width, -radius, 1 / (2 * width));
        piecesPerHeading = (standing.Count + CastersPerPiece - 1) / CastersPerPiece;

        var texel = width / CellAcross;
        blurs.Clear();
        foreach (var step in ShadowMap.BlurSteps(TightWidth / texel / 3))
            blurs.Add((step, Vector4.One));

        foreach (var step in ShadowMap.BlurSteps(MathF.Sqrt(WideWidth * WideWidth - TightWidth * TightWidth) / texel / 3))
            blurs.Add((step, new Vector4(1, 0, 0, 0)));
    }

    /// <summary>Draws the casters from <paramref name="first"/> on, as many as a piece takes, into the cell of a heading; the first piece clears the map.</summary>
    void Draw(int cell, int first)
    {
        map.Bind(Size, Size);
        ShadowMap.PrepareDepthPass(gl);
        if (cell == 0 && first == 0)
        {
            gl.ClearColor(0, 0, 0, 0);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }

        var (x, y) = Cell(cell);
        gl.Viewport(x, y, CellAcross, CellAlong);
        var program = shaders.Mesh("contact", []);
        program.Use();
        program.Set("uViewProjection", Cast(cell * 2 * MathF.PI / Headings));
        program.Set("uFloor", floor);
        // Red: the whole outline, whatever its height; green: the part near the floor.
        program.Set("uReach", new Vector2(1e4f, Near));
        for (var i = first; i < Math.Min(first + CastersPerPiece, standing.Count); i++)
            drawing.Draw(program, standing[i].Renderer, standing[i].Mesh, standing[i].Part);
    }

    static (int X, int Y) Cell(int cell) => (cell % Columns * CellAcross, cell / Columns * CellAlong);

    /// <summary>
    /// From the world into a cell's clip space for a light of that heading: each point cast along the light onto the floor,
    /// across the light in x, along it in y, its height as depth, so that the lowest part wins.
    /// </summary>
    Matrix4x4 Cast(float angle)
    {
        var (dx, dz) = (MathF.Cos(angle), MathF.Sin(angle));
        var (sx, sy, sz) = (2 * extent.Y, 2 * extent.W, 2 / height);
        var (vmin, umin) = (extent.X, extent.Z);
        return new(
            -dz * sx, dx * sy, 0, 0,
            0, slope * sy, sz, 0,
            dx * sx, dz * sy, 0, 0,
            sx * (dz * centre.X - dx * centre.Y - vmin) - 1, sy * (-dx * centre.X - dz * centre.Y - slope * floor - umin) - 1, -sz * floor - 1, 1);
    }

    /// <summary>Lays the shadow over what has been drawn, with the blending that the caller has set.</summary>
    public void Draw(CameraView view, FrameBudget budget)
    {
        if (!Active || !budget.Allows(shaders.HasMesh("floorshadow", [])))
            return;

        var turn = MathF.Atan2(heading.Y, heading.X) / (2 * MathF.PI) * Headings;
        var below = (int)MathF.Floor(turn);
        var (a, b) = (Cell(Modulo(below)), Cell(Modulo(below + 1)));
        var program = shaders.Mesh("floorshadow", []);
        program.Use();
        program.Set("uViewProjection", view.ViewProjection);
        program.Set("uCameraPosition", view.Position);
        program.Set("uPull", Pull);
        program.Set("uShadow", 0);
        drawing.Bind(0, map.Texture);
        program.Set("uCentre", centre);
        program.Set("uHeading", heading);
        program.Set("uExtent", extent);
        program.Set("uCells", new Vector4(a.X, a.Y, b.X, b.Y) / Size);
        program.Set("uCellSize", new Vector2(CellAcross, CellAlong) / Size);
        program.Set("uMix", turn - below);
        program.Set("uStrength", strength);
        program.Set("uFade", Spread * extent.W);
        gl.Disable(EnableCap.CullFace);
        drawing.Draw(program, Decal(view.Position), quad, quad.SubMeshes[0]);

        static int Modulo(int cell) => (cell % Headings + Headings) % Headings;
    }

    /// <summary>The unit quad onto the floor that the cells cover, turned to the light's heading, then pulled towards the eye.</summary>
    Matrix4x4 Decal(Vector3 eye)
    {
        var (d, across) = (new Vector3(heading.X, 0, heading.Y), new Vector3(-heading.Y, 0, heading.X));
        var (width, length) = (1 / extent.Y, 1 / extent.W);
        var origin = new Vector3(centre.X, floor, centre.Y) + extent.Z * d + extent.X * across;
        var onFloor = new Matrix4x4(
            across.X * width, 0, across.Z * width, 0,
            d.X * length, 0, d.Z * length, 0,
            0, 0, 0, 0,
            origin.X, origin.Y, origin.Z, 1);
        return onFloor * Matrix4x4.CreateScale(Pull) * Matrix4x4.CreateTranslation(eye * (1 - Pull));
    }

    public void Dispose()
    {
        map.Dispose();
        spare.Dispose();
    }
}
