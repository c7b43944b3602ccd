using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Buttons that each hand their own document to the device's viewer; the context that uses it binds its mediator.</summary>
public sealed class OpenFileButtonView : View
{
    public bool checkIfFileExistPriorToOpen = true;
    public bool showDialogIfFileDoesNotExist = true;
    public List<OpenFileButton> openFileButtons = [new() { relativeFilePathWithExtension = "ImageTargetsStandards/PDFs/A5_Marker.pdf", dialogTitleOnAndroid = "" }];
    public bool isFileInPersistentDataFolder;
    public bool useDefaultApplicationToOpenOnAndroid = true;

    public void SetButtonInteractable(bool interactable)
    {
        foreach (var entry in openFileButtons)
        {
            if (entry.button.IsAlive())
                entry.button.Interactable = interactable;
        }
    }
}
