namespace Zelvo.RoutingModule.Api;

/// <summary>A view of the routing table. One id names one entry, which several states usually share.</summary>
public sealed class RoutingViewCfg : SettingsAsset
{
    public string Id { get; set; } = "";

    public LoadingTypes LoadingType { get; set; }

    /// <summary>Only the first is read: the scene name or resource path. Absent for entries made without arguments.</summary>
    public List<string>? Args { get; set; }

    public static RoutingViewCfg Create(string id) => Create(id, LoadingTypes.Default, null);

    public static RoutingViewCfg Create(string id, LoadingTypes loadingType) => Create(id, loadingType, null);

    public static RoutingViewCfg Create(string id, LoadingTypes loadingType, List<string>? args)
    {
        var view = new RoutingViewCfg();
        view.Init(id, loadingType, args);
        return view;
    }

    public void Init(string id, LoadingTypes loadingType, List<string>? args)
    {
        (Id, LoadingType, Args) = (id, loadingType, args);
        Name = id;
    }
}
