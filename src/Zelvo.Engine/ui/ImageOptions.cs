namespace Zelvo.Engine.UI;

public enum ImageType
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Corners kept at their size, edges and centre stretched.</summary>
    Sliced,

    /// <summary>Only the part given by the fill amount.</summary>
    Filled,
}

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>The edge a linear fill grows from (left or right, bottom or top), or where a radial fill starts.</summary>
public enum FillOrigin { Left, Right, Bottom, Top }

/// <summary>A soft shadow behind a card, shifted by <paramref name="Offset"/> and blurred by <paramref name="Blur"/> units.</summary>
public readonly record struct SoftShadow(Color Color, float Blur, Vector2 Offset = default);
