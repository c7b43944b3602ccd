using Zelvo.FilmAugment;

namespace Zelvo.Voz;

/// <summary>The settings of a film element: what it plays, where it shows it, and its back button.</summary>
public sealed class FilmElementSO : AbstractElementSettingsAsset
{
    public GoToPreviousSettings goToPreviousSettings = new();
    public FilmMediaPlayerSettings filmMediaPlayerSettings = new();
    public FilmCanvasDisplaySettings filmCanvasDisplaySettings = new();
    public FilmElementCanvasOptions filmCanvasOptions;

    /// <summary>Carried for editor data; the desktop's pictures are always full colour.</summary>
    public bool useYpCbCr420Textures;

    /// <summary>The player of the element made from these settings; set at run time.</summary>
    public VideoPlayer? mediaPlayer;

    public override AbstractElement InstantiateElementUnderParent(Transform? parent)
    {
        var element = InstantiateElementUnderParent<FilmElement>(parent);
        element.filmElementSO = this;
        return element;
    }
}
