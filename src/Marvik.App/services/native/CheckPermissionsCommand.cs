using Zelvo.Ioc;

namespace Zelvo.NativePluginsModule;

/// <summary>Asks for camera access, then for storage writing, as requested and missing; a refusal of the camera ends it.</summary>
public sealed class CheckPermissionsCommand(
    IZelvoNativePlugins zelvoNativePlugins,
    OnUserAllowedAllPermissionsSignal onUserAllowedAllPermissions,
    OnUserDeniedSomePermissionsSignal onUserDeniedSomePermissions,
    PermissionsVO permissionsToCheck) : Command
{
    bool userDeniedAnyAccess;

    public override void Execute()
    {
        Retain();
        var ask = permissionsToCheck;
        if (ask.requestCameraAccess && !zelvoNativePlugins.IsCameraAccessAllowed())
        {
            zelvoNativePlugins.AskForPermissionCameraAccess(
                OnCameraAnswer, ask.cameraUsageDescription, ask.settingsButtonText, ask.cancelButtonText, ask.cameraUsageDialogTitleOnIOS, true);
        }
        else if (ask.requestWriteStorageOnAndroid)
            CheckStorage();
        else
            Finish();
    }

    void OnCameraAnswer(bool granted)
    {
        if (!granted)
        {
            userDeniedAnyAccess = true;
            Finish();
        }
        else if (permissionsToCheck.requestWriteStorageOnAndroid)
            CheckStorage();
        else
            Finish();
    }

    void CheckStorage()
    {
        if (zelvoNativePlugins.IsExternalStorageWriteAllowed())
        {
            Finish();
            return;
        }

        var ask = permissionsToCheck;
        zelvoNativePlugins.AskForPermissionExternalStorageWrite(OnStorageAnswer, ask.storageUsageDescription, ask.settingsButtonText,
            ask.cancelButtonText, true);
    }

    void OnStorageAnswer(bool granted)
    {
        userDeniedAnyAccess |= !granted;
        Finish();
    }

    void Finish()
    {
        if (userDeniedAnyAccess)
            onUserDeniedSomePermissions.Dispatch();
        else
            onUserAllowedAllPermissions.Dispatch();

        Release();
    }
}
