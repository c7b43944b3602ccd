using Zelvo.AppHandler;

namespace Zelvo.UIModule;

/// <summary>
/// Restricts the orientations the screen may turn to, and undoes that again; changes and resets nest like brackets. The first
/// change of the run ends, when undone, in the app's default orientation, the later ones in auto-rotation.
/// </summary>
public sealed class OrientationChanger
{
    public enum Orientation { Landscape = 0, Portrait = 1, All = 2 }

    static readonly PerWorld<OrientationChanger> instance = new(() => new());

    public readonly Stack<ScreenOrientation> previousScreenOrientationStack = new();
    public readonly Stack<bool> previousAutorotateToLandscapeLeftStack = new();
    public readonly Stack<bool> previousAutorotateToLandscapeRightStack = new();
    public readonly Stack<bool> previousAutorotateToPortraitStack = new();
    public readonly Stack<bool> previousAutorotateToPortraitUpsideDownStack = new();

    public static OrientationChanger Instance => instance.Value;

    public void ChangeTo(Orientation orientation)
    {
        var (landscape, portrait) = orientation switch
        {
            Orientation.Landscape => (true, false),
            Orientation.Portrait => (false, true),
            _ => (true, true),
        };

        var allowed = Screen.AllowedRotations;
        previousAutorotateToLandscapeLeftStack.Push(allowed.HasFlag(AutoRotation.LandscapeLeft));
        previousAutorotateToLandscapeRightStack.Push(allowed.HasFlag(AutoRotation.LandscapeRight));
        previousAutorotateToPortraitStack.Push(allowed.HasFlag(AutoRotation.Portrait));
        previousAutorotateToPortraitUpsideDownStack.Push(allowed.HasFlag(AutoRotation.PortraitUpsideDown));
        previousScreenOrientationStack.Push(previousScreenOrientationStack.Count == 0
            ? AppDefaults.defaultScreenOrientation
            : ScreenOrientation.AutoRotation);

        Screen.AllowedRotations = (landscape ? AutoRotation.Landscape : AutoRotation.None)
            | (portrait ? AutoRotation.Upright : AutoRotation.None);
        Screen.RequestedOrientation = ScreenOrientation.AutoRotation;
    }

    /// <summary>Undoes the latest change not yet undone; without one it does nothing.</summary>
    public void ResetToPreviousOrientation()
    {
        if (previousScreenOrientationStack.Count == 0)
        {
            Log.Warning(this, "There is no orientation change to undo.");
            return;
        }

        Screen.AllowedRotations =
            (previousAutorotateToLandscapeLeftStack.Pop() ? AutoRotation.LandscapeLeft : AutoRotation.None)
            | (previousAutorotateToLandscapeRightStack.Pop() ? AutoRotation.LandscapeRight : AutoRotation.None)
            | (previousAutorotateToPortraitStack.Pop() ? AutoRotation.Portrait : AutoRotation.None)
            | (previousAutorotateToPortraitUpsideDownStack.Pop() ? AutoRotation.PortraitUpsideDown : AutoRotation.None);
        Screen.RequestedOrientation = previousScreenOrientationStack.Pop();
    }
}
