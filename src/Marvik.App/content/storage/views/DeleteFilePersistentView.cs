using Zelvo.Ioc;

namespace Zelvo.StorageModule.Impl;

/// <summary>A button that deletes one file in persistent data, optionally after checking that it is there.</summary>
public sealed class DeleteFilePersistentView : View
{
    public bool checkIfFileExistPriorToDelete = true;
    public bool showDialogIfFileDoesNotExist = true;
    public Button? button;

    /// <summary>Relative to persistent data.</summary>
    public string relativeFilePathWithExtension = "DownloadTestVideo.mp4";
}
