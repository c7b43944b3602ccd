namespace Zelvo.Java;

/// <summary>The handset's Java side, reached by the full names of its classes and methods.</summary>
public interface IJavaRuntime
{
    /// <summary>The app's package name as the platform reports it.</summary>
    string PackageName { get; }

    /// <returns>What the method returns; null for a method that returns nothing.</returns>
    /// <exception cref="JavaException">The class or the method is unknown, or the arguments do not fit it.</exception>
    object? CallStatic(string className, string method, object?[] arguments);

    /// <summary>A new instance of the class.</summary>
    /// <exception cref="JavaException">The class is unknown, or the arguments do not fit a constructor.</exception>
    IJavaObject NewObject(string className, object?[] arguments) =>
        throw new JavaException($"This runtime creates no instances; {className} was asked for.");
}
