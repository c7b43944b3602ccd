namespace Zelvo.Voz;

/// <summary>
/// The trackable-elements database at run time: per image, its element records, in the order the images were added. The
/// lists are copies; the records are the asset's own and never changed.
/// </summary>
public sealed class TrackableElementsDatabaseModel
{
    public readonly Dictionary<string, List<TrackableElement>> trackableElementsDatabase = [];
    readonly List<string> order = [];

    /// <summary>Set once the map has been filled from the asset; found images are ignored until then.</summary>
    public bool filledAndReady;

    TrackableElementsDatabaseSO? _trackableElementsDatabaseSO;

    public TrackableElementsDatabaseSO? imageElementsDatabaseSO => _trackableElementsDatabaseSO;

    public void SaveTrackableElementsSO(TrackableElementsDatabaseSO asset) => _trackableElementsDatabaseSO = asset;

    public void ClearTrackableElementsDatabase()
    {
        trackableElementsDatabase.Clear();
        order.Clear();
    }

    public void AddToDatabase(string trackingId, List<TrackableElement> elements)
    {
        if (!trackableElementsDatabase.TryAdd(trackingId, elements))
        {
            Log.Error(this, "Key is already in the Dict");
            return;
        }

        order.Add(trackingId);
    }

    public bool Contains(string trackingId) => trackableElementsDatabase.ContainsKey(trackingId);

    public int Count(string id) => Records(id).Count;

    public List<AbstractElementSettingsAsset> GetAllElementsSOForMarker(string trackingId) => Assets(Records(trackingId));

    public List<AbstractElementSettingsAsset> GetAllElementsSOForMarkers(IEnumerable<string> trackingIds) =>
        [.. trackingIds.SelectMany(GetAllElementsSOForMarker)];

    public List<AbstractElementSettingsAsset> GetElementsSOWithInitOnFound(string trackingId) =>
        Assets(Records(trackingId).Where(record => record.initOnFound));

    public List<AbstractElementSettingsAsset> GetElementsSOWithInitOnFound(IEnumerable<string> trackingIds) =>
        [.. trackingIds.SelectMany(GetElementsSOWithInitOnFound)];

    public List<AbstractElementSettingsAsset> GetElementsSONotWithInitOnFound(string trackingId) =>
        Assets(Records(trackingId).Where(record => !record.initOnFound));

    /// <summary>The assets of the ids' records that a change into <paramref name="newState"/> removes; a record listed twice counts once.</summary>
    public List<AbstractElementSettingsAsset> GetElementsSOForMarkerThatShouldNotStayAliveInState(IEnumerable<string> currentTrackingIDs, StateEnum newState) =>
        Assets(currentTrackingIDs.SelectMany(Records).Distinct().Where(record => record.DiesOnTransitionTo(newState)));

    public List<AbstractElementSettingsAsset> getAllMarkerElementsSO() => GetAllElementsSOForMarkers(order);

    List<TrackableElement> Records(string id) => trackableElementsDatabase.GetValueOrDefault(id) ?? [];

    static List<AbstractElementSettingsAsset> Assets(IEnumerable<TrackableElement> records) =>
        [.. records.Select(record => record.abstractElementSO).OfType<AbstractElementSettingsAsset>()];
}
