using Silk.NET.OpenGL;

namespace Zelvo.Rendering;

/// <summary>
/// The graphics card's copies of meshes: made on first draw, remade when the mesh's revision grows, and freed once the mesh is
/// destroyed or has not been drawn for a while, so that meshes of an unloaded scene do not stay on the card.
/// </summary>
sealed unsafe class MeshCache(GL gl, GpuObjects objects, PassClock clock) : IDisposable
{
    const int FramesKeptUnused = 180;
    const int FloatsPerVertex = 18;

    readonly Dictionary<Mesh, Entry> entries = [];
    long frame;

    public int Count => entries.Count;

    /// <summary>Binds the mesh's vertex array for drawing; null for a mesh with nothing to draw.</summary>
    public bool Bind(Mesh mesh)
    {
        if (!mesh.IsAlive() || mesh.Indices.Length == 0)
            return false;

        if (!entries.TryGetValue(mesh, out var entry))
            entries[mesh] = entry = new(gl.GenVertexArray(), objects.Buffer(), objects.Buffer());

        gl.BindVertexArray(entry.VertexArray);
        if (entry.Revision != mesh.Revision)
        {
            clock.SetAside();
            Upload(mesh, entry);
            clock.BookApart("mesh uploads");
            entry.Revision = mesh.Revision;
        }

        entry.LastUsed = frame;
        return true;
    }

    /// <summary>Whether <see cref="Bind"/> has nothing to upload for the mesh.</summary>
    public bool IsOnCard(Mesh mesh) =>
        !mesh.IsAlive() || mesh.Indices.Length == 0 || entries.TryGetValue(mesh, out var entry) && entry.Revision == mesh.Revision;

    /// <summary>Frees the copies of destroyed meshes and of those not drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        foreach (var (mesh, entry) in entries)
        {
            if (mesh.IsDestroyed || frame - entry.LastUsed > FramesKeptUnused)
            {
                Free(entry);
                entries.Remove(mesh);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            Free(entry);

        entries.Clear();
    }

    void Upload(Mesh mesh, Entry entry)
    {
        var vertices = Interleave(mesh);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, entry.Vertices);
        gl.BufferData<float>(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, entry.Indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);

        (uint Index, int Size, int Offset)[] attributes = [(0, 3, 0), (1, 3, 3), (2, 4, 6), (3, 2, 10), (4, 2, 12), (5, 4, 14)];
        foreach (var (index, size, offset) in attributes)
        {
            gl.EnableVertexAttribArray(index);
            gl.VertexAttribPointer(index, size, VertexAttribPointerType.Float, false, FloatsPerVertex * sizeof(float), (void*)(offset * sizeof(float)));
        }
    }

    /// <summary>
    /// Position, normal, tangent, uv, uv2, colour; lists that the mesh leaves empty become normals of its own, white or zeros.
    /// </summary>
    static float[] Interleave(Mesh mesh)
    {
        var count = mesh.Positions.Length;
        var normals = mesh.Normals.Length == count ? mesh.Normals : SmoothNormals(mesh);
        var data = new float[count * FloatsPerVertex];
        for (var i = 0; i < count; i++)
        {
            var span = data.AsSpan(i * FloatsPerVertex, FloatsPerVertex);
            mesh.Positions[i].CopyTo(span);
            normals[i].CopyTo(span[3..]);
            if (mesh.Tangents.Length == count)
                mesh.Tangents[i].CopyTo(span[6..]);

            if (mesh.Uv.Length == count)
                mesh.Uv[i].CopyTo(span[10..]);

            var second = mesh.Uv2.Length == count ? mesh.Uv2 : mesh.Uv;
            if (second.Length == count)
                second[i].CopyTo(span[12..]);

            (mesh.Colors.Length == count ? mesh.Colors[i] : Vector4.One).CopyTo(span[14..]);
        }

        return data;
    }

    /// <summary>Area-weighted face normals, for meshes that come without any.</summary>
    static Vector3[] SmoothNormals(Mesh mesh)
    {
        var normals = new Vector3[mesh.Positions.Length];
        var (p, index) = (mesh.Positions, mesh.Indices);
        for (var i = 0; i + 2 < index.Length; i += 3)
        {
            var face = Vector3.Cross(p[index[i + 1]] - p[index[i]], p[index[i + 2]] - p[index[i]]);
            normals[index[i]] += face;
            normals[index[i + 1]] += face;
            normals[index[i + 2]] += face;
        }

        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].Normalized;

        return normals;
    }

    void Free(Entry entry)
    {
        gl.DeleteVertexArray(entry.VertexArray);
        objects.DeleteBuffer(entry.Vertices);
        objects.DeleteBuffer(entry.Indices);
    }

    sealed class Entry(uint vertexArray, uint vertices, uint indices)
    {
        public uint VertexArray => vertexArray;
        public uint Vertices => vertices;
        public uint Indices => indices;
        public int Revision { get; set; } = -1;
        public long LastUsed { get; set; }
    }
}
