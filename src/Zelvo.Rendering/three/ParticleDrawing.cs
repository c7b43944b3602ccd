using Silk.NET.OpenGL;

namespace Zelvo.Rendering;

/// <summary>One particle system's squares in the frame's particle buffer, and how far it stands from the camera.</summary>
readonly record struct ParticleBatch(ParticleSystem System, Material Material, Blend Blend, int FirstQuad, int Quads, float Distance);

/// <summary>
/// Turns every visible particle into a square facing the camera (or stretched along its motion), farthest first within its
/// system, and puts the squares of all systems into one buffer a frame. Materials without a picture draw licks of flame.
/// </summary>
sealed unsafe class ParticleDrawing(GL gl, GpuObjects objects, ShaderLibrary shaders, MeshDrawing drawing) : IDisposable
{
    const int FloatsPerVertex = 11;
    static readonly int[] Corners = [0, 1, 2, 0, 2, 3];

    readonly List<ParticleBatch> batches = [];
    readonly List<string> defines = [];
    float[] vertices = new float[64 * 4 * FloatsPerVertex];
    float[] depths = [];
    int[] order = [];
    int quads, indexCapacity;
    uint array, vertexBuffer, indexBuffer;

    /// <summary>Builds and uploads the squares of every system that the camera sees; the batches come in no particular order.</summary>
    public IReadOnlyList<ParticleBatch> Collect(CameraView view)
    {
        batches.Clear();
        quads = 0;
        foreach (var system in ParticleSystem.All)
        {
            if (system is not { ParticleCount: > 0, Material: { } material } || !material.IsAlive() || !view.Shows(system.SceneObject.Layer))
                continue;

            var first = quads;
            if (Add(system, view) is not { } bounds || !view.Sees(bounds))
            {
                quads = first;
                continue;
            }

            var (_, blend) = DrawList.Classify(material);
            batches.Add(new(system, material, blend == Blend.Additive ? Blend.Additive : Blend.Alpha, first, quads - first, Vector3.Distance(view.Position, bounds.Center)));
        }

        if (quads > 0)
            Upload();

        return batches;
    }

    /// <summary>Draws a batch that <see cref="Collect"/> made for the same camera; depth is tested but not written.</summary>
    public void Draw(ParticleBatch batch, CameraView view)
    {
        defines.Clear();
        var pictured = drawing.Bind(0, batch.Material, Shaders.MainTex, srgb: true);
        if (!pictured && drawing.Textures.Get(FlameSprite.Picture, srgb: true) is var flame and not 0)
        {
            drawing.Bind(0, flame);
            defines.Add("FLAME");
        }
        else if (pictured)
        {
            defines.Add("MAIN_TEX");
        }

        var program = shaders.Particles(defines);
        program.Use();
        program.Set("uViewProjection", view.ViewProjection);
        program.Set("uMainTex", 0);
        program.Set("uColor", batch.Material.GetColor(Shaders.Color).Linear);
        program.Set("uTime", Time.Now);
        program.Set("uLicks", (float)FlameSprite.Licks);
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(array);
        // Licks of flame first dim what lies behind them by their thickness, then add their glow: over a bright room seen
        // through the far pane they stay orange instead of washing out, while among themselves they still add up.
        if (pictured || batch.Blend != Blend.Additive)
        {
            Quads(batch, BlendingFactor.One, batch.Blend == Blend.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
        }
        else
        {
            program.Set("uHide", FlameHides);
            Quads(batch, BlendingFactor.Zero, BlendingFactor.OneMinusSrcAlpha);
            program.Set("uHide", 0f);
            Quads(batch, BlendingFactor.One, BlendingFactor.One);
        }

        gl.BindVertexArray(0);
    }

    /// <summary>What lies behind a lick hides by this times its strength above a fifth: not at all behind its faint edges, so that many of them overlapping leave the lining lit, and most of it behind its heart.</summary>
    const float FlameHides = 2.5f;

    void Quads(ParticleBatch batch, BlendingFactor source, BlendingFactor destination)
    {
        gl.BlendFunc(source, destination);
        gl.DrawElements(PrimitiveType.Triangles, (uint)(batch.Quads * 6), DrawElementsType.UnsignedInt, (void*)(batch.FirstQuad * 6 * sizeof(int)));
    }

    public void Dispose()
    {
        if (array == 0)
            return;

        gl.DeleteVertexArray(array);
        objects.DeleteBuffer(vertexBuffer);
        objects.DeleteBuffer(indexBuffer);
    }

    /// <summary>Appends the system's squares, farthest first; returns the box around them, or null when none shows.</summary>
    Bounds? Add(ParticleSystem system, CameraView view)
    {
        var particles = system.Particles;
        var toWorld = system.SimulationToWorld;
        var count = particles.Length;
        if (depths.Length < count)
            (depths, order) = (new float[count], new int[count]);

        for (var i = 0; i < count; i++)
        {
            order[i] = i;
            depths[i] = -Vector3.Dot(Vector3.Transform(particles[i].Position, toWorld) - view.Position, view.Forward);
        }

        Array.Sort(depths, order, 0, count);
        var strength = system.Material!.GetTexture(Shaders.MainTex) is null ? Thinning(system, view) : 1;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var i = 0; i < count; i++)
        {
            ref readonly var particle = ref particles[order[i]];
            if (particle.Size <= 0 || particle.Color.A <= 0)
                continue;

            var centre = Vector3.Transform(particle.Position, toWorld);
            var (across, along) = Axes(system, particle, Vector3.TransformNormal(particle.Velocity, toWorld), centre, view);
            Quad(centre, across, along, particle, strength);
            var reach = new Vector3(across.Length() + along.Length());
            (min, max) = (Vector3.Min(min, centre - reach), Vector3.Max(max, centre + reach));
        }

        return min.X > max.X ? null : Bounds.Between(min, max);
    }

