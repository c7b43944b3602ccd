using Zelvo.FilmAugment;
using Zelvo.Ioc;
using Zelvo.UpdateContentModule.Api;

namespace Zelvo.Voz;

/// <summary>
/// On a click, finds the content's file by the view's id, points the trigger's film at it and runs the trigger. A file that
/// is missing, has no path or a path that leaves the content's folders runs nothing.
/// </summary>
public sealed class VozTriggerFilmWithDownloadableFileViewMediator(
    VozTriggerFilmWithDownloadableFileView view, TriggerVozStatesElementsSignal triggerVozStatesElementsSignal, AppContentModel appContentModel) : Mediator
{
    const string Type = nameof(VozTriggerFilmWithDownloadableFileViewMediator);

    protected override void OnRegister() => view.button?.OnClick.AddListener(OnClick);

    protected override void OnRemove() => view.button?.OnClick.RemoveListener(OnClick);

    void OnClick()
    {
        var file = appContentModel.appContent?.downloadedFiles?.FirstOrDefault(entry => entry.fileId == view.downloadedFileId);
        if (file is null)
        {
            Log.Error(this, $"[{Type}] Did not find a container file for fileID {view.downloadedFileId}");
            return;
        }

        if (view.triggerSettings.elementsToAdd.FirstOrDefault() is not FilmElementSO film)
        {
            Log.Error(this, $"[{Type}] settings asset elementsToAdd in trigger settings has to be a FilmElement on SceneObject: {view.SceneObject.Name}");
            return;
        }

        // A shipped file lies in the streaming assets; a downloaded one in persistent data.
        var kind = file.inAppIntegrated ? FilmPathKind.RelativeToStreamingAssetsFolder : FilmPathKind.RelativeToPersistentDataFolder;
        var path = file.containerPaths?.FirstOrDefault()?.relativePath;
        if (FilmLocation.Resolve(kind, path, out var reason) is null)
        {
            Log.Error(this, $"[{Type}] The film '{path}' of file {view.downloadedFileId} is not played: {reason}.");
            return;
        }

        (film.filmMediaPlayerSettings.sourcePath, film.filmMediaPlayerSettings.filmPath) = (kind, path!);
        triggerVozStatesElementsSignal.Dispatch(view.triggerSettings, new Promise(), view.hideBlendingWhenFinished);
    }
}
