namespace Zelvo.AppHandler;

/// <summary>Lowers the quality and releases unused assets when memory runs short, and at start on a device with little of it.</summary>
public sealed class MemoryManager : Component
{
    public bool reduceQualityLevelOnMemoryWarning = true;
    public bool callResourceUnloadUnusedAssetOnMemoryWarning = true;
    public bool reduceQualityOnStartIfMemorySizeIsLowerThanRecommendedMemorySize = true;

    /// <summary>Megabytes.</summary>
    public int recommendedMemorySize = 1100;

    protected override void OnStart()
    {
        if (reduceQualityOnStartIfMemorySizeIsLowerThanRecommendedMemorySize && SystemInfo.SystemMemorySize < recommendedMemorySize)
            OnLowMemory();

        Application.LowMemory.AddListener(OnLowMemory);
    }

    void OnLowMemory()
    {
        Log.Info($"RECEIVED MEMORY WARNING. reduce quality level: {reduceQualityLevelOnMemoryWarning}  "
            + $"call unload unused assets: {callResourceUnloadUnusedAssetOnMemoryWarning}");
        if (reduceQualityLevelOnMemoryWarning)
            QualitySettings.DecreaseLevel();

        if (callResourceUnloadUnusedAssetOnMemoryWarning)
            AssetMemory.UnloadUnused();
    }
}
