namespace Zelvo.NativePluginsModule;

/// <summary>What to ask for, and the texts of the dialog that the system shows after a refusal.</summary>
/// <param name="cameraUsageDialogTitleOnIOS">Not used on Android.</param>
/// <param name="testCameraAccessInEditor">For the engine's editor; not used on a device.</param>
public sealed record PermissionsVO(
    bool requestWriteStorageOnAndroid,
    string? storageUsageDescription,
    bool requestCameraAccess,
    string? cameraUsageDialogTitleOnIOS,
    string? cameraUsageDescription,
    string? settingsButtonText,
    string? cancelButtonText,
    bool testCameraAccessInEditor);
