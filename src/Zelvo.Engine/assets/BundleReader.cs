/*
 * Turns the bytes of one file into a BundleContent through a single call of Read. The size limit
 * and BundleCheck come first, because Parse then lets the library read with its own validation off
 * and the later steps build on what was checked. Textures are made before materials and materials
 * before meshes, since each step finds the earlier results by the file's index; those arrays must
 * keep the file's order and length. The mirroring is spread over node placement, vertices,
 * triangle order and animation keys, and has to change in all of them together.
 */
using System.Buffers.Binary;
using System.Text.Json;
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;
using Gltf = SharpGLTF.Schema2;

namespace Zelvo.Engine;

/// <summary>
/// Reads one binary glTF file into meshes, materials, pictures, sounds and a node tree, mirrored from the file's
/// right-handed space into ours by negating x: a model looks as it did and still faces +z. Triangles then wind
/// clockwise seen from their front. Anything outside the file, or beyond the limits, refuses the whole file.
/// </summary>
static class BundleReader
{
    /// <summary>
    /// 268,435,456 bytes; a file of just that size still passes.
    /// </summary>
    public const long MostBytes = 256L << 20;
    /// <summary>
    /// Shared with BundleCheck, so the check before parsing and the counts while meshes are built
    /// hold to the same bound.
    /// </summary>
    const int MostVertices = BundleCheck.MostVertices;
    const int MostIndices = BundleCheck.MostIndices;
    /// <summary>
    /// Counts the pictures themselves, not the textures, as several textures can show one picture.
    /// </summary>
    const int MostPictures = 256;
    /// <summary>
    /// Counts stored values over all animations, so a key of a cubic spline counts as three.
    /// </summary>
    const int MostKeys = 4 << 20;

    /// <summary>Pixels of all pictures together: a stove's maps are a few dozen pictures of 2048 pixels square.</summary>
    const long MostPixels = 128L << 20;

    /// <exception cref="InvalidDataException">With the reason why the file is refused.</exception>
    public static BundleContent Read(byte[] file, IPictureCodec codec)
    {
        if (file.LongLength > MostBytes)
            throw new InvalidDataException($"at {file.LongLength} bytes it is larger than the {MostBytes} bytes allowed");

        // Has to stay ahead of Parse, which switches off the library's validation. NodeOf and
        // Attribute also count on it, for the shape of the tree and for the kinds of numbers.
        BundleCheck.Check(file);
        var model = Parse(file);
        var nodes = Nodes(model);
        var textures = Textures(model, codec);
        // One material for each in the file, in the same order, because Meshes picks them by
        // logical index.
        var materials = model.LogicalMaterials.Select(material => MaterialOf(material, textures)).ToArray();
        // The roots are all nodes without a parent, whether or not a scene lists them; each scene
        // holds its own list besides.
        return new(
            nodes,
            [.. nodes.Where(node => model.LogicalNodes[node.Index].VisualParent is null).Select(node => node.Index)],
            [.. model.LogicalScenes.Select(scene => new BundleScene(NameOf(scene.Name, "Scene", scene.LogicalIndex), [.. scene.VisualChildren.Select(node => node.LogicalIndex)]))],
            Meshes(model, materials),
            materials,
            textures,
            Sounds(model),
            Animations(model))
        { NotDrawn = NotDrawn(model) };
    }

    /// <summary>What the file holds that is not drawn, in a few words; empty when all of it is.</summary>
    static string[] NotDrawn(ModelRoot model)
    {
        // Only reports and refuses nothing. Each kind is named once however often it occurs: two
        // meshes of lines and one skin give "lines" and "skins". Sets count from 0, so a set above
        // 1 is the third or later.
        var parts = model.LogicalMeshes.SelectMany(mesh => mesh.Primitives).ToArray();
        (bool Held, string What)[] kinds =
        [
            (parts.Any(part => part.DrawPrimitiveType == PrimitiveType.POINTS), "points"),
            (parts.Any(part => part.DrawPrimitiveType is PrimitiveType.LINES or PrimitiveType.LINE_LOOP or PrimitiveType.LINE_STRIP), "lines"),
            (parts.Any(part => part.MorphTargetsCount > 0), "morph targets"),
            (model.LogicalSkins.Count > 0, "skins"),
            (model.LogicalPunctualLights.Count > 0, "lights (a stove lights its fire with a Light component)"),
            (model.LogicalCameras.Count > 0, "cameras (the app places its own)"),
            (model.LogicalMaterials.SelectMany(material => material.Channels).Any(channel => channel.Texture is not null && SetOf(channel) > 1), "maps on a third or later texture set (read through the first)"),
        ];
        return [.. kinds.Where(kind => kind.Held).Select(kind => kind.What)];
    }

