namespace Zelvo.Engine;

/// <summary>The loading of an asset bundle; a routine may yield it.</summary>
public sealed class AssetBundleOperation : Operation
{
    internal AssetBundleOperation() { }

    /// <summary>Null until done, and after a failure, whose reason is in the log.</summary>
    public AssetBundle? Bundle { get; private set; }

    internal void Finish(AssetBundle? bundle)
    {
        Bundle = bundle;
        Complete();
    }
}

/// <summary>The loading of one asset of a bundle; a routine may yield it.</summary>
public sealed class AssetRequest : Operation
{
    internal AssetRequest() { }

    /// <summary>Null until done, and when the bundle has no such asset.</summary>
    public object? Asset { get; private set; }

    internal void Finish(object? asset)
    {
        Asset = asset;
        Complete();
    }
}
