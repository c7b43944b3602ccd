using System.Text.RegularExpressions;
using Silk.NET.OpenGL;
using Zelvo.Rendering;

namespace Marvik.Bench;

/// <summary>
/// The sample count and colour format of the picture that the app's 3D pass draws into under the renderer's default
/// options, read from the options themselves. The raw pass draws at them, so that it does the same work a pixel as the app.
/// </summary>
static class ScenePassTarget
{
    public static int Samples { get; } = new RenderOptions().Samples;

    public static InternalFormat Format => RenderOptions.FrameFormat;

    /// <summary>The format as the bench prints it: OpenGL's name without its prefix.</summary>
    // The enum gives one value several names (Rgba16f, Rgba16fArb, ...) and may print any of them, so the vendor's
    // suffix is cut off.
    public static string FormatName { get; } = Regex.Replace(Format.ToString(), "(Arb|Ext|Oes)$", "").ToLowerInvariant();
}
