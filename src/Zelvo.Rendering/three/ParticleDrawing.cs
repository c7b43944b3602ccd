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
        var flame = pictured ? 0u : drawing.Textures.Get(FlameSprite.Picture, srgb: true);
        var licks = flame != 0;
        if (licks)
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
        // Licks of flame, though added, hide what lies behind them by their strength, as sooty flames do: a row of them seen
        // end on then reads as the nearest tongues over those behind, not as one glowing lump.
        gl.BlendFunc(BlendingFactor.One, batch.Blend == Blend.Additive && !licks ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(array);
        gl.DrawElements(PrimitiveType.Triangles, (uint)(batch.Quads * 6), DrawElementsType.UnsignedInt, (void*)(batch.FirstQuad * 6 * sizeof(int)));
        gl.BindVertexArray(0);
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
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var i = 0; i < count; i++)
        {
            ref readonly var particle = ref particles[order[i]];
            if (particle.Size <= 0 || particle.Color.A <= 0)
                continue;

            var centre = Vector3.Transform(particle.Position, toWorld);
            var (across, along) = Axes(system, particle, Vector3.TransformNormal(particle.Velocity, toWorld), centre, view);
            Quad(centre, across, along, particle);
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

        var (right, up, tall) = (view.Right, view.Up, 1f);
        if (system.RenderMode == ParticleRenderMode.Upright)
        {
            // Seen from straight above a standing square has no face to show; it then faces the camera as a billboard does.
            var across = Vector3.Cross(view.Position - centre, Vector3.UnitY);
            if (across.LengthSquared() > 1e-10f)
                (right, up) = (Vector3.Normalize(across), Vector3.UnitY);

            tall = system.LengthScale;
        }

        var angle = particle.Rotation * Maths.DegToRad;
        var (sin, cos) = MathF.SinCos(angle);
        return ((right * cos + up * sin) * half, (up * cos - right * sin) * half * tall);
    }

    void Quad(Vector3 centre, Vector3 across, Vector3 along, in Particle particle)
    {
        var needed = (quads + 1) * 4 * FloatsPerVertex;
        if (vertices.Length < needed)
            Array.Resize(ref vertices, needed * 2);

        var colour = particle.Color.Linear;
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
