namespace Zelvo.sdkManager;

public enum ImageTrackingStatus { FOUND = 0, LOST = 1 }

/// <summary>An image target's scene transform, which the AR framework keeps on the printed image, and its tracking status.</summary>
public sealed class ImageTargetVO
{
    public Transform? transform;
    public ImageTrackingStatus trackingStatus = ImageTrackingStatus.LOST;

    public ImageTargetVO() { }

    public ImageTargetVO(Transform transform, ImageTrackingStatus trackingStatus) =>
        (this.transform, this.trackingStatus) = (transform, trackingStatus);
}
