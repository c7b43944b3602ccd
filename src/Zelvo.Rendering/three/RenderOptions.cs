using Silk.NET.OpenGL;

namespace Zelvo.Rendering;

/// <summary>How edges are smoothed.</summary>
public enum Antialiasing
{
    None,

    /// <summary>
    /// A filter over the finished picture that blends across high-contrast edges: cheap, but it cannot find a line thinner
    /// than a pixel that misses the pixels' centres, and an edge's staircase still crawls as the camera moves.
    /// </summary>
    EdgeFilter,

    /// <summary>Two samples a pixel: a joint of under half a pixel still breaks into dashes.</summary>
    Multisample2,

    /// <summary>
    /// Four samples a pixel, blended by the finishing pass: thin joints stay whole and edges move smoothly. Under a
    /// software renderer the samples lie in main memory: at 1280 x 800 the app's frames hold some 60 MB more than with
    /// the edge filter, at 2560 x 1600 some 190 MB.
    /// </summary>
    Multisample4,
}

/// <summary>What the 3D pass may spend on a frame.</summary>
public sealed record RenderOptions
{
    public Antialiasing Antialiasing { get; init; } = Antialiasing.EdgeFilter;

    /// <summary>The samples a pixel of the picture that the 3D pass draws into under these options; 1 when it is not multisampled.</summary>
    public int Samples => Antialiasing switch { Antialiasing.Multisample2 => 2, Antialiasing.Multisample4 => 4, _ => 1 };

    /// <summary>
    /// The format of the picture that the 3D pass draws into: linear light in half floats, and coverage, which the
    /// background, the shadows on a shadow-only floor and a frame drawn for another camera need.
    /// </summary>
    public const InternalFormat FrameFormat = InternalFormat.Rgba16f;

    /// <summary>Multiplies all light before the tone curve.</summary>
    public float Exposure { get; init; } = 1;

    /// <summary>Texels along each side of the sun's shadow map; spot lights get half.</summary>
    public int ShadowMapSize { get; init; } = 1024;

    /// <summary>Metres of penumbra at the edge of a soft shadow.</summary>
    public float ShadowSoftness { get; init; } = 0.035f;

    public bool ContactShadows { get; init; } = true;

    /// <summary>Times each pass, the graphics card finished after it; a little slower, for measuring only.</summary>
    public bool MeasurePasses { get; init; }
}
