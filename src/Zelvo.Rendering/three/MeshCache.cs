using Silk.NET.OpenGL;

namespace Zelvo.Rendering;

/// <summary>
/// The graphics card's copies of meshes: made on first draw, remade when the mesh's revision grows, and freed once the mesh is
/// destroyed or has not been drawn for a while, so that meshes of an unloaded scene do not stay on the card. A large mesh
/// goes up in pieces, each one piece of the frame's new work: under a cover a heavy model is spread over several frames.
/// </summary>
sealed unsafe class MeshCache(GL gl, GpuObjects objects, PassClock clock, FrameBudget budget) : IDisposable
{
    const int FramesKeptUnused = 180;
    const int FloatsPerVertex = 18;

    /// <summary>The vertices of one piece of an upload, with three indices to each.</summary>
    internal const int VerticesAPiece = 1 << 15;

    const int IndicesAPiece = 3 * VerticesAPiece;

    readonly Dictionary<Mesh, Entry> entries = [];
    long frame;

    public int Count => entries.Count;

    /// <summary>
    /// Binds the mesh's vertex array for drawing, uploading it first as far as the frame's budget allows; false for a mesh
    /// with nothing to draw and for one whose upload goes on in a later frame.
    /// </summary>
    /// <remarks>The caller has started the first piece of the upload with the budget: the rest are started here.</remarks>
    public bool Bind(Mesh mesh)
    {
        if (!mesh.IsAlive() || mesh.Indices.Length == 0)
            return false;

        if (!entries.TryGetValue(mesh, out var entry))
            entries[mesh] = entry = new(gl.GenVertexArray(), objects.Buffer(), objects.Buffer());

        entry.LastUsed = frame;
        gl.BindVertexArray(entry.VertexArray);
        if (entry.Revision == mesh.Revision)
            return true;

        clock.SetAside();
        var done = Upload(mesh, entry);
        clock.BookApart("mesh uploads");
        if (!done)
            return false;

        entry.Revision = mesh.Revision;
        entry.Pending = null;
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

    /// <summary>Uploads the pieces that the budget allows, the first one always.</summary>
    /// <returns>Whether the whole mesh is on the card now.</returns>
    bool Upload(Mesh mesh, Entry entry)
    {
        var (vertexCount, indexCount) = (mesh.Positions.Length, mesh.Indices.Length);
        if (entry.Pending is not { } pending || pending.Revision != mesh.Revision)
        {
            entry.Pending = pending = new(mesh.Revision, mesh.Normals.Length == vertexCount ? mesh.Normals : SmoothNormals(mesh));
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, entry.Vertices);
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertexCount * FloatsPerVertex * sizeof(float)), null, BufferUsageARB.StaticDraw);
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, entry.Indices);
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indexCount * sizeof(int)), null, BufferUsageARB.StaticDraw);
        }

        var pieces = Math.Max((vertexCount + VerticesAPiece - 1) / VerticesAPiece, (indexCount + IndicesAPiece - 1) / IndicesAPiece);
        for (var first = true; pending.Pieces < pieces; first = false)
        {
            if (!first && !budget.TryStart())
                return false;

            UploadPiece(mesh, entry, pending);
        }

        (uint Index, int Size, int Offset)[] attributes = [(0, 3, 0), (1, 3, 3), (2, 4, 6), (3, 2, 10), (4, 2, 12), (5, 4, 14)];
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, entry.Vertices);
        foreach (var (index, size, offset) in attributes)
        {
            gl.EnableVertexAttribArray(index);
            gl.VertexAttribPointer(index, size, VertexAttribPointerType.Float, false, FloatsPerVertex * sizeof(float), (void*)(offset * sizeof(float)));
        }

        return true;
    }

    /// <summary>The next range of vertices and of indices; a mesh of more indices than three a vertex has pieces of indices alone at the end.</summary>
    void UploadPiece(Mesh mesh, Entry entry, Pending pending)
    {
        var piece = pending.Pieces++;
        var from = Math.Min(piece * VerticesAPiece, mesh.Positions.Length);
        var count = Math.Min(VerticesAPiece, mesh.Positions.Length - from);
        if (count > 0)
        {
            var vertices = Interleave(mesh, pending.Normals, from, count);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, entry.Vertices);
            gl.BufferSubData<float>(BufferTargetARB.ArrayBuffer, from * FloatsPerVertex * sizeof(float), vertices);
        }

        var start = Math.Min(piece * IndicesAPiece, mesh.Indices.Length);
        var indices = mesh.Indices.AsSpan(start, Math.Min(IndicesAPiece, mesh.Indices.Length - start));
        if (indices.Length == 0)
            return;

        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, entry.Indices);
        gl.BufferSubData<int>(BufferTargetARB.ElementArrayBuffer, start * sizeof(int), indices);
    }

    /// <summary>
    /// Position, normal, tangent, uv, uv2, colour of <paramref name="count"/> vertices from <paramref name="from"/>; lists
    /// that the mesh leaves empty become white or zeros.
    /// </summary>
    static float[] Interleave(Mesh mesh, Vector3[] normals, int from, int count)
    {
        var all = mesh.Positions.Length;
        var data = new float[count * FloatsPerVertex];
        for (var at = 0; at < count; at++)
        {
            var i = from + at;
            var span = data.AsSpan(at * FloatsPerVertex, FloatsPerVertex);
            mesh.Positions[i].CopyTo(span);
            normals[i].CopyTo(span[3..]);
            if (mesh.Tangents.Length == all)
                mesh.Tangents[i].CopyTo(span[6..]);

            if (mesh.Uv.Length == all)
                mesh.Uv[i].CopyTo(span[10..]);

            var second = mesh.Uv2.Length == all ? mesh.Uv2 : mesh.Uv;
            if (second.Length == all)
                second[i].CopyTo(span[12..]);

            (mesh.Colors.Length == all ? mesh.Colors[i] : Vector4.One).CopyTo(span[14..]);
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

        /// <summary>The upload under way, of the mesh's revision then.</summary>
        public Pending? Pending { get; set; }
    }

    sealed class Pending(int revision, Vector3[] normals)
    {
        public int Revision => revision;
        public Vector3[] Normals => normals;
        public int Pieces { get; set; }
    }
}
