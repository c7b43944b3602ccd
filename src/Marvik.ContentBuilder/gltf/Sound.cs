namespace Marvik.ContentBuilder.Gltf;

/// <summary>A sound that a bundle carries: the name components know it by, and a whole WAV file.</summary>
public sealed record Sound(string Name, byte[] Wav);
