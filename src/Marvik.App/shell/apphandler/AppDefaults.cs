/*
 * Holds a default screen orientation that can be set once, with Unknown standing for not yet set;
 * a later call logs an error and changes nothing.
 */
namespace Zelvo.AppHandler;

public static class AppDefaults
{
    public const string serializedSettingsPathRelativeToStreamingAssets = "serializedOrientationSettings.json";

    static readonly PerWorld<ScreenOrientation> orientation = new();

    /// <summary><see cref="ScreenOrientation.Unknown"/> until set, which happens once per run.</summary>
    public static ScreenOrientation defaultScreenOrientation => orientation.Value;

    public static void SetDefaultScreenOrientationTo(ScreenOrientation screenOrientation)
    {
        if (orientation.Value != ScreenOrientation.Unknown)
        {
            Log.Error("Default screen orientation seems to be already set!");
            return;
        }

        // Passing Unknown leaves the value unset, so a later call can still set it.
        orientation.Value = screenOrientation;
    }
}
