using Silk.NET.OpenGL;

namespace Zelvo.Rendering;

/// <summary>
/// The graphics card's copies of meshes: made on first draw, remade when the mesh's revision grows, and freed once the mesh is
/// destroyed or has not been drawn for a while, so that meshes of an unloaded scene do not stay on the card. A large mesh
/// goes up in pieces, each one piece of the frame's new work: under a cover a heavy model is spread over several frames.
/// The card holds only the attributes that the mesh has: one it lacks is read as a constant (white, or zeros), and a
/// second texture set it lacks reads the first.
/// </summary>
sealed unsafe class MeshCache(GL gl, GpuObjects objects, PassClock clock, FrameBudget budget) : IDisposable
{
    const int FramesKeptUnused = 180;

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
        {
            SetMissing(entry.Layout);
            return true;
        }

        clock.SetAside();
        var done = Upload(mesh, entry);
        clock.BookApart("mesh uploads");
        if (!done)
            return false;

        (entry.Revision, entry.Layout) = (mesh.Revision, entry.Pending!.Layout);
        entry.Pending = null;
        SetMissing(entry.Layout);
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
            entry.Pending = pending = new(mesh.Revision, mesh.Normals.Length == vertexCount ? mesh.Normals : SmoothNormals(mesh), VertexLayout.Of(mesh));
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, entry.Vertices);
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertexCount * pending.Layout.Stride * sizeof(float)), null, BufferUsageARB.StaticDraw);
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

        var layout = pending.Layout;
        (uint Index, int Size, int Offset)[] attributes =
            [(0, 3, 0), (1, 3, 3), (2, 4, layout.Tangent), (3, 2, layout.Uv), (4, 2, layout.Uv2), (5, 4, layout.Color)];
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, entry.Vertices);
        foreach (var (index, size, offset) in attributes)
        {
            if (offset < 0)
            {
                gl.DisableVertexAttribArray(index);
                continue;
            }

            gl.EnableVertexAttribArray(index);
            gl.VertexAttribPointer(index, size, VertexAttribPointerType.Float, false, (uint)(layout.Stride * sizeof(float)), (void*)(offset * sizeof(float)));
        }

        return true;
    }

    /// <summary>
    /// The constants that stand for the attributes the mesh lacks, as they were uploaded before: a constant is the context's,
    /// not the vertex array's, so it is set at every bind.
    /// </summary>
    void SetMissing(VertexLayout layout)
    {
        if (layout.Tangent < 0)
            gl.VertexAttrib4(2, 0f, 0f, 0f, 0f);

        if (layout.Uv < 0)
            gl.VertexAttrib2(3, 0f, 0f);

        if (layout.Uv2 < 0)
            gl.VertexAttrib2(4, 0f, 0f);

        if (layout.Color < 0)
            gl.VertexAttrib4(5, 1f, 1f, 1f, 1f);
    }

    /// <summary>The next range of vertices and of indices; a mesh of more indices than three a vertex has pieces of indices alone at the end.</summary>
    void UploadPiece(Mesh mesh, Entry entry, Pending pending)
    {
        var piece = pending.Pieces++;
        var from = Math.Min(piece * VerticesAPiece, mesh.Positions.Length);
        var count = Math.Min(VerticesAPiece, mesh.Positions.Length - from);
        if (count > 0)
        {
            var stride = pending.Layout.Stride;
            var vertices = new float[count * stride];
            Interleave(mesh, pending.Normals, pending.Layout, from, vertices);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, entry.Vertices);
            gl.BufferSubData<float>(BufferTargetARB.ArrayBuffer, from * stride * sizeof(float), vertices);
        }

        var start = Math.Min(piece * IndicesAPiece, mesh.Indices.Length);
        var indices = mesh.Indices.AsSpan(start, Math.Min(IndicesAPiece, mesh.Indices.Length - start));
        if (indices.Length == 0)
            return;

        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, entry.Indices);
        gl.BufferSubData<int>(BufferTargetARB.ElementArrayBuffer, start * sizeof(int), indices);
    }

    /// <summary>The vertices from <paramref name="from"/> that fill <paramref name="data"/>, laid out as the layout says.</summary>
    static void Interleave(Mesh mesh, Vector3[] normals, VertexLayout layout, int from, Span<float> data)
    {
        for (var at = 0; at * layout.Stride < data.Length; at++)
        {
            var i = from + at;
            var span = data.Slice(at * layout.Stride, layout.Stride);
            mesh.Positions[i].CopyTo(span);
            normals[i].CopyTo(span[3..]);
            if (layout.Tangent >= 0)
                mesh.Tangents[i].CopyTo(span[layout.Tangent..]);

            if (layout.Uv >= 0)
                mesh.Uv[i].CopyTo(span[layout.Uv..]);

            if (layout.Uv2 > layout.Uv)
                mesh.Uv2[i].CopyTo(span[layout.Uv2..]);

            if (layout.Color >= 0)
                mesh.Colors[i].CopyTo(span[layout.Color..]);
        }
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
        public VertexLayout Layout { get; set; }

        /// <summary>The upload under way, of the mesh's revision then.</summary>
        public Pending? Pending { get; set; }
    }

    sealed class Pending(int revision, Vector3[] normals, VertexLayout layout)
    {
        public int Revision => revision;
        public Vector3[] Normals => normals;
        public VertexLayout Layout => layout;
        public int Pieces { get; set; }
    }
}

/// <summary>
/// Where each attribute of a vertex starts, in floats after position (0) and normal (3), and the floats a vertex takes; -1
/// for an attribute the mesh lacks. A second texture set that the mesh lacks shares the first one's place.
/// </summary>
readonly record struct VertexLayout(int Stride, int Tangent, int Uv, int Uv2, int Color)
{
    public static VertexLayout Of(Mesh mesh)
    {
        var all = mesh.Positions.Length;
        var stride = 6;
        int Take(bool has, int floats)
        {
            if (!has)
                return -1;

            stride += floats;
            return stride - floats;
        }

        var tangent = Take(mesh.Tangents.Length == all, 4);
        var uv = Take(mesh.Uv.Length == all, 2);
        var uv2 = mesh.Uv2.Length == all ? Take(true, 2) : uv;
        var color = Take(mesh.Colors.Length == all, 4);
        return new(stride, tangent, uv, uv2, color);
    }
}
