namespace Zelvo.sdkManager;

/// <summary>Names the image target whose content this object is; the image-tracking state writes it.</summary>
public sealed class ImageTargetInfo : Component
{
    public string imageTargetName = "";
}