    static ModelRoot Parse(byte[] file)
    {
        try
        {
            // The library calls RefuseOutside when it needs something that is not in the file, so
            // such a reference ends the reading.
            var context = ReadContext.Create(RefuseOutside);
            // The checks above and the reading below stand for the library's own, which walks the node tree by recursion.
            context.Validation = ValidationMode.Skip;
            // The stream reads straight from the given array and cannot write to it.
            return context.ReadBinarySchema2(new MemoryStream(file, writable: false));
        }
        catch (Exception problem)
        {
            // The library may wrap what RefuseOutside throws in exceptions of its own. Walking the
            // inner ones finds the real reason, which would otherwise be reported as a broken
            // file.
            for (var inner = problem; inner is not null; inner = inner.InnerException)
            {
                if (inner is OutsideException outside)
                    throw new InvalidDataException(outside.Message, problem);
            }

            throw new InvalidDataException($"it breaks the rules of binary glTF ({problem.Message})", problem);
        }
    }

    /// <summary>
    /// Never returns; the return type is there only to fit the callback that the library expects.
    /// </summary>
    static ArraySegment<byte> RefuseOutside(string uri) => throw new OutsideException(uri);

    /// <summary>The tree was checked before the library read the file: one parent each, no cycle, not too deep.</summary>
    static BundleNode[] Nodes(ModelRoot model) => [.. model.LogicalNodes.Select(NodeOf)];

    static BundleNode NodeOf(Node node)
    {
        // A node placed by a matrix is split into its parts; the mirror below then applies to them as to any other.
        var local = node.LocalTransform;
        // Both branches below replace all three values.
        var (scale, rotation, position) = (Vector3.One, Quaternion.Identity, Vector3.Zero);
        if (local.IsMatrix)
        {
            // Decompose fails for a matrix that cannot be split this way, such as one with a
            // marked shear.
            if (!Matrix4x4.Decompose(local.Matrix, out scale, out rotation, out position))
                throw new InvalidDataException($"the matrix of node {node.LogicalIndex} is no position, rotation and scale");
        }
        else
        {
            (scale, rotation, position) = (local.Scale, local.Rotation, local.Translation);
        }

        if (!Finite(position) || !Finite(scale) || !float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W))
            throw new InvalidDataException($"node {node.LogicalIndex} is placed at a value that is not a number");

