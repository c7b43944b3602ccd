namespace Zelvo.Ioc;

static class TypeNames
{
    /// <summary>"Dictionary&lt;String, List&lt;Int32&gt;&gt;" rather than the runtime's "Dictionary`2".</summary>
    public static string Describe(this Type type) => type.IsGenericType
        ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GenericTypeArguments.Select(Describe))}>"
        : type.Name;
}
