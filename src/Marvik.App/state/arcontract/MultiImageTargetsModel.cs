namespace Zelvo.sdkManager;

/// <summary>The groups of the multi-target file by their images. It only grows; an image id is taken once, the first time.</summary>
public sealed class MultiImageTargetsModel
{
    public readonly Dictionary<string, MultiImageTargetJson> trackableToMulti = [];
    public readonly Dictionary<string, ImageTargetOffsetJson> trackableOffset = [];
    public readonly List<string> allMultiTargetIds = [];

    public void AddImageTargetAndDatabase(string imageTargetId, ImageTargetOffsetJson offset, MultiImageTargetJson group)
    {
        if (!trackableToMulti.TryAdd(imageTargetId, group))
        {
            Log.Warning(this, $"The image '{imageTargetId}' is listed again in multi target '{group.multiTargetId}'; its first entry counts.");
            return;
        }

        trackableOffset[imageTargetId] = offset;
        if (!allMultiTargetIds.Contains(group.multiTargetId))
            allMultiTargetIds.Add(group.multiTargetId);
    }

    /// <summary>Whether the id is an image of a group; a group's own id is not.</summary>
    public bool IsMultiTarget(string id) => trackableToMulti.ContainsKey(id);

    public bool IsMultiTargetID(string id) => allMultiTargetIds.Contains(id);

    /// <summary>Only for ids that <see cref="IsMultiTarget"/> accepts.</summary>
    public string GetMultiTargetID(string imageId) => trackableToMulti[imageId].multiTargetId;

    /// <inheritdoc cref="GetMultiTargetID"/>
    public Vector3 GetPositionOffsetToMultiMarker(string imageId) => trackableOffset[imageId].posOffset.ToVector();

    public bool IsAnyOtherMultiTargetFound(string imageId) => false;
}
