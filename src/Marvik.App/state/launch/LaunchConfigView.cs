using Zelvo.InternationalisationModule.Shared;
using Zelvo.Ioc;
using Zelvo.NativePluginsModule;
using Zelvo.Voz;

namespace Zelvo.LaunchConfig;

/// <summary>
/// The way from the start screen into AR: when its routing view becomes part of the current state, or its button is
/// pressed, it asks for the permissions, prepares the launch, runs a sequence of app states and routes onward.
/// </summary>
public sealed class LaunchConfigView : View
{
    public enum PermissionsDeniedBehaviour
    {
        CLOSE_APP = 0,
        CANCEL_DIALOG = 1,
    }

    public string reactOnButtonClickId = "LaunchAR";
    public string routingViewId = "LaunchConfigView";
    public bool requestWriteExternalStoragePermissionOnAndroid = true;
    public bool requestCameraAccess = true;
    public PermissionsDeniedBehaviour permissionsDeniedBehaviour = PermissionsDeniedBehaviour.CLOSE_APP;
    public List<StateEnum> vozStateSequenceAfterRoutingSafeFinished = [StateEnum.InitARState, StateEnum.ARState];
    public List<string> routingStateSequenceAfterVozInited = ["ARState"];
    public bool extractStreamingAssetsOnAndroid = true;
    public string loadImageDatabaseElementsPath = "";
    public bool testEditorCameraAccess;

    /// <summary>With <see cref="PermissionsDeniedBehaviour.CANCEL_DIALOG"/>: a refusal routes back to the previous state.</summary>
    public bool dispatchPreviousRoutingStateSignalOnCancel;

    public I18N_Text externalStorageWriteUsageToken = new("ExternalStorageWriteUsageDescriptionOnAndroid");
    public I18N_Text cameraUsageToken = new("CameraAccess");
    public I18N_Text settingsButtonToken = new("SettingsButton");
    public I18N_Text closeButtonToken = new("CloseAppButtonOnPermissionsDenied");
    public I18N_Text cancelButtonToken = new("CancelButton");

    /// <summary>Chosen by <see cref="GetPermissionDeniedButtonText"/>.</summary>
    Action permissionDeniedBehaviour = CloseApp;

    public PermissionsVO GetPermissionRequests() => new(
        requestWriteExternalStoragePermissionOnAndroid, externalStorageWriteUsageToken.text, requestCameraAccess, "",
        cameraUsageToken.text, settingsButtonToken.text, GetPermissionDeniedButtonText(), testEditorCameraAccess);

    public string? GetPermissionDeniedButtonText()
    {
        if (permissionsDeniedBehaviour == PermissionsDeniedBehaviour.CANCEL_DIALOG)
        {
            permissionDeniedBehaviour = CancelDialog;
            return cancelButtonToken.text;
        }

        permissionDeniedBehaviour = CloseApp;
        return closeButtonToken.text;
    }

    public void ExecutePermissionsDeniedBehaviour() => permissionDeniedBehaviour();

    static void CloseApp() => Application.Quit();

    static void CancelDialog() { }
}
