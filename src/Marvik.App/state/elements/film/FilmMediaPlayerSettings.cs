namespace Zelvo.FilmAugment;

/// <summary>What a film element plays and how.</summary>
public sealed class FilmMediaPlayerSettings
{
    public FilmPathKind sourcePath = FilmPathKind.RelativeToStreamingAssetsFolder;
    public string filmPath = "films/stove.mp4";
    public bool autoPlay = true;
    public bool loopFilmAlways = true;

    /// <summary>The controls' template, with a <see cref="VideoPlayerControlsInput"/> on its root; none plays without controls.</summary>
    public SceneObject? videoControls;

    /// <summary>Carried for editor data; a looping film loops for good.</summary>
    public int closeFilmAfterXLoops = 1;

    public bool useGlobalMediaPlayer;

    /// <summary>Carried for editor data.</summary>
    public bool useLanguageToken;

    /// <summary>Takes the place of <see cref="filmPath"/> when set.</summary>
    public string youtubeLink = "";

    public FilmMediaPlayerSettings Copy() => (FilmMediaPlayerSettings)MemberwiseClone();
}
