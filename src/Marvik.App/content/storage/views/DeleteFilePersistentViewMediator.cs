/*
 * Deletes the view's file when its button is clicked. Depending on the view's switch, the click
 * deletes at once or first dispatches a check with a new promise and deletes when that resolves.
 */
using Zelvo.Ioc;
using Zelvo.StorageModule.Api;

namespace Zelvo.StorageModule.Impl;

public sealed class DeleteFilePersistentViewMediator(
    DeleteFilePersistentView view, CheckIfFileExistsSignal checkIfFileExistsSignal, IStorageService storageService) : Mediator
{
    protected override void OnRegister() => view.button?.OnClick.AddListener(OnClick);

    protected override void OnRemove() => view.button?.OnClick.RemoveListener(OnClick);

    void OnClick()
    {
        if (!view.checkIfFileExistPriorToDelete)
        {
            Delete();
            return;
        }

        var exists = new Promise<bool>();
        checkIfFileExistsSignal.Dispatch(
            exists, view.relativeFilePathWithExtension, FileLocation.RELATIVE_TO_PERSISTENT_DATA_FOLDER, view.showDialogIfFileDoesNotExist);
        exists.Then(_ => Delete());
    }

    /// <summary>
    /// The check takes the relative path and its root separately, whereas the storage service is
    /// given the combined path.
    /// </summary>
    void Delete() => storageService.DeleteFile(StoragePathUtils.FormatPersistentFilePath(view.relativeFilePathWithExtension));
}
