namespace Zelvo.MarkerFound;

/// <summary>The reveal over a found double page: the left image, then the right.</summary>
public sealed class RoboticsMarkerFoundAnimationController : MarkerFoundPageAnimation
{
    public Image? imageToAnimateLeft, imageToAnimateRight;
    public Material? imageToAnimateLeftMaterial, imageToAnimateRightMaterial;

    protected override IReadOnlyList<Material?> Materials => [imageToAnimateLeftMaterial, imageToAnimateRightMaterial];

    protected override void OnWake()
    {
        (imageToAnimateLeftMaterial, imageToAnimateRightMaterial) = (OwnCopy(imageToAnimateLeft), OwnCopy(imageToAnimateRight));
        StopAnimation();
    }
}
