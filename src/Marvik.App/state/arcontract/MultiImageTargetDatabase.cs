namespace Zelvo.sdkManager;

/// <summary>The multi-target file: one line of compact JSON, its records serialised by field name.</summary>
[Serializable]
public sealed class MultiImageTargetDatabase
{
    public List<MultiImageTargetJson> multiImages = [];

    public MultiImageTargetDatabase() { }

    public MultiImageTargetDatabase(List<MultiImageTargetJson> multiImages) => this.multiImages = multiImages;
}

/// <summary>One group of printed images that stand for one target; its id names the anchor of its content.</summary>
[Serializable]
public sealed class MultiImageTargetJson
{
    public string multiTargetId = "";
    public List<ImageTargetOffsetJson> imageTargets = [];
}

/// <summary>One image of a group and its position relative to the group's origin.</summary>
[Serializable]
public sealed class ImageTargetOffsetJson
{
    public string id = "";
    public OffsetJson posOffset = new();
}

[Serializable]
public sealed class OffsetJson
{
    public float x, y, z;

    public Vector3 ToVector() => new(x, y, z);

    public static OffsetJson From(Vector3 offset) => new() { x = offset.X, y = offset.Y, z = offset.Z };
}
