namespace Zelvo.UIModule;

/// <summary>A range of screen diagonals, up to its bound, with its own scale; optionally only within a range of aspect ratios.</summary>
public sealed class ScaleSector
{
    public string scaleSectorID = "";

    /// <summary>The upper bound of the screen diagonal.</summary>
    public float diagonaleInMillimeter = 120;

    public bool scaleLinear;
    public float slope;
    public float fixedScaleFactor = 1;
    public bool allowOnlyInRatioRate;

    /// <summary>Of the long side over the short side, in pixels.</summary>
    public float minRatio = 1.7f;

    public float maxRatio = 1.8f;
}
