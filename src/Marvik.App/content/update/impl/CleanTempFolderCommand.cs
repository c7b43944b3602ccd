using Zelvo.Download;
using Zelvo.Ioc;

namespace Zelvo.UpdateContentModule.Impl;

/// <summary>Deletes the temporary download folder with everything in it.</summary>
public sealed class CleanTempFolderCommand(Promise promise) : Command
{
    public override void Execute()
    {
        try
        {
            PathHelper.DeleteFolderFromPersistentDataPath(FileDownloadSpecification.TempFolder);
            promise.Resolve();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning(this, $"The temporary download folder cannot be deleted: {exception.Message}");
            promise.ReportFail(exception);
        }
    }
}
