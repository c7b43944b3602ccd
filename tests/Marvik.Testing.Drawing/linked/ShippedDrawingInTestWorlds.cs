using System.Runtime.CompilerServices;

namespace Marvik.Testing;

/// <summary>
/// Compiled into each test project whose worlds decode pictures or measure text: plugs the shipped codec and fonts into
/// every <see cref="TestWorld"/> as the test assembly loads, before any test runs.
/// </summary>
static class ShippedDrawingInTestWorlds
{
    [ModuleInitializer]
    internal static void PlugIn() => ShippedDrawing.PlugIn();
}
