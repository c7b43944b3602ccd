/*
 * Runs the inherited reveal on one image: waking copies its material first, so the reset that
 * follows sets both cutoffs on that copy.
 */
namespace Zelvo.MarkerFound;

/// <summary>The reveal over a found single page.</summary>
public sealed class RoboticsMarkerFoundAnimationControllerSinglePage : MarkerFoundPageAnimation
{
    public Image? imageToAnimate;
    public Material? imageToAnimateMaterial;

    protected override IReadOnlyList<Material?> Materials => [imageToAnimateMaterial];

    protected override void OnWake()
    {
        imageToAnimateMaterial = OwnCopy(imageToAnimate);
        StopAnimation();
    }
}
