using System.Text.Json.Nodes;

namespace Marvik.ContentBuilder.Gltf;

/// <summary>The component entries that a node carries into the file's extras, for the app's factories to make when it loads.</summary>
public sealed class ComponentList : Component
{
    public JsonArray Entries { get; } = [];

    /// <summary>Adds an entry of <paramref name="type"/> with the given fields, in their order.</summary>
    public ComponentList Add(string type, JsonObject? fields = null)
    {
        var entry = new JsonObject { ["type"] = type };
        foreach (var (name, value) in fields ?? [])
            entry[name] = value?.DeepClone();

        Entries.Add(entry);
        return this;
    }
}
