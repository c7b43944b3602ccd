namespace Zelvo.Java;

/// <summary>The arguments of one call, checked as the Java side would convert them.</summary>
readonly record struct JavaArguments(string Class, string Method, object?[] Values)
{
    /// <summary>A null text reaches the system as an empty one.</summary>
    public string Text(int index) => TextOrNull(index) ?? "";

    public string? TextOrNull(int index) => At(index) switch
    {
        null => null,
        string text => text,
        var other => throw Mismatch(index, "String", other),
    };

    public bool Flag(int index) => At(index) is bool flag ? flag : throw Mismatch(index, "boolean", At(index));

    public int Number(int index) => At(index) is int number ? number : throw Mismatch(index, "int", At(index));

    public float Real(int index) => At(index) is float real ? real : throw Mismatch(index, "float", At(index));

    public JavaProxy Proxy(int index, string javaInterface) =>
        At(index) is JavaProxy proxy && proxy.JavaInterface == javaInterface ? proxy : throw Mismatch(index, javaInterface, At(index));

    object? At(int index) =>
        index < Values.Length ? Values[index] : throw new JavaException($"{Class}.{Method} takes more than {Values.Length} arguments.");

    JavaException Mismatch(int index, string expected, object? given) =>
        new($"Argument {index} of {Class}.{Method} must be a {expected}, not {given?.GetType().Name ?? "null"}.");
}
