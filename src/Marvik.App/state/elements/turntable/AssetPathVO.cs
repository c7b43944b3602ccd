namespace Zelvo.Voz;

/// <summary>Names one picture file of a turntable or a slide show.</summary>
public sealed class AssetPathVO
{
    /// <summary>Relative to its folder.</summary>
    public string path = "";

    /// <summary>Below the streaming-assets folder, else below the persistent-data folder.</summary>
    public bool relativeToStreamingAssets = true;

    public AssetPathVO() { }

    public AssetPathVO(string path, bool relativeToStreamingAssets = true) =>
        (this.path, this.relativeToStreamingAssets) = (path, relativeToStreamingAssets);
}
