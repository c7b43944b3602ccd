/*
 * Waits until the view carries its settings, then opens the document directly or after a storage
 * check. CheckAndOpen chooses the path, OnChecked receives the answer, and both end in Open, which
 * reads everything from the view.
 */
using Zelvo.Ioc;
using Zelvo.NativePluginsModule;
using Zelvo.StorageModule.Api;

namespace Zelvo.Voz;

/// <summary>Asks storage whether the element's file is there, if asked to, and hands it to the device's viewer.</summary>
public sealed class OpenFileElementViewMediator(
    OpenFileElementView view, CheckIfFileExistsSignal checkIfFileExistsSignal, IZelvoNativePlugins zelvoNativePlugins) : Mediator
{
    protected override void OnRegister()
    {
        // The view may be initialised before or after this mediator registers; an earlier Init has
        // already invoked its callback, so the flag is tested first.
        if (view.inited)
            CheckAndOpen();
        else
            view.onViewInited += CheckAndOpen;
    }

    /// <summary>
    /// Covers removal before initialisation; removing a handler that is no longer attached does
    /// nothing.
    /// </summary>
    protected override void OnRemove() => view.onViewInited -= CheckAndOpen;

    void CheckAndOpen()
    {
        // Unsubscribing first keeps a second Init of the view from opening the document again.
        view.onViewInited -= CheckAndOpen;
        var (required, optional) = (view.required!, view.optional!);
        if (!optional.checkIfFileExistPriorToOpen)
        {
            Open();
            return;
        }

        var exists = new Promise<bool>();
        exists.Then(OnChecked);
        checkIfFileExistsSignal.Dispatch(exists, required.relativeFilePathWithExtension,
            OpenFileElementSettings.LocationOf(required.isFileInPersistentDataFolder), optional.showDialogIfFileDoesNotExist);
    }

    void OnChecked(bool exists)
    {
        if (exists)
        {
            Open();
            return;
        }

        // A missing file only gets logged here, as the element's own promise does not depend on
        // this answer.
        var required = view.required!;
        Log.Error(this, $"Failed to open file because file '{required.relativeFilePathWithExtension}' "
            + $"does not exist in persistentDataPath/StreamingAssets (isInPersistentDataPath = '{required.isFileInPersistentDataFolder}'). "
            + "Check spelling or path.");
    }

    void Open()
    {
        var (required, optional) = (view.required!, view.optional!);
        zelvoNativePlugins.OpenFile(required.relativeFilePathWithExtension, optional.dialogTitleOnAndroid, view.openFileDialogPos,
            required.isFileInPersistentDataFolder, optional.useDefaultApplicationToOpenOnAndroid);
    }
}
