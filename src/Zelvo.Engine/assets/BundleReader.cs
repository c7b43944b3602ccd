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
    public const long MostBytes = 256L << 20;
    const int MostNodes = 65_536;
    const int DeepestNode = 256;
    const int MostVertices = 16 << 20;
    const int MostIndices = 48 << 20;
    const int MostPictures = 256;
    const int MostKeys = 4 << 20;

    /// <exception cref="InvalidDataException">With the reason why the file is refused.</exception>
    public static BundleContent Read(byte[] file, IPictureCodec codec)
    {
        if (file.LongLength > MostBytes)
            throw new InvalidDataException($"at {file.LongLength} bytes it is larger than the {MostBytes} bytes allowed");

        if (file.Length < 20 || !file.AsSpan(0, 4).SequenceEqual("glTF"u8))
            throw new InvalidDataException("it is no binary glTF file");

        var model = Parse(file);
        var nodes = Nodes(model);
        var textures = Textures(model, codec);
        var materials = model.LogicalMaterials.Select(material => MaterialOf(material, textures)).ToArray();
        return new(
            nodes,
            [.. nodes.Where(node => model.LogicalNodes[node.Index].VisualParent is null).Select(node => node.Index)],
            [.. model.LogicalScenes.Select(scene => new BundleScene(NameOf(scene.Name, "Scene", scene.LogicalIndex), [.. scene.VisualChildren.Select(node => node.LogicalIndex)]))],
            Meshes(model, materials),
            materials,
            textures,
            Sounds(model),
            Animations(model));
    }

    static ModelRoot Parse(byte[] file)
    {
        try
        {
            var context = ReadContext.Create(RefuseOutside);
            context.Validation = ValidationMode.Strict;
            return context.ReadBinarySchema2(new MemoryStream(file, writable: false));
        }
        catch (Exception problem)
        {
            for (var inner = problem; inner is not null; inner = inner.InnerException)
            {
                if (inner is OutsideException outside)
                    throw new InvalidDataException(outside.Message, problem);
            }

            throw new InvalidDataException($"it cannot be read: {problem.Message}", problem);
        }
    }

    static ArraySegment<byte> RefuseOutside(string uri) => throw new OutsideException(uri);

    static BundleNode[] Nodes(ModelRoot model)
    {
        var all = model.LogicalNodes;
        Limit(all.Count, MostNodes, "nodes");
        var parents = new int[all.Count];
        Array.Fill(parents, -1);
        foreach (var node in all)
        {
            foreach (var child in node.VisualChildren)
            {
                if (child.LogicalIndex == node.LogicalIndex || parents[child.LogicalIndex] >= 0)
                    throw new InvalidDataException($"node {child.LogicalIndex} has more than one parent");

                parents[child.LogicalIndex] = node.LogicalIndex;
            }
        }

        for (var i = 0; i < parents.Length; i++)
        {
            var depth = 0;
            for (var up = parents[i]; up >= 0; up = parents[up])
            {
                if (++depth > DeepestNode)
                    throw new InvalidDataException($"node {i} lies in a cycle or deeper than {DeepestNode} levels");
            }
        }

        return [.. all.Select(NodeOf)];
    }

    static BundleNode NodeOf(Node node)
    {
        var local = node.LocalTransform;
        var (scale, rotation, position) = (local.Scale, local.Rotation, local.Translation);
        if (local.IsMatrix && !Matrix4x4.Decompose(local.Matrix, out scale, out rotation, out position))
            throw new InvalidDataException($"the matrix of node {node.LogicalIndex} is no position, rotation and scale");

        if (!Finite(position) || !Finite(scale) || !float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W))
            throw new InvalidDataException($"node {node.LogicalIndex} is placed at a value that is not a number");

        var (components, problem) = ComponentsOf(node.Extras);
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
        var list = (extras as JsonObject)?["components"];
        try
        {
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
        Limit(model.LogicalImages.Count, MostPictures, "pictures");
        var pictures = new Texture?[model.LogicalImages.Count];
        return [.. model.LogicalTextures.Select(texture =>
        {
            var image = texture.PrimaryImage ?? throw new InvalidDataException($"texture {texture.LogicalIndex} has no picture");
            var picture = pictures[image.LogicalIndex] ??= Decode(image, codec);
            var copy = new Texture(picture.Width, picture.Height, picture.Pixels) { Name = NameOf(image.Name ?? texture.Name, "Picture", image.LogicalIndex) };
            Sample(copy, texture.Sampler);
            return copy;
        })];
    }

    static Texture Decode(Gltf.Image image, IPictureCodec codec)
    {
        var bytes = image.Content.Content;
        if (bytes.IsEmpty)
            throw new InvalidDataException($"picture {image.LogicalIndex} is empty");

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
        if (sampler is null)
            return;

        texture.Wrap = (WrapOf(sampler.WrapS), WrapOf(sampler.WrapT));
        texture.Filter = sampler.MagFilter == TextureInterpolationFilter.NEAREST ? TextureFilter.Point : sampler.MinFilter switch
        {
            TextureMipMapFilter.LINEAR or TextureMipMapFilter.NEAREST => TextureFilter.Bilinear,
            _ => TextureFilter.Trilinear,
        };
    }

    static TextureWrap WrapOf(TextureWrapMode mode) => mode switch
    {
        TextureWrapMode.CLAMP_TO_EDGE => TextureWrap.Clamp,
        TextureWrapMode.MIRRORED_REPEAT => TextureWrap.Mirror,
        _ => TextureWrap.Repeat,
    };

    static Material MaterialOf(Gltf.Material source, Texture[] textures)
    {
        var transmission = Factor(source.FindChannel("Transmission"), "TransmissionFactor", 0);
        var baseColor = source.FindChannel("BaseColor");
        var color = Color.FromLinear(baseColor?.Color ?? Vector4.One);
        var glass = transmission > 0 || source.Alpha == AlphaMode.BLEND && color.A < 0.5f;
        var own = source.Extras as JsonObject;
        var material = new Material(ShaderOf(own) ?? (source.Unlit ? Shaders.Unlit : glass ? Shaders.Glass : Shaders.Standard))
        {
            Name = NameOf(source.Name, "Material", source.LogicalIndex),
        };

        material.Set(Shaders.Color, color).Set(Shaders.MainTex, TextureOf(baseColor, textures));
        var metalRough = source.FindChannel("MetallicRoughness");
        material.Set(Shaders.Metallic, Factor(metalRough, "MetallicFactor", 1)).Set(Shaders.Roughness, Factor(metalRough, "RoughnessFactor", 1));
        material.Set(Shaders.MetallicRoughnessMap, TextureOf(metalRough, textures));
        var normal = source.FindChannel("Normal");
        material.Set(Shaders.NormalMap, TextureOf(normal, textures)).Set(Shaders.NormalScale, Factor(normal, "NormalScale", 1));
        material.Set(Shaders.OcclusionMap, TextureOf(source.FindChannel("Occlusion"), textures));
        var emissive = source.FindChannel("Emissive");
        var glow = (emissive?.Color ?? Vector4.Zero) * Factor(emissive, "EmissiveStrength", 1);
        material.Set(Shaders.EmissionColor, Color.FromLinear(glow with { W = 1 })).Set(Shaders.EmissionMap, TextureOf(emissive, textures));
        if (source.Alpha == AlphaMode.MASK)
            material.Set(Shaders.Cutoff, source.AlphaCutoff);

        return material.Set(Shaders.Transparent, TransparencyOf(own) ?? (source.Alpha == AlphaMode.BLEND ? 1 : 0));
    }

    /// <summary>
    /// What glTF cannot say, a material says in its extras: <c>"shader"</c>, one of the renderer's own (the shadow
    /// receiver), and <c>"_Transparent"</c> 0, 1 or 2 (added to what lies behind, for flames). Other values are ignored.
    /// </summary>
    static string? ShaderOf(JsonObject? extras) =>
        (extras?["shader"] as JsonValue)?.TryGetValue<string>(out var name) == true
            && name is Shaders.Standard or Shaders.Glass or Shaders.Unlit or Shaders.ShadowGrounded ? name : null;

    static float? TransparencyOf(JsonObject? extras) =>
        (extras?[Shaders.Transparent] as JsonValue)?.TryGetValue<double>(out var mode) == true && mode is 0 or 1 or 2 ? (float)mode : null;

    static float Factor(MaterialChannel? channel, string name, float fallback) =>
        channel?.Parameters.FirstOrDefault(parameter => parameter.Name == name)?.Value is float value ? value : fallback;

    static Texture? TextureOf(MaterialChannel? channel, Texture[] textures) =>
        channel?.Texture is { } texture ? textures[texture.LogicalIndex] : null;

    static BundleMesh[] Meshes(ModelRoot model, Material[] materials)
    {
        var (vertices, indices) = (0L, 0L);
        Material? fallback = null;
        return [.. model.LogicalMeshes.Select(mesh =>
        {
            var parts = mesh.Primitives.Where(part => part.DrawPrimitiveType is PrimitiveType.TRIANGLES or PrimitiveType.TRIANGLE_STRIP or PrimitiveType.TRIANGLE_FAN).ToArray();
            var data = MeshDataOf(mesh, parts);
            Limit(vertices += data.Positions.Length, MostVertices, "vertices");
            Limit(indices += data.Indices.Length, MostIndices, "indices");
            var built = new Mesh { Name = NameOf(mesh.Name, "Mesh", mesh.LogicalIndex) };
            built.Set(data);
            return new BundleMesh(built, [.. parts.Select(part => part.Material is { } material ? materials[material.LogicalIndex] : fallback ??= Fallback())]);
        })];
    }

    /// <summary>White and matt, for triangles that name no material.</summary>
    static Material Fallback() => new Material(Shaders.Standard) { Name = "Default" }.Set(Shaders.Roughness, 1f).Set(Shaders.Metallic, 0f);

    static MeshData MeshDataOf(Gltf.Mesh mesh, MeshPrimitive[] parts)
    {
        List<Vector3> positions = [], normals = [];
        List<Vector4> tangents = [];
        List<Vector2> uv = [], uv2 = [];
        List<int> indices = [];
        List<SubMesh> subMeshes = [];
        var every = (Normal: true, Tangent: true, Uv: true, Uv2: true);
        foreach (var part in parts)
        {
            var start = positions.Count;
            var points = part.GetVertexAccessor("POSITION")?.AsVector3Array()
                ?? throw new InvalidDataException($"a part of mesh {mesh.LogicalIndex} has no positions");
            Limit(start + (long)points.Count, MostVertices, "vertices");
            positions.AddRange(points.Select(Mirror));
            every.Normal &= Add(normals, part.GetVertexAccessor("NORMAL")?.AsVector3Array(), Mirror);
            every.Tangent &= Add(tangents, part.GetVertexAccessor("TANGENT")?.AsVector4Array(), tangent => new(-tangent.X, tangent.Y, tangent.Z, -tangent.W));
            every.Uv &= Add(uv, part.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array(), same => same);
            every.Uv2 &= Add(uv2, part.GetVertexAccessor("TEXCOORD_1")?.AsVector2Array(), same => same);
            var first = indices.Count;
            AddTriangles(indices, part, points.Count, start, mesh.LogicalIndex);
            subMeshes.Add(new(first, indices.Count - first));
        }

        if (!positions.All(Finite) || !normals.All(Finite) || !uv.All(point => float.IsFinite(point.X + point.Y)) || !uv2.All(point => float.IsFinite(point.X + point.Y)))
            throw new InvalidDataException($"mesh {mesh.LogicalIndex} holds a value that is not a number");

        return new([.. positions], [.. indices])
        {
            Normals = every.Normal ? [.. normals] : [],
            Tangents = every.Tangent ? [.. tangents] : [],
            Uv = every.Uv ? [.. uv] : [],
            Uv2 = every.Uv2 ? [.. uv2] : [],
            SubMeshes = subMeshes,
        };
    }

    /// <returns>Whether the part had the attribute.</returns>
    static bool Add<T>(List<T> values, IList<T>? read, Func<T, T> convert)
    {
        if (read is not null)
            values.AddRange(read.Select(convert));

        return read is not null;
    }

    /// <summary>Adds the part's triangles, each turned the other way round, as mirroring asks.</summary>
    static void AddTriangles(List<int> indices, MeshPrimitive part, int count, int start, int mesh)
    {
        var read = part.IndexAccessor is null ? [.. Enumerable.Range(0, count).Select(index => (uint)index)] : part.GetIndices();
        Limit(read.Count, MostIndices, "indices");
        foreach (var index in read)
        {
            if (index >= count)
                throw new InvalidDataException($"the index {index} of mesh {mesh} lies outside its {count} vertices");
        }

        var triangles = part.DrawPrimitiveType switch
        {
            PrimitiveType.TRIANGLE_STRIP => Enumerable.Range(0, Math.Max(read.Count - 2, 0)).Select(i => i % 2 == 0 ? (i, i + 1, i + 2) : (i + 1, i, i + 2)),
            PrimitiveType.TRIANGLE_FAN => Enumerable.Range(1, Math.Max(read.Count - 2, 0)).Select(i => (0, i, i + 1)),
            _ => Enumerable.Range(0, read.Count / 3).Select(i => (3 * i, 3 * i + 1, 3 * i + 2)),
        };

        foreach (var (a, b, c) in triangles)
            indices.AddRange([start + (int)read[a], start + (int)read[c], start + (int)read[b]]);
    }

    /// <summary>
    /// The file's sounds, as modelling tools cannot write them: its root's extras list <c>"sounds": [{ "name": ..., "bufferView": n }]</c>,
    /// each a WAV file inside the file.
    /// </summary>
    static AudioClip[] Sounds(ModelRoot model)
    {
        if ((model.Extras as JsonObject)?["sounds"] is not JsonArray sounds)
            return [];

        return [.. sounds.Select((entry, at) =>
        {
            var name = (string?)entry?["name"] ?? $"Sound {at}";
            var view = entry?["bufferView"] is JsonValue number && number.TryGetValue<int>(out var index) && index >= 0 && index < model.LogicalBufferViews.Count
                ? model.LogicalBufferViews[index]
                : throw new InvalidDataException($"sound '{name}' names no buffer view of the file");
            return AudioClip.FromWav(name, view.Content);
        })];
    }

    static BundleAnimation[] Animations(ModelRoot model)
    {
        var keys = 0L;
        return [.. model.LogicalAnimations.Select(animation => new BundleAnimation(
            NameOf(animation.Name, "Animation", animation.LogicalIndex),
            [.. animation.Channels.Select(channel => ChannelOf(channel, ref keys)).OfType<BundleChannel>()]))];
    }

    static BundleChannel? ChannelOf(AnimationChannel channel, ref long keys)
    {
        if (channel.TargetNode is not { } node)
            return null;

        var (property, times, values, interpolation) = channel.TargetNodePath switch
        {
            PropertyPath.translation => Keys(channel.GetTranslationSampler(), AnimatedProperty.Position, position => new Vector4(Mirror(position), 0)),
            PropertyPath.rotation => Keys(channel.GetRotationSampler(), AnimatedProperty.Rotation, rotation => Vector4Of(Mirror(rotation))),
            PropertyPath.scale => Keys(channel.GetScaleSampler(), AnimatedProperty.Scale, scale => new Vector4(scale, 0)),
            _ => default,
        };
        if (times is null)
            return null;

        Limit(keys += values.Length, MostKeys, "animation keys");
        return new(node.LogicalIndex, property, times, values, interpolation);
    }

    static (AnimatedProperty, float[], Vector4[], Interpolation) Keys<T>(IAnimationSampler<T> sampler, AnimatedProperty property, Func<T, Vector4> convert)
    {
        if (sampler.InterpolationMode == AnimationInterpolationMode.CUBICSPLINE)
        {
            var cubic = sampler.GetCubicKeys().ToArray();
            return (property, [.. cubic.Select(key => key.Item1)], [.. cubic.SelectMany(key => new[] { convert(key.Item2.Item1), convert(key.Item2.Item2), convert(key.Item2.Item3) })], Interpolation.CubicSpline);
        }

        var linear = sampler.GetLinearKeys().ToArray();
        var interpolation = sampler.InterpolationMode == AnimationInterpolationMode.STEP ? Interpolation.Step : Interpolation.Linear;
        return (property, [.. linear.Select(key => key.Item1)], [.. linear.Select(key => convert(key.Item2))], interpolation);
    }

    static void Limit(long count, long most, string what)
    {
        if (count > most)
            throw new InvalidDataException($"it holds {count} {what}, more than the {most} allowed");
    }

    static string NameOf(string? name, string kind, int index) => string.IsNullOrWhiteSpace(name) ? $"{kind} {index}" : name;

    static bool Finite(Vector3 value) => float.IsFinite(value.X + value.Y + value.Z);

    static Vector3 Mirror(Vector3 point) => point with { X = -point.X };

    static Quaternion Mirror(Quaternion turn) => new(turn.X, -turn.Y, -turn.Z, turn.W);

    static Vector4 Vector4Of(Quaternion turn) => new(turn.X, turn.Y, turn.Z, turn.W);

    sealed class OutsideException(string uri) : Exception($"it refers to '{uri}' outside the file");
}