    /// <summary>Half the square's width and half its length as vectors in the world; the length points where the particle goes.</summary>
    static (Vector3 Across, Vector3 Along) Axes(ParticleSystem system, in Particle particle, Vector3 velocity, Vector3 centre, CameraView view)
    {
        var half = particle.Size / 2;
        if (system.RenderMode == ParticleRenderMode.Stretched)
        {
            var speed = velocity.Length();
            var direction = speed > 1e-5f ? velocity / speed : Vector3.UnitY;
            var across = Vector3.Cross(direction, centre - view.Position);
            if (across.LengthSquared() > 1e-10f)
            {
                var length = half * system.LengthScale + speed * system.VelocityScale / 2;
                return (Vector3.Normalize(across) * half, direction * length);
            }
        }

        var angle = particle.Rotation * Maths.DegToRad;
        var (sin, cos) = MathF.SinCos(angle);
        return ((view.Right * cos + view.Up * sin) * half, (view.Up * cos - view.Right * sin) * half);
    }

    /// <summary>
    /// How strongly each lick of flame shows, 1 from the front of a box-shaped fire and less from where the fire looks
    /// narrower: a fire wide across the front and shallow is seen from its side as all its licks crowded into a column, and
    /// without thinning their glows would add up to one pale lump.
    /// </summary>
    static float Thinning(ParticleSystem system, CameraView view)
    {
        if (system.Shape.Kind != ParticleShapeKind.Box)
            return 1;

        var toWorld = system.Transform.LocalToWorld;
        var box = system.Shape.BoxSize;
        Vector3[] axes = [Vector3.TransformNormal(Vector3.UnitX, toWorld) * box.X, Vector3.TransformNormal(Vector3.UnitY, toWorld) * box.Y, Vector3.TransformNormal(Vector3.UnitZ, toWorld) * box.Z];
        var lick = (system.StartSize.Min + system.StartSize.Max) / 2 * new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).Length();
        var seen = axes.Sum(axis => MathF.Abs(Vector3.Dot(axis, view.Right)));
        var widest = axes.Max(axis => axis.Length());
        return Math.Clamp((seen + lick) / (widest + lick), 0, 1);
    }

    void Quad(Vector3 centre, Vector3 across, Vector3 along, in Particle particle, float strength)
    {
        var needed = (quads + 1) * 4 * FloatsPerVertex;
        if (vertices.Length < needed)
            Array.Resize(ref vertices, needed * 2);

        var colour = particle.Color.Linear;
        colour.W *= strength;
        var life = new Vector2(particle.Variant, particle.NormalizedAge);
        var span = vertices.AsSpan(quads * 4 * FloatsPerVertex, 4 * FloatsPerVertex);
        Vertex(span, 0, centre - across - along, new(0, 0), colour, life);
        Vertex(span, 1, centre - across + along, new(0, 1), colour, life);
        Vertex(span, 2, centre + across + along, new(1, 1), colour, life);
        Vertex(span, 3, centre + across - along, new(1, 0), colour, life);
        quads++;
    }

    static void Vertex(Span<float> span, int corner, Vector3 position, Vector2 uv, Vector4 colour, Vector2 life)
    {
        var at = span.Slice(corner * FloatsPerVertex, FloatsPerVertex);
        position.CopyTo(at);
        uv.CopyTo(at[3..]);
        colour.CopyTo(at[5..]);
        life.CopyTo(at[9..]);
    }

    void Upload()
    {
        if (array == 0)
            Make();

        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // A fresh store each frame, so the card need not wait for last frame's draws to finish with the old one.
        gl.BufferData<float>(BufferTargetARB.ArrayBuffer, vertices.AsSpan(0, quads * 4 * FloatsPerVertex), BufferUsageARB.StreamDraw);
        if (quads > indexCapacity)
        {
            indexCapacity = Math.Max(quads, indexCapacity * 2);
            var indices = new int[indexCapacity * 6];
            for (var i = 0; i < indices.Length; i++)
                indices[i] = i / 6 * 4 + Corners[i % 6];

            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
            gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        }

        gl.BindVertexArray(0);
    }

    void Make()
    {
        array = gl.GenVertexArray();
        (vertexBuffer, indexBuffer) = (objects.Buffer(), objects.Buffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        (uint Index, int Size, int Offset)[] attributes = [(0, 3, 0), (1, 2, 3), (2, 4, 5), (3, 2, 9)];
        foreach (var (index, size, offset) in attributes)
        {
            gl.EnableVertexAttribArray(index);
            gl.VertexAttribPointer(index, size, VertexAttribPointerType.Float, false, FloatsPerVertex * sizeof(float), (void*)(offset * sizeof(float)));
        }

        gl.BindVertexArray(0);
    }
}
