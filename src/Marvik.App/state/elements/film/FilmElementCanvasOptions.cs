namespace Zelvo.Voz;

/// <summary>Where a film element shows its picture.</summary>
public enum FilmElementCanvasOptions
{
    /// <summary>Always full screen.</summary>
    OVERLAY = 0,

    /// <summary>Always on the canvas in the 3D scene, never full screen.</summary>
    WORLD_SPACE = 1,

    /// <summary>Full screen outside AR, in the 3D scene while the image-marker AR state is current.</summary>
    WORLD_SPACE_AND_OVERLAY = 2,
}
