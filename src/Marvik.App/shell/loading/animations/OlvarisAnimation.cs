/*
 * Turns a ring loop after loop and writes the progress of a timed run as text. Init hands
 * ShowProgress to the base class, whose routine calls it frame by frame during a timed run, while
 * a plain start turns the ring without any progress calls. The ring is required, the label
 * optional.
 */
using System.Globalization;

/// <summary>A turning ring that shows how far a timed run has come as a percentage.</summary>
public sealed class OlvarisAnimation : AbstractLoadingAnimation
{
    public Transform? rotationParent;
    public Label? percentText;

    Quaternion initialRotation = Quaternion.Identity;

    public int percentOfLoadingDone { get; private set; }

    public override void Init()
    {
        if (rotationParent.OrNull() is not { } ring)
        {
            LogMissingReferences(please: "Please");
            return;
        }

        (initialRotation, hasReferences) = (ring.LocalRotation, true);
        callbackOnProgressOfRunForSeconds = ShowProgress;
        WritePercentage();
    }

    public override void StartLoading()
    {
        if (BeginRun())
            PlayLoops(Loop);
    }

    public override void StopLoading() => StopAtLoopEnd();

    public override void SetToInitialProperties()
    {
        rotationParent!.LocalRotation = initialRotation;
        percentOfLoadingDone = 0;
    }

    /// <param name="progress">0 to 1; shown rounded down, so that 100% means done.</param>
    public void ShowProgress(float progress)
    {
        // The cast cuts the fraction off: 0.5 of 2 seconds shows 25, and a share of 0.999 still
        // shows 99.
        percentOfLoadingDone = (int)(progress * 100);
        WritePercentage();
    }

    void WritePercentage()
    {
        if (percentText.IsAlive())
            percentText.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", percentOfLoadingDone);
    }

    IEnumerable<Tween> Loop()
    {
        var ring = rotationParent!;
        // A loop ends a full turn from here, at the same rotation, so the next one begins without
        // a jump.
        var start = ring.LocalRotation;
        return [Tween.Between(0, -360, tweenTime, degrees => ring.LocalRotation = start * Quaternion.Euler(0, 0, degrees)).Eased(Ease.Linear).For(ring)];
    }
}
