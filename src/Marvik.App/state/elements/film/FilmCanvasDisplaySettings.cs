namespace Zelvo.Voz;

/// <summary>The look of a film's display: its template, the colour behind the picture and the still shown until it plays.</summary>
public sealed class FilmCanvasDisplaySettings
{
    /// <summary>Carries a <see cref="FilmCanvasDisplayController"/> on its root.</summary>
    public SceneObject? filmCanvasTemplate;

    public Color filmBackgroundColor = Color.Black;
    public Texture? previewImage;
}
