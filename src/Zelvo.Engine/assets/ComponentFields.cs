using System.Text.Json.Nodes;

namespace Zelvo.Engine;

/// <summary>
/// The fields of one entry of a node's component list, read for the factory that makes the component. Names lead to
/// nodes, materials, pictures, sounds and animations of the same file, and to nothing outside it. A field that is
/// absent gives the fallback; one that is present but wrong refuses the component with the reason.
/// </summary>
public sealed class ComponentFields
{
    readonly JsonObject entry;
    readonly BundleBuilder.Template template;

    internal ComponentFields(string type, JsonObject entry, SceneObject node, BundleBuilder.Template template)
    {
        (Type, this.entry, Node, this.template) = (type, entry, node, template);
    }

    public string Type { get; }

    /// <summary>The object that gets the component.</summary>
    public SceneObject Node { get; }

    public bool Has(string field) => entry[field] is not null;

    public float Float(string field, float fallback) => Read(field, fallback, value => (float)value);

    public int Int(string field, int fallback) => Read(field, fallback, value => (int)value);

    public bool Bool(string field, bool fallback) => Read(field, fallback, value => (bool)value);

    public string? Text(string field) => Read<string?>(field, null, value => (string?)value);

    /// <summary>A name, matched without regard to case.</summary>
    public T Enum<T>(string field, T fallback) where T : struct, Enum => Text(field) is not { } name ? fallback
        : System.Enum.TryParse<T>(name, ignoreCase: true, out var value) ? value : throw Wrong(field, $"'{name}' is none of {string.Join(", ", System.Enum.GetNames<T>())}");

    /// <summary>[x, y, z] as written, for sizes and scales.</summary>
    public Vector3 Vector(string field, Vector3 fallback) => Read(field, fallback, value => Numbers(field, value, 3) is var n ? new Vector3(n[0], n[1], n[2]) : fallback);

    /// <summary>[x, y, z] in the file's space, mirrored as its positions and directions are.</summary>
    public Vector3 Point(string field, Vector3 fallback) => Has(field) ? Vector(field, fallback) with { X = -Vector(field, fallback).X } : fallback;

    /// <summary>A number, or [min, max].</summary>
    public FloatRange Range(string field, FloatRange fallback) => entry[field] switch
    {
        null => fallback,
        JsonArray => Numbers(field, entry[field]!, 2) is var n ? new FloatRange(n[0], n[1]) : fallback,
        _ => Float(field, fallback.Min),
    };

    /// <summary>"#RRGGBB", "#RRGGBBAA" or [r, g, b] or [r, g, b, a], in sRGB from 0 to 1.</summary>
    public Color Color(string field, Color fallback) => Read(field, fallback, value => ColorOf(field, value));

    /// <summary>One colour, or [colour, colour] as the two ends.</summary>
    public ColorRange ColorRange(string field, ColorRange fallback) => entry[field] switch
    {
        null => fallback,
        JsonArray { Count: 2 } ends when ends[0] is not JsonValue => new(ColorOf(field, ends[0]!), ColorOf(field, ends[1]!)),
        _ => Color(field, fallback.Min),
    };

    /// <summary>[[time, value], ...] or [[time, value, in slope, out slope], ...].</summary>
    public Curve? Curve(string field) => entry[field] is not JsonArray keys ? null : new(
    [
        .. keys.Select(key => Numbers(field, key!, -1) is { Length: 2 or 4 } n
            ? new CurveKey(n[0], n[1], n.Length == 4 ? n[2] : 0, n.Length == 4 ? n[3] : 0)
            : throw Wrong(field, "a key is no [time, value]")),
    ]);

    /// <summary>[[time, colour], ...].</summary>
    public Gradient? Gradient(string field) => entry[field] is not JsonArray keys ? null : new(
    [
        .. keys.Select(key => key is JsonArray { Count: 2 } pair && pair[0] is JsonValue time
            ? new GradientKey((float)time, ColorOf(field, pair[1]!))
            : throw Wrong(field, "a key is no [time, colour]")),
    ]);

