using System.Reflection;
using System.Text.Json;

namespace Marvik.Testing;

/// <summary>What a test project was built with, as the dependency file beside its assembly lists it.</summary>
public static class BuiltWith
{
    /// <summary>The libraries that draw: a test project that only steps worlds has none of them.</summary>
    public static readonly string[] Drawing = ["SkiaSharp", "Silk.NET.OpenGL", "ppy.SDL3-CS", "Zelvo.Rendering", "Marvik.Testing.Drawing"];

    /// <summary>The names, without versions, of every library that the test assembly's run takes.</summary>
    public static IReadOnlyList<string> Libraries(Assembly tests)
    {
        var file = Path.Combine(AppContext.BaseDirectory, tests.GetName().Name + ".deps.json");
        using var dependencies = JsonDocument.Parse(File.ReadAllText(file));
        return [.. dependencies.RootElement.GetProperty("libraries").EnumerateObject().Select(library => library.Name.Split('/')[0])];
    }
}
