using Silk.NET.OpenGL;
using Zelvo.Rendering;

namespace Marvik.Bench;

/// <summary>
/// The sample count and colour format of the picture that the app's 3D pass draws into, as the renderer sets them up for its
/// default options: the edge filter draws one sample a pixel into a linear, high-range picture, and two or four samples
/// come with multisampling. The raw pass reads them here, so that it does the same work a pixel as the app.
/// </summary>
static class ScenePassTarget
{
    public static int Samples { get; } = new RenderOptions().Antialiasing switch
    {
        Antialiasing.Multisample2 => 2,
        Antialiasing.Multisample4 => 4,
        _ => 1,
    };

    public static InternalFormat Format => InternalFormat.Rgba16f;

    /// <summary>The format as the bench prints it: OpenGL's name without its prefix.</summary>
    public static string FormatName => "rgba16f";
}
