namespace Zelvo.Voz;

/// <summary>Where a picture sits vertically in its frame.</summary>
public enum SlideshowPictureRescalingAnchoring
{
    ALIGN_VERTICAL_CENTERED = 0,
    ALIGN_BOTTOM_EDGES = 1,
    ALIGN_TOP_EDGES = 2,
}
