namespace Zelvo.RoutingModule.Api;

/// <summary>
/// A node of the routing tree: the views shown while the app is in this state or below it. The lists given are kept as
/// they are, not copied; the order of the sub-states is the order in which the tree is searched.
/// </summary>
public sealed class RoutingStateCfg : SettingsAsset
{
    public string Id { get; set; } = "";

    public List<RoutingViewCfg> ActiveViews { get; set; } = [];

    public List<RoutingStateCfg> SubStates { get; set; } = [];

    public static RoutingStateCfg Create(string id) => Create(id, [], []);

    public static RoutingStateCfg Create(string id, List<RoutingViewCfg> activeViews) => Create(id, activeViews, []);

    public static RoutingStateCfg Create(string id, List<RoutingViewCfg> activeViews, List<RoutingStateCfg> subStates)
    {
        var state = new RoutingStateCfg();
        state.Init(id, activeViews, subStates);
        return state;
    }

    public void Init(string id, List<RoutingViewCfg> activeViews, List<RoutingStateCfg> subStates)
    {
        (Id, ActiveViews, SubStates) = (id, activeViews, subStates);
        Name = id;
    }

    public RoutingStateCfg AddActiveView(RoutingViewCfg view)
    {
        ActiveViews.Add(view);
        return this;
    }

    public RoutingStateCfg RemoveActiveView(RoutingViewCfg view)
    {
        ActiveViews.Remove(view);
        return this;
    }

    public RoutingStateCfg AddSubstate(RoutingStateCfg state)
    {
        SubStates.Add(state);
        return this;
    }

    public RoutingStateCfg RemoveSubstate(RoutingStateCfg state)
    {
        SubStates.Remove(state);
        return this;
    }
}
