/*
 * Holds a resource's path, id and type name in fields marked for JSON, and turns the name into a
 * Type when ResourceType is first read. The resolved type is cached beside the name and is not
 * marked for JSON.
 */
using System.Text.Json.Serialization;

namespace Zelvo.StorageModule.Api;

/// <summary>One packaged resource of the build-time index.</summary>
public sealed class ResourceInfo
{
    [JsonInclude] string _resourcePath = "";
    [JsonInclude] string _resourceTypeName = "";
    [JsonInclude] int _resourceID;
    Type? resolvedType;
    /// <summary>
    /// Separate from resolvedType because null is a valid result: a name that matches no type is
    /// searched for once, not on each read.
    /// </summary>
    bool resolved;

    public string ResourcePath
    {
        get => _resourcePath;
        set => _resourcePath = value;
    }

    public int ResourceID
    {
        get => _resourceID;
        set => _resourceID = value;
    }

    /// <summary>Resolved once, among the app's own types first; null for a name that no type has.</summary>
    public Type? ResourceType
    {
        get
        {
            if (!resolved)
                (resolvedType, resolved) = (Resolve(_resourceTypeName), true);

            return resolvedType;
        }
        // Updates the name along with the cached type, so that the serialized field agrees with
        // what the getter returns.
        set => (resolvedType, resolved, _resourceTypeName) = (value, true, value?.FullName ?? "");
    }

    /// <summary>
    /// For a name without an assembly, Type.GetType looks only in this assembly and the core
    /// library, so the last step asks the loaded assemblies in turn and takes the first match.
    /// </summary>
    static Type? Resolve(string name) =>
        name.Length == 0
            ? null
            : typeof(ResourceInfo).Assembly.GetType(name)
              ?? Type.GetType(name)
              ?? AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetType(name)).FirstOrDefault(type => type is not null);
}
