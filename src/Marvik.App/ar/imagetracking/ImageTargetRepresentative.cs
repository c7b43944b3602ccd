namespace Zelvo.sdkManager;

/// <summary>A scene transform that stands for one printed image of a multi target, under the group's object.</summary>
[Serializable]
public sealed class ImageTargetRepresentative
{
    /// <summary>The image-target name as the AR framework reports it.</summary>
    public string trackableId = "";

    public Transform? transform;
}
