using Zelvo.Ioc;

namespace Zelvo.Voz.DebugPanel;

/// <summary>
/// Creates the state buttons once and keeps the element entries in step with the debug list, the current elements and the
/// image-target database: an element that becomes current without being in the list gets an entry while it is current,
/// and the database's elements get read-only marker entries at the top, in place of element entries for those it adds.
/// </summary>
public sealed class VozDebugPanelViewMediator(VozDebugPanelView view, TrackableElementsDatabaseModel trackableElementsDatabaseModel) : Mediator
{
    readonly Dictionary<AbstractElementSettingsAsset, ElementDebugPanelView> elementPanels = [];

    /// <summary>The entries made for current elements outside the debug list.</summary>
    readonly Dictionary<AbstractElementSettingsAsset, ElementDebugPanelView> temporaryElementPanels = [];

    readonly Dictionary<AbstractElementSettingsAsset, MarkerElementDebugPanelView> markerElementPanels = [];

    /// <summary>Every marker entry on show, duplicates of a listed element too, so that a rebuild takes them all.</summary>
    readonly List<MarkerElementDebugPanelView> markerEntries = [];

    string? nameOfImageElementsDatabase;
    bool panelVisible = true;
    Label? toggleButtonText;
    int numberOfDebugElements;
    bool changedValuesInLastUpdate;

    public bool PanelVisible => panelVisible;

    protected override void OnRegister()
    {
        toggleButtonText = view.toggleDebugPanelButton?.SceneObject.FindInChildren<Label>(includeInactive: true);
        view.toggleDebugPanelButton?.OnClick.AddListener(OnToggle);
        numberOfDebugElements = view.elementsToDebug.Count;

        if (view.stateDebugButton is { } template && view.stateContentWrapper is { } states)
        {
            // The state is set before the copy wakes, so that its mediator reads it on registration.
            foreach (var state in Enum.GetValues<StateEnum>())
                template.SceneObject.Instantiate(states, copy => copy.Get<StateDebugButtonView>().stateEnum = state).SetActive(true);
        }

        OnDebugElementsHaveChanged();
        SetPanelActive(false);
    }

    protected override void OnRemove() => view.toggleDebugPanelButton?.OnClick.RemoveListener(OnToggle);

    public void SetPanelActive(bool active)
    {
        if (view.panelCanvasGroup is { } group)
        {
            group.Interactable = group.BlocksRaycasts = active;
            group.Alpha = active ? 1 : 0;
        }

        if (toggleButtonText.IsAlive())
            toggleButtonText.Text = active ? "hide" : "voz";

        panelVisible = active;
    }

    public void OnToggle()
    {
        SetPanelActive(!panelVisible);
        foreach (var entry in elementPanels.Values)
            entry.currentlyVisible = panelVisible;
    }

    /// <summary>Makes an entry for every listed element that has none, and removes the entries of elements no longer listed.</summary>
    public void OnDebugElementsHaveChanged()
    {
        var wanted = view.elementsToDebug.OfType<AbstractElementSettingsAsset>().ToList();
        foreach (var record in Database?.TrackableElementsDatabase.SelectMany(image => image.trackableElements) ?? [])
        {
            if (record.initOnFound && record.abstractElementSO.OrNull() is { } marked)
                wanted.Remove(marked);
        }

        foreach (var asset in wanted.Distinct().Where(asset => !elementPanels.ContainsKey(asset)).ToList())
            InstantiateElementPanel(asset);

        // The entries of current elements outside the list stay until those elements are removed.
        var gone = elementPanels.Keys.Where(asset => !wanted.Contains(asset) && !temporaryElementPanels.ContainsKey(asset)).ToList();
        foreach (var asset in gone)
        {
            elementPanels[asset].SceneObject.DestroyIfNotNull();
            elementPanels.Remove(asset);
        }

        changedValuesInLastUpdate = true;
    }

    public ElementDebugPanelView? InstantiateElementPanel(AbstractElementSettingsAsset asset)
    {
        if (view.elementDebugPanel is not { } template || view.elementContentWrapper is not { } content)
            return null;

        var entry = template.Instantiate(content);
        entry.SceneObject.SetActive(true);
        entry.settingsAsset = asset;
        elementPanels[asset] = entry;
        return entry;
    }

    /// <summary>A marker entry at the top of the list; an element listed twice in the database gets its entry but is not recorded.</summary>
    public MarkerElementDebugPanelView? InstantiateMarkerElementPanel(AbstractElementSettingsAsset asset, string markerID, bool initOnFound)
    {
        if (view.markerElementDebugPanel is not { } template || view.elementContentWrapper is not { } content)
            return null;

        var entry = template.Instantiate(content);
        entry.Transform.SetAsFirstSibling();
        entry.SceneObject.SetActive(true);
        entry.settingsAsset = asset;
        entry.SetMarkerName(markerID);
        entry.SetInitOnFound(initOnFound);
        markerEntries.Add(entry);
        if (!markerElementPanels.TryAdd(asset, entry))
            Log.Error(this, $"'{asset.Name}' is listed more than once in the image database; remove the duplicates from it.");

        return entry;
    }

    /// <summary>Rebuilds every marker entry from the database, then the element entries.</summary>
    public void OnDataBaseHasChanged()
    {
        foreach (var entry in markerEntries)
            entry.SceneObject.DestroyIfNotNull();

        markerEntries.Clear();
        markerElementPanels.Clear();
        foreach (var image in Database?.TrackableElementsDatabase ?? [])
        {
            foreach (var record in image.trackableElements)
            {
                if (record.abstractElementSO.OrNull() is { } asset)
                    InstantiateMarkerElementPanel(asset, image.trackableID, record.initOnFound);
            }
        }

        OnDebugElementsHaveChanged();
    }

    TrackableElementsDatabaseSO? Database => trackableElementsDatabaseModel.imageElementsDatabaseSO;

    [ListensTo(typeof(ElementsHaveChangedSignal))]
    public void OnElementsHaveChangedSignal(ElementChangeValueObject change)
    {
        foreach (var asset in change.removedElements.Keys)
        {
            if (!temporaryElementPanels.Remove(asset, out var entry))
                continue;

            entry.SceneObject.DestroyIfNotNull();
            elementPanels.Remove(asset);
        }

        foreach (var asset in change.addedElements.Keys)
        {
            if (!elementPanels.ContainsKey(asset) && InstantiateElementPanel(asset) is { } entry)
                temporaryElementPanels[asset] = entry;
        }
    }

    protected override void OnUpdate()
    {
        if (Database is { } database && database.Name != nameOfImageElementsDatabase)
        {
            nameOfImageElementsDatabase = database.Name;
            OnDataBaseHasChanged();
        }

        if (view.elementsToDebug.Count == numberOfDebugElements)
            return;

        numberOfDebugElements = view.elementsToDebug.Count;
        OnDebugElementsHaveChanged();
    }

    protected override void OnLateUpdate()
    {
        if (!changedValuesInLastUpdate)
            return;

        changedValuesInLastUpdate = false;
        if (SceneObject.FindInChildren<ScrollRect>(includeInactive: true) is { } scroll)
            scroll.VerticalNormalizedPosition = 1;
    }
}
