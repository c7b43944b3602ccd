/*
 * Turns taps into open requests. OnRegister wires each button either straight to Open or to Check,
 * which asks storage through a signal and continues in OnChecked.
 */
using Zelvo.Ioc;
using Zelvo.NativePluginsModule;
using Zelvo.StorageModule.Api;

namespace Zelvo.Voz;

/// <summary>Opens each button's document on its tap; while a check runs every button is locked, so one runs at a time.</summary>
public sealed class OpenFileButtonViewMediator(
    OpenFileButtonView view, CheckIfFileExistsSignal checkIfFileExistsSignal, IZelvoNativePlugins zelvoNativePlugins) : Mediator
{
    /// <summary>
    /// Carries the tapped entry from Check to OnChecked, whose promise delivers only a bool; -1
    /// when no check is running.
    /// </summary>
    public int fileButtonIndx = -1;

    protected override void OnRegister()
    {
        for (var i = 0; i < view.openFileButtons.Count; i++)
        {
            // A for loop's closures share its variable, so each lambda needs its own copy: with
            // two buttons, capturing i would make both taps ask for index 2.
            var index = i;
            view.openFileButtons[i].button.AddButtonOnClickListenerIfButtonNotNull(
                view.checkIfFileExistPriorToOpen ? () => Check(index) : () => Open(index));
        }
    }

    void Check(int index)
    {
        view.SetButtonInteractable(false);
        fileButtonIndx = index;
        var exists = new Promise<bool>();
        exists.Then(OnChecked);
        checkIfFileExistsSignal.Dispatch(exists, view.openFileButtons[index].relativeFilePathWithExtension,
            OpenFileElementSettings.LocationOf(view.isFileInPersistentDataFolder), view.showDialogIfFileDoesNotExist);
    }

    void OnChecked(bool exists)
    {
        if (exists)
            Open(fileButtonIndx);

        // Reset only after Open has used the index.
        fileButtonIndx = -1;
        view.SetButtonInteractable(true);
    }

    void Open(int index)
    {
        var entry = view.openFileButtons[index];
        zelvoNativePlugins.OpenFile(entry.relativeFilePathWithExtension, entry.dialogTitleOnAndroid,
            entry.button.IsAlive() ? entry.button.RectTransform : null, view.isFileInPersistentDataFolder, view.useDefaultApplicationToOpenOnAndroid);
    }
}
