/*
 * Keeps a shader's property values in four tables, one per value type, read and written by name.
 * The public setters all pass through one generic method that stores the value and raises
 * Revision, so whoever remembers an earlier number can tell that the values may differ. The tables
 * are independent: one name can hold a float and a colour at once.
 */
namespace Zelvo.Engine;

/// <summary>The name of a shader and the values of its properties.</summary>
public sealed class Material(string shader) : Asset
{
    readonly Dictionary<string, float> floats = [];
    readonly Dictionary<string, Color> colors = [];
    readonly Dictionary<string, Texture?> textures = [];
    readonly Dictionary<string, Vector4> vectors = [];

    /// <summary>
    /// The tables are copied, so later changes stay apart, but both materials refer to the same
    /// textures. Revision is not carried over and starts at 0.
    /// </summary>
    public Material(Material original) : this(original.Shader)
    {
        Name = original.Name;
        (floats, colors, textures, vectors) = (new(original.floats), new(original.colors), new(original.textures), new(original.vectors));
    }

    public string Shader => shader;

    /// <summary>Grows with every change.</summary>
    public int Revision { get; private set; }

    public bool HasProperty(string name) => floats.ContainsKey(name) || colors.ContainsKey(name) || textures.ContainsKey(name) || vectors.ContainsKey(name);

    public float GetFloat(string name, float fallback = 0) => floats.GetValueOrDefault(name, fallback);

    public Color GetColor(string name) => colors.GetValueOrDefault(name, Color.White);

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name).OrNull();

    public Vector4 GetVector(string name, Vector4 fallback) => vectors.GetValueOrDefault(name, fallback);

    /// <summary>The pictures that it sets, destroyed ones and empty slots included.</summary>
    public Dictionary<string, Texture?>.ValueCollection Textures => textures.Values;

    public Material Set(string name, float value) => Set(floats, name, value);

    public Material Set(string name, Color value) => Set(colors, name, value);

    public Material Set(string name, Texture? value) => Set(textures, name, value);

    public Material Set(string name, Vector4 value) => Set(vectors, name, value);

    /// <summary>
    /// Storing an equal value raises Revision too. Returning the material lets calls be chained.
    /// </summary>
    Material Set<T>(Dictionary<string, T> values, string name, T value)
    {
        values[name] = value;
        Revision++;
        return this;
    }
}
