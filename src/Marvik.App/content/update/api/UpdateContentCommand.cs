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

    CheckForNewContentResult? checkForNewContentResult;

    public override void Execute()
    {
        Retain();
        var repaired = new Promise();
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
        if (!result.oldContentAvailable)
            result.oldAppContent = new AppContent();

        var old = result.oldAppContent!;
        switch (result.newContentAvailable, result.oldContentAvailable, result.isServerVersionCompatible)
        {
            case (true, _, true):
                Download(result);
                break;
            case (false, true, true):
                Load(old);
                break;
            case (false, true, false):
                Ask(UpdateAvailableTitle, UpdateAvailable, UpdateAvailablePositive, "ContainerAppUpdateAvailableNegativeButton",
                    positive => OpenStorePage(), negative => Load(old));
                break;
            case (false, false, true):
                ShowNetworkError();
                break;
            default:
                Ask(UpdateAvailableTitle, UpdateAvailable, UpdateAvailablePositive, CloseAppButton, positive => OpenStorePage(), negative => Quit());
                break;
        }
    }

    void Download(CheckForNewContentResult result)
    {
        var downloaded = new Promise<AppContent>();
        downloaded.Then(Load).Fail(OnDownloadFailed);
        downloadNewContentSignal.Dispatch(downloaded, result.oldAppContent!, result.oldContentAvailable);
        onContentUpdateProgressSignal.Dispatch(UpdateContentProgress.STARTING_DOWNLOAD);
    }

    void OnDownloadFailed(Exception error)
    {
        Log.Warning(this, $"The new content could not be installed: {error.Message}");
        if (checkForNewContentResult!.oldContentAvailable)
        {
            Load(checkForNewContentResult.oldAppContent!);
            return;
        }

        switch ((error as UpdateFailedException)?.errorReason)
        {
            case UpdateSequenceError.NOT_ENOUGH_DISK_SPACE_AVAILABLE:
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
        var retry = updateContentSettings.allowRetryOfDownloadIfNoContentWasDownloaded;
        Ask("ContainerInternetErrorTitle", "ContainerInternetError", CloseAppButton, retry ? "ContainerRetry" : null, _ => Quit(), _ => Retry());
    }

    void Retry()
    {
        onContentUpdateProgressSignal.Dispatch(UpdateContentProgress.CLEANED_TEMP_FOLDER);
        Check();
    }

    void Ask(string title, string message, string positive, string? negative, Action<bool> onPositive, Action<bool> onNegative) =>
        multiLanguageDialog.Show(answer => (answer ? onPositive : onNegative)(answer), title, message, positive, negative);

    /// <summary>The app stays on the update screen: the user updates the app from the store.</summary>
    void OpenStorePage()
    {
        if (i18N.currentLanguage?.GetValueOrDefault(StoreLinkToken) is { Length: > 0 } url)
            Application.OpenUrl(url);
        else
            Log.Warning(this, $"The current language has no '{StoreLinkToken}'; the store page cannot be opened.");
    }

    static void Quit() => Application.Quit();

    void Load(AppContent content)
    {
        appContentModel.appContent = content;
        initializeI18NFromContainerSignal.Dispatch();
        var initialized = new Promise();
        initialized.Then(OnInitialized);
        initializeAppContentSignal.Dispatch(initialized);
    }

    void OnInitialized()
    {
        onContentUpdateProgressSignal.Dispatch(UpdateContentProgress.UPDATE_FINISHED);
        Release();
    }
}