        // A list that cannot be read is kept as a problem on the node and not thrown, so the model
        // loads without those components.
        var (components, problem) = ComponentsOf(node.Extras);
        // The scale goes through unmirrored: stretching along the axes gives the same result
        // before and after x is negated. A position of (1, 2, 3) becomes (-1, 2, 3).
        return new(
            node.LogicalIndex,
            NameOf(node.Name, "Node", node.LogicalIndex),
            Mirror(position),
            Mirror(Quaternion.Normalize(rotation)),
            scale,
            [.. node.VisualChildren.Select(child => child.LogicalIndex)],
            node.Mesh?.LogicalIndex,
            components,
            problem,
            LayerOf(node.Extras));
    }

    /// <summary>A layer from 0 to 31 in the extras' "layer"; anything else is the default layer.</summary>
    static int LayerOf(JsonNode? extras) =>
        ((extras as JsonObject)?["layer"] as JsonValue)?.TryGetValue<int>(out var layer) == true && layer is >= 0 and < 32 ? layer : 0;

    /// <summary>Modelling tools write the list as an array, or as text that holds one.</summary>
    static (JsonArray?, string?) ComponentsOf(JsonNode? extras)
    {
        // Extras that are missing, or are no object, count as having no list, which is no problem.
        var list = (extras as JsonObject)?["components"];
        try
        {
            // Text is parsed and then judged like a list written directly, so text that holds an
            // object ends as "no array" below. A value that is not text goes there unparsed.
            if (list is JsonValue text && text.TryGetValue<string>(out var json))
                list = JsonNode.Parse(json);
        }
        catch (JsonException problem)
        {
            return (null, $"its component list is no JSON: {problem.Message}");
        }

        return list switch
        {
            null => (null, null),
            JsonArray entries => (entries, null),
            _ => (null, "its component list is no array"),
        };
    }

    static Texture[] Textures(ModelRoot model, IPictureCodec codec)
    {
        BundleCheck.Limit(model.LogicalImages.Count, MostPictures, "pictures");
        // Decoded pictures by image index, so a picture that several textures use is decoded once.
        var pictures = new Texture?[model.LogicalImages.Count];
        // The first pass reads only the heads of the pictures in use and adds up their pixels,
        // each picture once. The total is thus known before memory goes into decoding.
        var pixels = 0L;
        foreach (var image in model.LogicalTextures.Select(texture => texture.PrimaryImage).OfType<Gltf.Image>().Distinct())
        {
            var (width, height) = PictureSize(image.Content.Content.Span);
            // The cast comes before the product, as width times height can exceed an int. The
            // limit of 134,217,728 pixels holds 32 pictures of 2048 x 2048.
            BundleCheck.Limit(pixels += (long)width * height, MostPixels, $"pixels in its pictures up to picture {image.LogicalIndex} ({width} x {height})");
        }

        // Each texture gets a Texture of its own even when the picture is shared, because wrapping
        // and filtering belong to the texture. The order is the file's, as Map looks textures up
        // by logical index.
        return [.. model.LogicalTextures.Select(texture =>
        {
            var image = texture.PrimaryImage ?? throw new InvalidDataException($"texture {texture.LogicalIndex} has no picture");
            var picture = pictures[image.LogicalIndex] ??= Decode(image, codec);
            var copy = new Texture(picture.Width, picture.Height, picture.Pixels) { Name = NameOf(image.Name ?? texture.Name, "Picture", image.LogicalIndex) };
            Sample(copy, texture.Sampler);
            return copy;
        })];
    }

    /// <summary>The size that a PNG or JPEG file gives in its head, read before anything is decoded; 0 x 0 for other kinds.</summary>
    static (int Width, int Height) PictureSize(ReadOnlySpan<byte> file)
    {
        // In a PNG, 8 bytes of signature are followed by 4 of length and 4 of chunk type, so the
        // width is at 16 and the height at 20, which needs 24 bytes. Sizes beyond an int are cut
        // to its maximum, as the cast could make them negative.
        if (file.Length >= 24 && file[..8].SequenceEqual((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]))
            return ((int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(file[16..]), int.MaxValue), (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(file[20..]), int.MaxValue));

        if (file.Length < 4 || file[0] != 0xFF || file[1] != 0xD8)
            return (0, 0);

        // JPEG: walk the segments to the first frame head (SOF0 to SOF15 but for DHT, JPG and DAC).
        for (var at = 2; at + 9 <= file.Length && file[at] == 0xFF;)
        {
            // The loop's condition keeps 9 bytes in reach from here, enough for the furthest read
            // below, at + 8.
            var marker = file[at + 1];
            // After the marker come 2 bytes of length and 1 of precision, then the height at + 5
            // and the width at + 7. The file has the height first, so the two are swapped here.
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
                return (BinaryPrimitives.ReadUInt16BigEndian(file[(at + 7)..]), BinaryPrimitives.ReadUInt16BigEndian(file[(at + 5)..]));

            // The length counts its own two bytes but not the marker's two: a segment of length 16
            // moves on by 18. Even a length of 0 moves on by 2, so the loop ends.
            at += 2 + BinaryPrimitives.ReadUInt16BigEndian(file[(at + 2)..]);
        }

        return (0, 0);
    }

    static Texture Decode(Gltf.Image image, IPictureCodec codec)
    {
        var bytes = image.Content.Content;
        if (bytes.IsEmpty)
            throw new InvalidDataException($"picture {image.LogicalIndex} is empty");

        // The codec does not know which picture it was given, so its reason is passed on with the
        // picture's number.
        try
        {
            return codec.Decode(bytes.Span);
        }
        catch (InvalidDataException problem)
        {
            throw new InvalidDataException($"picture {image.LogicalIndex} cannot be used: {problem.Message}", problem);
        }
    }

    static void Sample(Texture texture, TextureSampler? sampler)
    {
        // Without a sampler the texture keeps the wrapping and filter it was made with.
        if (sampler is null)
            return;

        texture.Wrap = (WrapOf(sampler.WrapS), WrapOf(sampler.WrapT));
        // A nearest magnifying filter decides alone. Otherwise a minifying filter without mipmaps
        // gives bilinear, and all others, an unset one too, give trilinear.
        texture.Filter = sampler.MagFilter == TextureInterpolationFilter.NEAREST ? TextureFilter.Point : sampler.MinFilter switch
        {
            TextureMipMapFilter.LINEAR or TextureMipMapFilter.NEAREST => TextureFilter.Bilinear,
            _ => TextureFilter.Trilinear,
        };
    }

    /// <summary>
    /// Repeat is also the format's default.
    /// </summary>
    static TextureWrap WrapOf(TextureWrapMode mode) => mode switch
    {
        TextureWrapMode.CLAMP_TO_EDGE => TextureWrap.Clamp,
        TextureWrapMode.MIRRORED_REPEAT => TextureWrap.Mirror,
        _ => TextureWrap.Repeat,
    };

    static Material MaterialOf(Gltf.Material source, Texture[] textures)
    {
        // A material without the transmission channel counts as letting nothing through.
        var transmission = Factor(source.FindChannel("Transmission"), "TransmissionFactor", 0);
        var baseColor = source.FindChannel("BaseColor");
        var color = Color.FromLinear(baseColor?.Color ?? Vector4.One);
        // Transmission alone makes glass, and so does blending with an alpha below one half:
        // blended at 0.3 is glass, blended at 0.7 is not. An unblended transmission of 0.9 gets an
        // alpha of 0.1 below.
        var glass = transmission > 0 || source.Alpha == AlphaMode.BLEND && color.A < 0.5f;
        // Glass darkens what lies behind by its alpha. Unblended, the format ignores alpha, and what passes is the transmission.
        if (transmission > 0 && source.Alpha != AlphaMode.BLEND)
            color = color with { A = 1 - Math.Min(transmission, 1) };
        var own = source.Extras as JsonObject;
        // The first that applies wins: the shader named in the extras, then unlit, then glass,
        // then standard. An unlit material with transmission is therefore unlit.
        var material = new Material(ShaderOf(own) ?? (source.Unlit ? Shaders.Unlit : glass ? Shaders.Glass : Shaders.Standard))
        {
            Name = NameOf(source.Name, "Material", source.LogicalIndex),
        };

        material.Set(Shaders.Color, color);
        Map(material, Shaders.MainTex, baseColor, textures);
        var metalRough = source.FindChannel("MetallicRoughness");
        // Both factors are 1 when the file leaves them out, as glTF has it.
        material.Set(Shaders.Metallic, Factor(metalRough, "MetallicFactor", 1)).Set(Shaders.Roughness, Factor(metalRough, "RoughnessFactor", 1));
        Map(material, Shaders.MetallicRoughnessMap, metalRough, textures);
        var normal = source.FindChannel("Normal");
        Map(material, Shaders.NormalMap, normal, textures);
        material.Set(Shaders.NormalScale, Factor(normal, "NormalScale", 1));
        Map(material, Shaders.OcclusionMap, source.FindChannel("Occlusion"), textures);
        var emissive = source.FindChannel("Emissive");
        // The strength multiplies all four parts, so the alpha is put back to 1 on the next line.
        // A colour of 0.5 with a strength of 4 glows at 2; without the channel the glow is black.
        var glow = (emissive?.Color ?? Vector4.Zero) * Factor(emissive, "EmissiveStrength", 1);
        material.Set(Shaders.EmissionColor, Color.FromLinear(glow with { W = 1 }));
        Map(material, Shaders.EmissionMap, emissive, textures);
        if (source.DoubleSided)
            material.Set(Shaders.DoubleSided, 1);

        if (EmberPulseOf(own) is { } pulse)
            material.Set(Shaders.EmberPulse, pulse);

        // The cutoff is set for masked materials only; others keep what the shader starts with.
        if (source.Alpha == AlphaMode.MASK)
            material.Set(Shaders.Cutoff, source.AlphaCutoff);

        // The extras win over the alpha mode, and only they can give 2.
        return material.Set(Shaders.Transparent, TransparencyOf(own) ?? (source.Alpha == AlphaMode.BLEND ? 1 : 0));
    }

    /// <summary>
    /// What glTF cannot say, a material says in its extras: <c>"shader"</c>, one of the renderer's own (the shadow
    /// receiver), <c>"_Transparent"</c> 0, 1 or 2 (added to what lies behind, for flames) and <c>"_EmberPulse"</c> 0 to 1
    /// (a glow that breathes as embers do). Other values are ignored.
    /// </summary>
    static string? ShaderOf(JsonObject? extras) =>
        (extras?["shader"] as JsonValue)?.TryGetValue<string>(out var name) == true
            && name is Shaders.Standard or Shaders.Glass or Shaders.Unlit or Shaders.ShadowGrounded ? name : null;

    /// <summary>
    /// Read as a double so that 1 and 1.0 both count. A value such as 0.5 gives null, and the alpha
    /// mode decides.
    /// </summary>
    static float? TransparencyOf(JsonObject? extras) =>
        (extras?[Shaders.Transparent] as JsonValue)?.TryGetValue<double>(out var mode) == true && mode is 0 or 1 or 2 ? (float)mode : null;

    /// <summary>
    /// 0 gives null like a missing value, so the property is then not set at all.
    /// </summary>
    static float? EmberPulseOf(JsonObject? extras) =>
        (extras?[Shaders.EmberPulse] as JsonValue)?.TryGetValue<double>(out var depth) == true && depth is > 0 and <= 1 ? (float)depth : null;

    /// <summary>
    /// The fallback serves for a missing channel, a missing parameter and a value that is no float.
    /// </summary>
    static float Factor(MaterialChannel? channel, string name, float fallback) =>
        channel?.Parameters.FirstOrDefault(parameter => parameter.Name == name)?.Value is float value ? value : fallback;

    /// <summary>
    /// The set named in the texture transform goes before the channel's own. NotDrawn and Map both
    /// ask here, so what is logged matches what is drawn.
    /// </summary>
    static int SetOf(MaterialChannel channel) => channel.TextureTransform?.TextureCoordinateOverride ?? channel.TextureCoordinate;

    /// <summary>Sets the channel's picture with the texture set it reads and the texture transform that moves it.</summary>
    static void Map(Material material, string map, MaterialChannel? channel, Texture[] textures)
    {
        // The map is set to null explicitly, and the texture set and transform are left alone.
        if (channel?.Texture is not { } texture)
        {
            material.Set(map, (Texture?)null);
            return;
        }

        material.Set(map, textures[texture.LogicalIndex]);
        var transform = channel.Value.TextureTransform;
        // Only the first two sets are kept; a map that asks for a later one reads the first, as the note on loading says.
        var set = SetOf(channel.Value);
        // Set 1 stays 1; sets 0, 2 and above become 0.
        material.Set(Shaders.UvSet(map), set is 1 ? 1 : 0);
        if (transform is null)
            return;

        // As the format has it: scaled, then turned, then moved, with its turn counted the other way round to ours.
        var (cos, sin) = (MathF.Cos(transform.Rotation), MathF.Sin(transform.Rotation));
        var (scale, offset) = (transform.Scale, transform.Offset);
        // Each row multiplies (u, v, 1). With no turn, a scale of (2, 3) and an offset of (0.1,
        // 0.2), the rows are (2, 0, 0.1) and (0, 3, 0.2), so u becomes 2u + 0.1 and v becomes 3v +
        // 0.2.
        material.Set(Shaders.UvRowU(map), new Vector4(cos * scale.X, sin * scale.Y, offset.X, 0));
        material.Set(Shaders.UvRowV(map), new Vector4(-sin * scale.X, cos * scale.Y, offset.Y, 0));
    }

    static BundleMesh[] Meshes(ModelRoot model, Material[] materials)
    {
        // Running totals over all meshes, so many small meshes meet the same limit as one large
        // one.
        var (vertices, indices) = (0L, 0L);
        // Made when the first part without a material turns up, then shared by all such parts.
        Material? fallback = null;
        return [.. model.LogicalMeshes.Select(mesh =>
        {
            // This one filtered list gives both the sub-meshes and their materials, which keeps
            // the two in step. A mesh of lines only stays in the result with no sub-meshes, so
            // that the nodes' mesh indices still fit.
            var parts = mesh.Primitives.Where(part => part.DrawPrimitiveType is PrimitiveType.TRIANGLES or PrimitiveType.TRIANGLE_STRIP or PrimitiveType.TRIANGLE_FAN).ToArray();
            var data = MeshDataOf(mesh, parts);
            BundleCheck.Limit(vertices += data.Positions.Length, MostVertices, "vertices");
            BundleCheck.Limit(indices += data.Indices.Length, MostIndices, "indices");
            var built = new Mesh { Name = NameOf(mesh.Name, "Mesh", mesh.LogicalIndex) };
            built.Set(data);
            return new BundleMesh(built, [.. parts.Select(part => part.Material is { } material ? materials[material.LogicalIndex] : fallback ??= Fallback())]);
        })];
    }

    /// <summary>White and matt, for triangles that name no material.</summary>
    static Material Fallback() => new Material(Shaders.Standard) { Name = "Default" }.Set(Shaders.Roughness, 1f).Set(Shaders.Metallic, 0f);

    /// <summary>
    /// Joins the parts into one set of vertex lists, with one sub-mesh for each part.
    /// </summary>
    static MeshData MeshDataOf(Gltf.Mesh mesh, MeshPrimitive[] parts)
    {
        List<Vector3> positions = [], normals = [];
        List<Vector4> tangents = [], colors = [];
        List<Vector2> uv = [], uv2 = [];
        List<int> indices = [];
        List<SubMesh> subMeshes = [];
        // An attribute is kept only if every part has it, since its list must be as long as the
        // positions. If a part of 100 vertices has normals and one of 50 has none, 100 normals
        // would face 150 positions, so they are dropped.
        var every = (Normal: true, Tangent: true, Uv: true, Uv2: true);
        // Colours are treated differently: parts without them are filled up with white, and the
        // list is dropped only if no part has any.
        var anyColor = false;
        foreach (var part in parts)
        {
            // Indices in the file count from the part's own first vertex; this is what must be
            // added to them in the joined list.
            var start = positions.Count;
            var where = $"mesh {mesh.LogicalIndex}";
            var points = Attribute(part, "POSITION", -1, where, DimensionType.VEC3)?.AsVector3Array()
                ?? throw new InvalidDataException($"a part of {where} has no positions");
            // Counted before the points are copied, so a part that is too large does not first
            // fill the lists.
            BundleCheck.Limit(start + (long)points.Count, MostVertices, "vertices");
            var count = points.Count;
            positions.AddRange(points.Select(Mirror));
            every.Normal &= Add(normals, Attribute(part, "NORMAL", count, where, DimensionType.VEC3)?.AsVector3Array(), Mirror);
            // The last number gives the side the bitangent lies on. Mirroring reverses the cross
            // product behind it, so it changes sign together with x.
            every.Tangent &= Add(tangents, Attribute(part, "TANGENT", count, where, DimensionType.VEC4)?.AsVector4Array(), tangent => new(-tangent.X, tangent.Y, tangent.Z, -tangent.W));
            every.Uv &= Add(uv, Attribute(part, "TEXCOORD_0", count, where, DimensionType.VEC2)?.AsVector2Array(), same => same);
            every.Uv2 &= Add(uv2, Attribute(part, "TEXCOORD_1", count, where, DimensionType.VEC2)?.AsVector2Array(), same => same);
            // The 1 is the alpha for colours that come with three parts only.
            var tint = Attribute(part, "COLOR_0", count, where, DimensionType.VEC3, DimensionType.VEC4)?.AsColorArray(1);
            anyColor |= tint is not null;
            colors.AddRange(tint ?? (IEnumerable<Vector4>)Enumerable.Repeat(Vector4.One, count));
            // Taken before the triangles are added, so the sub-mesh covers just what this part
            // adds.
            var first = indices.Count;
            AddTriangles(indices, part, count, start, mesh.LogicalIndex);
            subMeshes.Add(new(first, indices.Count - first));
        }

        if (!positions.All(Finite) || !normals.All(Finite) || !uv.All(point => float.IsFinite(point.X + point.Y)) || !uv2.All(point => float.IsFinite(point.X + point.Y))
            || !colors.All(color => float.IsFinite(color.X + color.Y + color.Z + color.W)))
            throw new InvalidDataException($"mesh {mesh.LogicalIndex} holds a value that is not a number");

        // An empty list tells the mesh that it lacks the attribute.
        return new([.. positions], [.. indices])
        {
            Normals = every.Normal ? [.. normals] : [],
            Tangents = every.Tangent ? [.. tangents] : [],
            Uv = every.Uv ? [.. uv] : [],
            Uv2 = every.Uv2 ? [.. uv2] : [],
            Colors = anyColor ? [.. colors] : [],
            SubMeshes = subMeshes,
        };
    }

    /// <summary>The part's attribute of that name, checked for its shape and for one entry per position; null when it has none.</summary>
    /// <param name="count">The number of positions, or -1 for the positions themselves.</param>
    static Accessor? Attribute(MeshPrimitive part, string name, int count, string where, params DimensionType[] shapes)
    {
        // Null leaves the decision to the caller: missing positions refuse the file, other
        // attributes may be absent.
        if (part.GetVertexAccessor(name) is not { } accessor)
            return null;

        if (!shapes.Contains(accessor.Dimensions))
            throw new InvalidDataException($"the {name} of {where} is a {accessor.Dimensions}, not a {string.Join(" or ", shapes)}");

        // Its kind of number was checked before the library read the file.

        if (count >= 0 && accessor.Count != count)
            throw new InvalidDataException($"the {name} of {where} has {accessor.Count} entries for {count} positions");

        return accessor;
    }

    /// <returns>Whether the part had the attribute.</returns>
    static bool Add<T>(List<T> values, IList<T>? read, Func<T, T> convert)
    {
        // The result clears the caller's flag when the attribute is missing; nothing is added
        // then.
        if (read is not null)
            values.AddRange(read.Select(convert));

        return read is not null;
    }

    /// <summary>Adds the part's triangles, each turned the other way round, as mirroring asks.</summary>
    static void AddTriangles(List<int> indices, MeshPrimitive part, int count, int start, int mesh)
    {
        if (part.IndexAccessor is { } given && (given.Dimensions != DimensionType.SCALAR || given.Encoding is not (EncodingType.UNSIGNED_BYTE or EncodingType.UNSIGNED_SHORT or EncodingType.UNSIGNED_INT)))
            throw new InvalidDataException($"the indices of mesh {mesh} are no list of whole numbers");

        // A part without indices uses its vertices in order: 0, 1, 2 and so on.
        var read = part.IndexAccessor is null ? [.. Enumerable.Range(0, count).Select(index => (uint)index)] : part.GetIndices();
        BundleCheck.Limit(read.Count, MostIndices, "indices");
        foreach (var index in read)
        {
            // Tested against the part's own count, before the cast and the shift by start;
            // afterwards a wrong index could land in another part's vertices.
            if (index >= count)
                throw new InvalidDataException($"the index {index} of mesh {mesh} lies outside its {count} vertices");
        }

        // Every second triangle of a strip winds the other way, so its first two corners are
        // swapped: four entries give (0, 1, 2) and (2, 1, 3). A fan of four gives (0, 1, 2) and
        // (0, 2, 3). Fewer than three entries give none, and in a plain list a rest of one or two
        // is left out.
        var triangles = part.DrawPrimitiveType switch
        {
            PrimitiveType.TRIANGLE_STRIP => Enumerable.Range(0, Math.Max(read.Count - 2, 0)).Select(i => i % 2 == 0 ? (i, i + 1, i + 2) : (i + 1, i, i + 2)),
            PrimitiveType.TRIANGLE_FAN => Enumerable.Range(1, Math.Max(read.Count - 2, 0)).Select(i => (0, i, i + 1)),
            _ => Enumerable.Range(0, read.Count / 3).Select(i => (3 * i, 3 * i + 1, 3 * i + 2)),
        };

        // The third corner goes before the second, which turns the triangle round: (0, 1, 2) with
        // a start of 100 becomes 100, 102, 101.
        foreach (var (a, b, c) in triangles)
            indices.AddRange([start + (int)read[a], start + (int)read[c], start + (int)read[b]]);
    }

    /// <summary>
    /// The file's sounds, as modelling tools cannot write them: its root's extras list <c>"sounds": [{ "name": ..., "bufferView": n }]</c>,
    /// each a WAV file inside the file.
    /// </summary>
    static AudioClip[] Sounds(ModelRoot model)
    {
        // A file without such a list simply has no sounds.
        if ((model.Extras as JsonObject)?["sounds"] is not JsonArray sounds)
            return [];

        return [.. sounds.Select((entry, at) =>
        {
            var name = (string?)entry?["name"] ?? $"Sound {at}";
            // An index that is missing, negative or past the last buffer view refuses the file. A
            // nameless sound goes by its place in the list, counted from 0.
            var view = entry?["bufferView"] is JsonValue number && number.TryGetValue<int>(out var index) && index >= 0 && index < model.LogicalBufferViews.Count
                ? model.LogicalBufferViews[index]
                : throw new InvalidDataException($"sound '{name}' names no buffer view of the file");
            return AudioClip.FromWav(name, view.Content);
        })];
    }

    static BundleAnimation[] Animations(ModelRoot model)
    {
        // Passed on by reference, so that the keys of all animations add up to one total.
        var keys = 0L;
        return [.. model.LogicalAnimations.Select(animation => new BundleAnimation(
            NameOf(animation.Name, "Animation", animation.LogicalIndex),
            [.. animation.Channels.Select(channel => ChannelOf(channel, ref keys)).OfType<BundleChannel>()]))];
    }

    /// <summary>
    /// Null for a channel that moves no node or that drives something other than position, rotation
    /// or scale, such as morph weights; Animations leaves those out.
    /// </summary>
    static BundleChannel? ChannelOf(AnimationChannel channel, ref long keys)
    {
        if (channel.TargetNode is not { } node)
            return null;

        // Positions and rotations are mirrored and scales are not, just as in NodeOf, so an
        // animated node stays in the same space as a resting one. Other paths give a default
        // tuple, whose times are null.
        var (property, times, values, interpolation) = channel.TargetNodePath switch
        {
            PropertyPath.translation => Keys(channel.GetTranslationSampler(), AnimatedProperty.Position, position => new Vector4(Mirror(position), 0)),
            PropertyPath.rotation => Keys(channel.GetRotationSampler(), AnimatedProperty.Rotation, rotation => Vector4Of(Mirror(rotation))),
            PropertyPath.scale => Keys(channel.GetScaleSampler(), AnimatedProperty.Scale, scale => new Vector4(scale, 0)),
            _ => default,
        };
        if (times is null)
            return null;

        BundleCheck.Limit(keys += values.Length, MostKeys, "animation keys");
        return new(node.LogicalIndex, property, times, values, interpolation);
    }

    static (AnimatedProperty, float[], Vector4[], Interpolation) Keys<T>(IAnimationSampler<T> sampler, AnimatedProperty property, Func<T, Vector4> convert)
    {
        if (sampler.InterpolationMode == AnimationInterpolationMode.CUBICSPLINE)
        {
            // Each cubic key gives three values in a row: the tangent in, the value and the
            // tangent out. The value of key i is thus at 3 * i + 1, and there are three times as
            // many values as times. Negating suits tangents as well as values, so one conversion
            // serves all three.
            var cubic = sampler.GetCubicKeys().ToArray();
            return (property, [.. cubic.Select(key => key.Item1)], [.. cubic.SelectMany(key => new[] { convert(key.Item2.Item1), convert(key.Item2.Item2), convert(key.Item2.Item3) })], Interpolation.CubicSpline);
        }

        var linear = sampler.GetLinearKeys().ToArray();
        // Whatever is neither cubic nor stepped is read as linear.
        var interpolation = sampler.InterpolationMode == AnimationInterpolationMode.STEP ? Interpolation.Step : Interpolation.Linear;
        return (property, [.. linear.Select(key => key.Item1)], [.. linear.Select(key => convert(key.Item2))], interpolation);
    }

    /// <summary>
    /// A blank name counts as none, so the third node without a usable one, at index 2, is "Node
    /// 2".
    /// </summary>
    static string NameOf(string? name, string kind, int index) => string.IsNullOrWhiteSpace(name) ? $"{kind} {index}" : name;

    /// <summary>
    /// One test is enough, because a part that is infinite or not a number makes the sum so too.
    /// </summary>
    static bool Finite(Vector3 value) => float.IsFinite(value.X + value.Y + value.Z);

    static Vector3 Mirror(Vector3 point) => point with { X = -point.X };

    /// <summary>
    /// Mirroring x keeps turns about the x axis and reverses those about y and z: a quarter turn
    /// about y, (0, 0.707, 0, 0.707), becomes (0, -0.707, 0, 0.707).
    /// </summary>
    static Quaternion Mirror(Quaternion turn) => new(turn.X, -turn.Y, -turn.Z, turn.W);

    static Vector4 Vector4Of(Quaternion turn) => new(turn.X, turn.Y, turn.Z, turn.W);

    /// <summary>
    /// A type of its own, so that Parse can tell this refusal from the library's errors.
    /// </summary>
    sealed class OutsideException(string uri) : Exception($"it refers to '{uri}' outside the file");
}
