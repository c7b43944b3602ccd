/*
 * Holds two lookup tables keyed by hotspot index, which the mediator fills during registration and
 * HotspotService reads. Both add methods go through AddDictionaryEntryIfNotYetAdded and both
 * getters through Get, so that duplicates and misses are logged rather than thrown.
 */
namespace Zelvo.HotspotModule.Impl;

/// <summary>The hotspot buttons and their billboards by hotspot index; the first registered per index stays.</summary>
public sealed class HotspotsModel
{
    public readonly Dictionary<int, AHotspotButton> indxHotspotButton = [];
    public readonly Dictionary<int, ABillboard> indxHotspotBillboard = [];

    public void AddHotspotButtonInModel(int hotspotIndx, AHotspotButton hotspotButton) =>
        AddDictionaryEntryIfNotYetAdded(indxHotspotButton, hotspotIndx, hotspotButton, nameof(AHotspotButton));

    /// <summary>
    /// Takes the key from the button, so that a billboard is found under the same index as its
    /// button.
    /// </summary>
    public void AddHotspotBillboardInModel(AHotspotButton hotspotButton, ABillboard billboard) =>
        AddDictionaryEntryIfNotYetAdded(indxHotspotBillboard, hotspotButton.hotspotIndx, billboard, nameof(ABillboard));

    public AHotspotButton? GetHotspotButton(int hotspotIndx) => Get(indxHotspotButton, hotspotIndx, nameof(AHotspotButton));

    public ABillboard? GetBillboard(int hotspotIndx) => Get(indxHotspotBillboard, hotspotIndx, nameof(ABillboard));

    public void AddDictionaryEntryIfNotYetAdded<TKey, TValue>(Dictionary<TKey, TValue> dict, TKey key, TValue value, string errorValueTypeName)
        where TKey : notnull
    {
        // TryAdd leaves the dictionary untouched when the key exists: after a second button with
        // index 3, GetHotspotButton(3) still gives the first. Buttons left at the default index -1
        // collide in the same way.
        if (!dict.TryAdd(key, value))
            Log.Error(this, $"{errorValueTypeName} with key index = {key} is already added in model. Adding same indx twice is not yet implemented.");
    }

    T? Get<T>(Dictionary<int, T> dict, int hotspotIndx, string typeName) where T : class
    {
        if (dict.TryGetValue(hotspotIndx, out var found))
            return found;

        Log.Error(this, $"{typeName} with indx = {hotspotIndx} is not added in model. Returning null.");
        return null;
    }
}
