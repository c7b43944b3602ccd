namespace Zelvo.Engine;

public enum TextureWrap { Repeat, Clamp, Mirror }

/// <summary>Point takes the nearest pixel; bilinear blends four; trilinear also blends between sizes of the picture.</summary>
public enum TextureFilter { Point, Bilinear, Trilinear }
