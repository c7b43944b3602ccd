/*
 * Runs the permission check inside a NativeWorld whose camera and storage states are set by each
 * test. The check is started by dispatching CheckPermissionsSignal, and its result comes back
 * through the allowed or the denied signal, with a native dialog in between when something is
 * refused. The photo library test calls the plugins directly instead.
 */
using Zelvo.Java;
using Zelvo.NativePluginsModule;
using static Zelvo.Java.PermissionState;

namespace Marvik.App.Tests.Services.Native;

public sealed class PermissionCheckTests : IDisposable
{
    readonly NativeWorld native = new();

    public void Dispose() => native.Dispose();

    /// <summary>
    /// Looks through the stage's roots anew at each read, so it can serve as a wait condition and
    /// turns true once the dialog is up.
    /// </summary>
    static bool Explained => Stage.Roots.Any(root => root.Name == Marvik.Scenes.NativeDialogModal.Name);

    /// <summary>
    /// With the camera refused but not requested, the fifth row still ends in "allowed"; the third
    /// requests it and ends in "denied".
    /// </summary>
    [Theory]
    [InlineData(Granted, Granted, true, true, "allowed")]
    [InlineData(GrantedWhenAsked, GrantedWhenAsked, true, true, "allowed")]
    [InlineData(Refused, GrantedWhenAsked, true, true, "denied")]
    [InlineData(GrantedWhenAsked, Refused, true, true, "denied")]
    [InlineData(Refused, GrantedWhenAsked, false, true, "allowed")]
    [InlineData(Refused, Refused, false, false, "allowed")]
    public void The_check_asks_for_what_is_requested_and_missing_and_ends_with_one_outcome(
        PermissionState camera, PermissionState storage, bool requestCamera, bool requestStorage, string expected)
    {
        (native.Permissions.Camera, native.Permissions.Storage) = (camera, storage);
        List<string> outcomes = [];
        native.Get<OnUserAllowedAllPermissionsSignal>().AddListener(() => outcomes.Add("allowed"));
        native.Get<OnUserDeniedSomePermissionsSignal>().AddListener(() => outcomes.Add("denied"));

        // Storage goes first here, the reverse of the test's own parameter order.
        native.Get<CheckPermissionsSignal>().Dispatch(new(requestStorage, "Speichern", requestCamera, "", "Kamera", "Einstellungen", "Abbrechen", false));
        native.App.WaitUntil(() => outcomes.Count > 0 || Explained, what: "an outcome or an explanation");

        // A refusal is explained, and the check ends once the explanation is answered.
        Assert.Equal(expected == "denied", Explained);
        if (Explained)
            native.App.Wait(0.5f).Tap($"{Marvik.Scenes.NativeDialogModal.Name}/Card/Buttons/Negative");

        // The extra 0.2 s gives a second outcome time to arrive and fail the comparison below.
        native.App.WaitUntil(() => outcomes.Count > 0, what: "an outcome").Wait(0.2f);
        Assert.Equal([expected], outcomes);
        // A refused camera ends the check before storage is asked for.
        var storageAsked = requestStorage && (!requestCamera || camera != Refused);
        Assert.Equal(storageAsked && storage == GrantedWhenAsked ? Granted : storage, native.Permissions.Storage);
    }

    [Fact]
    public void The_photo_library_is_external_storage_and_everything_is_granted_by_default()
    {
        var plugins = native.Plugins;
        Assert.True(plugins.IsCameraAccessAllowed() && plugins.IsExternalStorageWriteAllowed() && plugins.IsPhotoLibraryUsageAllowed());

        native.Permissions.Storage = GrantedWhenAsked;
        Assert.False(plugins.IsPhotoLibraryUsageAllowed());
        bool? answer = null;
        plugins.AskForPermissionPhotoLibrary(granted => answer = granted, "Fotos", null, null, null, true);
        native.App.WaitUntil(() => answer is not null, what: "the answer");

        Assert.True(answer);
        Assert.Equal(Granted, native.Permissions.Storage);
    }
}
