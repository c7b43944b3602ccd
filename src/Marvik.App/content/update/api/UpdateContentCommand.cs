/*
 * Drives the content update as a chain of signals, each carrying a promise whose handler starts
 * the next step. Execute asks for the repair, Check asks what content exists, and Decide turns
 * that answer into a download, a load of the old record or a dialog. Paths that end with usable
 * content meet in Load, which publishes the record and leads to OnInitialized, where the command
 * is released. The result of the last check is shared state: a failed download consults it to
 * choose between the old record and an error dialog.
 */
using Zelvo.Download;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.UIModule;
using Zelvo.UpdateContentModule.Impl;

namespace Zelvo.UpdateContentModule.Api;

/// <summary>
/// The content update: repair, check, then download new content, or fall back to the stored or shipped record, or ask the
/// user; finally hand the chosen record to the app. It stays alive across every step and dialog.
/// </summary>
public sealed class UpdateContentCommand(
    RepairIfLastDownloadNotCompletedSignal repairIfLastDownloadNotCompletedSignal,
    CheckForNewContentSignal checkForNewContentSignal,
    DownloadNewContentSignal downloadNewContentSignal,
    InitializeAppContentSignal initializeAppContentSignal,
    InitializeI18NFromContainerSignal initializeI18NFromContainerSignal,
    OnContentUpdateProgressSignal onContentUpdateProgressSignal,
    MultiLanguageDialog multiLanguageDialog,
    UpdateContentSettings updateContentSettings,
    AppContentModel appContentModel,
    I18N_Model i18N) : Command
{
    const string CloseAppButton = "ContainerCloseAppButton";
    const string UpdateAvailableTitle = "ContainerAppUpdateAvailableTitle";
    const string UpdateAvailable = "ContainerAppUpdateAvailable";
    const string UpdateAvailablePositive = "ContainerAppUpdateAvailablePositiveButton";
    const string StoreLinkToken = "ContainerAndroidAppUpdateLink";

    /// <summary>
    /// Set by Decide before a download can start, so OnDownloadFailed may rely on it being
    /// non-null; a retry replaces it.
    /// </summary>
    CheckForNewContentResult? checkForNewContentResult;

    public override void Execute()
    {
        Retain();
        var repaired = new Promise();
        // The handler is attached before the dispatch, so it is in place even if a listener
        // resolves the promise at once.
        repaired.Then(OnRepaired);
        repairIfLastDownloadNotCompletedSignal.Dispatch(repaired);
    }

    void OnRepaired()
    {
        onContentUpdateProgressSignal.Dispatch(UpdateContentProgress.REPAIRED);
        Check();
    }

    void Check()
    {
        var checkedPromise = new Promise<CheckForNewContentResult>();
        checkedPromise.Then(Decide);
        checkForNewContentSignal.Dispatch(checkedPromise);
    }

    void Decide(CheckForNewContentResult result)
    {
        checkForNewContentResult = result;
        // An empty record gives Download something non-null to compare with and pass on. The flag
        // stays false, so this substitute is never loaded as content.
        if (!result.oldContentAvailable)
            result.oldAppContent = new AppContent();

        var old = result.oldAppContent!;
        // The flags are new content, old content, compatible version. For example, (true, false,
        // true) downloads on a first run, and (false, false, true) shows the network error.
        switch (result.newContentAvailable, result.oldContentAvailable, result.isServerVersionCompatible)
        {
            case (true, _, true):
                Download(result);
                break;
            case (false, true, true):
                Sum(result.statusFailure is { } failure ? $"kept the content on the device: {failure}" : "found the content on the device up to date");
                Load(old);
                break;
            case (false, true, false):
                Sum("found the server's content made for another version of the app; the user is asked whether to update it");
                // Declining loads the old record and lets the app go on; accepting opens the store
                // without loading anything, so the update does not finish.
                Ask(UpdateAvailableTitle, UpdateAvailable, UpdateAvailablePositive, "ContainerAppUpdateAvailableNegativeButton",
                    positive => OpenStorePage(), negative => Load(old));
                break;
            case (false, false, true):
                Sum($"found no content to use: {result.statusFailure ?? "the server has none"}");
                ShowNetworkError();
                break;
            default:
                Sum("found no content to use, and the server's content made for another version of the app");
                Ask(UpdateAvailableTitle, UpdateAvailable, UpdateAvailablePositive, CloseAppButton, positive => OpenStorePage(), negative => Quit());
                break;
        }
    }

    void Download(CheckForNewContentResult result)
    {
        var downloaded = new Promise<AppContent>();
        downloaded.Then(content => Installed(result.oldAppContent!, content)).Fail(OnDownloadFailed);
        downloadNewContentSignal.Dispatch(downloaded, result.oldAppContent!, result.oldContentAvailable);
        onContentUpdateProgressSignal.Dispatch(UpdateContentProgress.STARTING_DOWNLOAD);
    }

    void Installed(AppContent old, AppContent content)
    {
        var shipped = DownloadNewContentCommand.ShippedDigests(old);
        // Repeats the comparison of old and new record only to report figures. A path named by
        // several files counts once, so its bytes are not added twice.
        var paths = DownloadNewContentCommand.FindAllFilesNeededToDownload(old, content)
            .SelectMany(file => file.containerPaths ?? []).DistinctBy(path => path.relativePath).ToList();
        // A path whose hash matches a shipped digest did not need the network: of 10 distinct
        // paths with 3 shipped, the line reports 7 fetched and 3 from the package.
        var fetched = paths.Where(path => !DownloadNewContentCommand.IsShipped(shipped, path.relativePath, path.fileHash)).ToList();
        var bytes = fetched.Aggregate(0UL, (sum, path) => sum + path.fileSize);
        Sum($"installed new content: fetched {fetched.Count} new or changed files, {bytes} bytes, and took {paths.Count - fetched.Count} from the package");
        Load(content);
    }

    /// <summary>The one line that says what the update came to, and why.</summary>
    void Sum(string outcome, bool failed = false)
    {
        var server = updateContentSettings.HasHost ? $"of {updateContentSettings.host}" : "without a content server";
        var line = LoggedText.Of($"The content update {server} {outcome}.");
        if (failed)
            Log.Warning(this, line);
        else
            Log.Info(this, line);
    }

    void OnDownloadFailed(Exception error)
    {
        var old = checkForNewContentResult!.oldContentAvailable;
        Sum($"{(old ? "kept the content on the device" : "found no content to use")}, as the new content could not be installed: {error.Message}", failed: true);
        if (old)
        {
            Load(checkForNewContentResult.oldAppContent!);
            return;
        }

        // The cast gives null for any other exception type, and null matches no named reason, so
        // such errors end in the network dialog.
        switch ((error as UpdateFailedException)?.errorReason)
        {
            case UpdateSequenceError.NOT_ENOUGH_DISK_SPACE_AVAILABLE:
                // There is no negative text, and both callbacks quit, so the app closes whichever
                // answer the dialog reports.
                Ask("ContainerNotEnoughDiskSpaceErrorTitle", "ContainerNotEnoughDiskSpaceError", CloseAppButton, null, _ => Quit(), _ => Quit());
                break;
            case UpdateSequenceError.INVALID_JSON_FORMAT_ERROR:
                Ask("ContainerJsonInWrongFormatErrorTitle", "ContainerJsonInWrongFormatError", CloseAppButton, null, _ => Quit(), _ => Quit());
                break;
            default:
                ShowNetworkError();
                break;
        }
    }

    void ShowNetworkError()
    {
        // The positive answer closes the app and the negative one retries; the setting decides
        // whether the retry button gets a text.
        var retry = updateContentSettings.allowRetryOfDownloadIfNoContentWasDownloaded;
        Ask("ContainerInternetErrorTitle", "ContainerInternetError", CloseAppButton, retry ? "ContainerRetry" : null, _ => Quit(), _ => Retry());
    }

    /// <summary>
    /// Starts again at the check, not at the repair, so Decide judges a fresh result.
    /// </summary>
    void Retry()
    {
        onContentUpdateProgressSignal.Dispatch(UpdateContentProgress.CLEANED_TEMP_FOLDER);
        Check();
    }

    /// <summary>
    /// Turns the dialog's single yes-or-no answer into one of two callbacks: true runs onPositive,
    /// false runs onNegative. A null negative text is handed on to the dialog.
    /// </summary>
    void Ask(string title, string message, string positive, string? negative, Action<bool> onPositive, Action<bool> onNegative) =>
        multiLanguageDialog.Show(answer => (answer ? onPositive : onNegative)(answer), title, message, positive, negative);

    /// <summary>The app stays on the update screen: the user updates the app from the store.</summary>
    void OpenStorePage()
    {
        // The pattern needs a non-empty text, so a missing language, a missing token and an empty
        // link all end in the warning.
        if (i18N.currentLanguage?.GetValueOrDefault(StoreLinkToken) is { Length: > 0 } url)
            Application.OpenUrl(url);
        else
            Log.Warning(this, $"The current language has no '{StoreLinkToken}'; the store page cannot be opened.");
    }

    static void Quit() => Application.Quit();

    void Load(AppContent content)
    {
        // The signals below carry no record, so the model must hold it before they are dispatched.
        // The texts' translations are requested before the content itself is initialized.
        appContentModel.appContent = content;
        initializeI18NFromContainerSignal.Dispatch();
        var initialized = new Promise();
        initialized.Then(OnInitialized);
        initializeAppContentSignal.Dispatch(initialized);
    }

    void OnInitialized()
    {
        // Listeners hear that the update has finished before Release ends the hold taken by Retain
        // in Execute.
        onContentUpdateProgressSignal.Dispatch(UpdateContentProgress.UPDATE_FINISHED);
        Release();
    }
}
