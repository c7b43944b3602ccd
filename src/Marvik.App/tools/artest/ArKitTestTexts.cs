/*
 * Holds the messages that ZelvoArKitTestHandler writes to its text field and builds the one for a
 * configuration change. The handler picks from a pair by its own flags, such as Paused when
 * initialized is true and CannotPause when it is false. The texts only report: choosing one
 * neither runs nor blocks a step.
 */
namespace Zelvo.ARTest;

/// <summary>What the ARKit test panel says about each step, as its testers know the texts.</summary>
static class ArKitTestTexts
{
    public const string AlreadyInitialized = "Session is already initialized. It will be called again, but there is no sense in doing so. use the other methods to change RunConfiguration";
    public const string Initialized = "Session Initialized, TargetFrame Rate to 60, SetCamera (Added ArKitComponents on Camera) and Enabled Camera";
    public const string Paused = "Session paused, Screen will probably flicker, cause no other Camera present and last Camera was depth Only clear flag.";
    public const string CannotPause = "Can not pause before initialize is done";
    /// <summary>
    /// Also ends the message of Change while a session runs, so an edit here shows there too:
    /// "AutoFocus enabled" gives "Change WorldTracking Config. AutoFocus enabled. session.RunConfig
    /// with ResetTracking, RemoveExistingAnchors".
    /// </summary>
    public const string Reset = "session.RunConfig with ResetTracking, RemoveExistingAnchors";
    public const string CannotReset = "No sense to Reset Session if it is not initialized";
    /// <summary>
    /// The handler has a button field of the same name, which hides this constant there, so it must
    /// be written with its class name.
    /// </summary>
    public const string SetCamera = "SetCamera (Added ArKitComponents on Camera). Can be done before Initialize";
    public const string RemovedComponents = "Remove Components from Camera. use this only if you need to reuse the camera. Otherwise stopArKitCompletly is the correct way top stop arCameraFeed";
    public const string NoComponents = "There are no Components to remove from Camera";
    public const string Stopped = "Stops ArKitCompletely. PausSession, Remove Components from Camera, DisableCamera, Reset Application targetframe Rate";
    public const string CannotStop = "Stop ArKitCompletly doesnt do anything if nothing is initialized";
    public const string HitTestEnabled = "HitTestScript Enable";
    public const string HitTestDisabled = "HitTestScript Disable";

    /// <summary>A configuration change: applied by a reset when a session runs, else kept for the next start.</summary>
    public static string Change(string setting, bool running) =>
        $"Change WorldTracking Config. {setting}. " + (running ? Reset : "Setting is set, but not executed, because session not initialized");
}