    /// <summary>The node of that name in the same template.</summary>
    public SceneObject? NodeNamed(string field) => Named(field, template.Nodes, "node");

    public Material? Material(string field) => Named(field, template.Bundle.Materials, "material");

    public Texture? Texture(string field) => Named(field, template.Bundle.Textures, "picture");

    /// <summary>A sound the file names but lost is no sound, said once when the file loaded.</summary>
    public AudioClip? Sound(string field) => Text(field) is { } name && template.Bundle.LostSounds.Contains(name) ? null : Named(field, template.Bundle.Sounds, "sound");

    /// <summary>The file's animation of that name, as a clip of this node and the nodes below it.</summary>
    public AnimationClip? Animation(string field) => Text(field) is not { } name ? null
        : template.Bundle.ClipFor(name, Node) ?? throw Wrong(field, $"the file has no animation '{name}'");

    /// <summary>
    /// Runs once every node of the template has its components, for a field that names a component of a node made later:
    /// nodes get theirs from the root down. A failure there logs the reason; the component stays, without that field.
    /// </summary>
    public void Finally(Action finish) => template.Finishing.Add((Node, Type, finish));

    /// <summary>
    /// Hands <paramref name="set"/> the component of that type on the node the field names, or null when the field is
    /// absent, once every node has its components. The name is checked at once.
    /// </summary>
    public void ComponentNamed<T>(string field, Action<T?> set) where T : Component
    {
        var node = NodeNamed(field);
        Finally(() => set(node is null ? null : node.Find<T>() ?? throw Wrong(field, $"the node '{node.Name}' has no {typeof(T).Name}")));
    }

    /// <summary>The entries of a list field, each read as fields of their own.</summary>
    public IEnumerable<ComponentFields> List(string field) => entry[field] switch
    {
        null => [],
        JsonArray items => items.Select(item => item is JsonObject inner ? new ComponentFields(Type, inner, Node, template) : throw Wrong(field, "an entry is no object")),
        _ => throw Wrong(field, "it is no list"),
    };

    /// <summary>An object field, read as fields of its own.</summary>
    public ComponentFields? Inner(string field) => entry[field] switch
    {
        null => null,
        JsonObject inner => new(Type, inner, Node, template),
        _ => throw Wrong(field, "it is no object"),
    };

    internal static InvalidDataException Wrong(string field, string why) => new($"the field '{field}' is wrong: {why}");

    T? Named<T>(string field, IReadOnlyDictionary<string, T> all, string kind) where T : class =>
        Text(field) is not { } name ? null : all.GetValueOrDefault(name) ?? throw Wrong(field, $"the file has no {kind} '{name}'");

    T Read<T>(string field, T fallback, Func<JsonNode, T> convert)
    {
        if (entry[field] is not { } value)
            return fallback;

        try
        {
            return convert(value);
        }
        catch (Exception problem) when (problem is FormatException or InvalidOperationException or OverflowException)
        {
            throw Wrong(field, problem.Message);
        }
    }

    float[] Numbers(string field, JsonNode value, int count)
    {
        if (value is not JsonArray items || count >= 0 && items.Count != count)
            throw Wrong(field, count >= 0 ? $"it is no list of {count} numbers" : "it is no list of numbers");

        var numbers = items.Select(item => item is JsonValue number && number.TryGetValue<double>(out var read) && double.IsFinite(read) ? (float)read : float.NaN).ToArray();
        return numbers.All(float.IsFinite) ? numbers : throw Wrong(field, "it holds something that is no number");
    }

    Color ColorOf(string field, JsonNode value)
    {
        if (value is JsonValue text && text.TryGetValue<string>(out var hex))
            return Engine.Color.TryParse(hex, out var parsed) ? parsed : throw Wrong(field, $"'{hex}' is no colour");

        var n = Numbers(field, value, -1);
        return n.Length is 3 or 4 ? new(n[0], n[1], n[2], n.Length == 4 ? n[3] : 1) : throw Wrong(field, "a colour has three or four channels");
    }
}
