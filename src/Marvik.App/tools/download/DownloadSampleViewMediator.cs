/*
 * Links the sample's screen to the download module in both directions. Button clicks arrive
 * through the two callbacks given to the view and leave as dispatched signals, and the module's
 * answers come back as signals to the listening methods. Progress only refreshes the display,
 * while completion, errors and cancellation end in Idle, which makes a new download possible.
 */
using System.Globalization;
using Zelvo.Ioc;

namespace Zelvo.Download;

/// <summary>Hands the sample's buttons to the download module and shows each of its reports.</summary>
public sealed class DownloadSampleViewMediator(
    DownloadSampleView view, DownloadFileGroupSignal downloadFileGroup, DownloadCancelAllSignal downloadCancelAll) : Mediator
{
    protected override void OnRegister() => view.Init(OnDownloadFileGroup, OnDownloadCancel);

    public void OnDownloadFileGroup(List<FileDownloadSpecification> files) => downloadFileGroup.Dispatch(files);

    public void OnDownloadCancel() => downloadCancelAll.Dispatch();

    [ListensTo(typeof(DownloadProgressSignal))]
    public void OnProgress(DownloadProgress progress)
    {
        // The current culture decides the decimal separator, so a fractional value can read with a
        // comma or a point.
        view.Show(string.Format(CultureInfo.CurrentCulture, "Download progress: {0} ", progress.progress));
        if (view.progressBar is not null)
            view.progressBar.Value = progress.progress;
    }

    [ListensTo(typeof(DownloadFileGroupCompletedSignal))]
    public void OnCompleted() => Idle("DownloadFileGroupCompletedSignal");

    [ListensTo(typeof(DownloadErrorSignal))]
    public void OnError(string message) => Idle($"DownloadErrorSignal errorMessage= '{message}'");

    [ListensTo(typeof(FileSaveErrorSignal))]
    public void OnFileSaveError(string message, Exception exception) =>
        Idle($"FileSaveErrorSignal errorMessage= '{message}' exception='{exception.GetType().Name}' exceptionMessage='{exception.Message}'");

    [ListensTo(typeof(NotEnoughDiskSpaceAvailableErrorSignal))]
    public void OnNotEnoughDiskSpace(string message) => Idle($"NotEnoughDiskSpaceAvailableErrorSignal errorMessage= '{message}'");

    [ListensTo(typeof(OnDownloadCanceledCompletedSignal))]
    public void OnCanceled() => Idle("Download canceled");

    /// <summary>
    /// Ends a run on screen. Pressing download disabled that button and enabled cancel, and this
    /// swaps them back, so a signal that ends a download has to lead here or the download button
    /// stays disabled.
    /// </summary>
    void Idle(string line)
    {
        view.Show(line);
        view.EnableDownloadButtons();
    }
}
