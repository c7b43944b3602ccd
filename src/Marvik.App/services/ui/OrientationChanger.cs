/*
 * Keeps the undo state in five parallel stacks, one for each rotation flag and one for the
 * orientation to request. ChangeTo pushes one entry on each before it applies the new restriction,
 * and ResetToPreviousOrientation pops one from each, so the stacks must stay equally deep.
 */
using Zelvo.AppHandler;

namespace Zelvo.UIModule;

/// <summary>
/// Restricts the orientations the screen may turn to and restores them; each reset undoes the latest restriction not yet
/// undone, so the calls nest like brackets.
/// </summary>
public sealed class OrientationChanger
{
    public enum Orientation { Landscape = 0, Portrait = 1, All = 2 }

    static readonly PerWorld<OrientationChanger> instance = new(() => new());

    /// <summary>
    /// Holds what to request when a restriction is undone, not what was requested before it. After
    /// ChangeTo(Landscape) and ChangeTo(Portrait), the first reset brings back the landscape flags
    /// with AutoRotation, and the second the flags from before both with the app's default
    /// orientation.
    /// </summary>
    readonly Stack<ScreenOrientation> previousScreenOrientationStack = new();
    readonly Stack<bool> previousAutorotateToLandscapeLeftStack = new();
    readonly Stack<bool> previousAutorotateToLandscapeRightStack = new();
    readonly Stack<bool> previousAutorotateToPortraitStack = new();
    readonly Stack<bool> previousAutorotateToPortraitUpsideDownStack = new();

    public static OrientationChanger Instance => instance.Value;

    public void ChangeTo(Orientation orientation)
    {
        // Read before Allow overwrites it, as these flags are what the reset restores.
        var allowed = Screen.AllowedRotations;
        previousAutorotateToLandscapeLeftStack.Push(allowed.HasFlag(AutoRotation.LandscapeLeft));
        previousAutorotateToLandscapeRightStack.Push(allowed.HasFlag(AutoRotation.LandscapeRight));
        previousAutorotateToPortraitStack.Push(allowed.HasFlag(AutoRotation.Portrait));
        previousAutorotateToPortraitUpsideDownStack.Push(allowed.HasFlag(AutoRotation.PortraitUpsideDown));

        // The first restriction of the app ends in the app's own orientation, the nested ones in turning freely.
        previousScreenOrientationStack.Push(
            previousScreenOrientationStack.Count == 0 ? AppDefaults.defaultScreenOrientation : ScreenOrientation.AutoRotation);

        // All passes both tests and so allows all four rotations; Landscape gives true and false,
        // Portrait the reverse.
        var landscape = orientation != Orientation.Portrait;
        var portrait = orientation != Orientation.Landscape;
        Allow(landscape, landscape, portrait, portrait);
        Screen.RequestedOrientation = ScreenOrientation.AutoRotation;
    }

    public void ResetToPreviousOrientation()
    {
        // The count of this one stack stands for all five; popping an empty stack would throw.
        if (previousScreenOrientationStack.Count == 0)
        {
            Log.Warning(this, "No orientation restriction is left to undo.");
            return;
        }

        Allow(
            previousAutorotateToLandscapeLeftStack.Pop(), previousAutorotateToLandscapeRightStack.Pop(),
            previousAutorotateToPortraitStack.Pop(), previousAutorotateToPortraitUpsideDownStack.Pop());
        Screen.RequestedOrientation = previousScreenOrientationStack.Pop();
    }

    static void Allow(bool landscapeLeft, bool landscapeRight, bool portrait, bool portraitUpsideDown) =>
        Screen.AllowedRotations =
            (landscapeLeft ? AutoRotation.LandscapeLeft : AutoRotation.None)
            | (landscapeRight ? AutoRotation.LandscapeRight : AutoRotation.None)
            | (portrait ? AutoRotation.Portrait : AutoRotation.None)
            | (portraitUpsideDown ? AutoRotation.PortraitUpsideDown : AutoRotation.None);
}
