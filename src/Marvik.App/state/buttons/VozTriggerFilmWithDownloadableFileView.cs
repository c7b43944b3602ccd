using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>A button that plays a film of the content: its trigger's first element is a film, pointed at the file by its id.</summary>
public sealed class VozTriggerFilmWithDownloadableFileView : View
{
    public Button? button;

    /// <summary>The first element to add must be a <see cref="FilmElementSO"/>.</summary>
    public TriggerSettings triggerSettings = new();

    public bool hideBlendingWhenFinished;
    public string downloadedFileId = "";
}
