namespace Zelvo.Java;

/// <summary>A Java class by its full name; each call goes to the runtime that the platform provides at that moment.</summary>
public sealed class JavaClass(string className)
{
    public string Name => className;

    public static string PackageName => Runtime.PackageName;

    static IJavaRuntime Runtime => Platform.Current.Get<IJavaRuntime>();

    public void CallStatic(string method, params object?[] arguments) => Runtime.CallStatic(className, method, arguments);

    public T CallStatic<T>(string method, params object?[] arguments) =>
        Runtime.CallStatic(className, method, arguments) is T result
            ? result
            : throw new JavaException($"{className}.{method} does not return a {typeof(T).Name}.");
}
