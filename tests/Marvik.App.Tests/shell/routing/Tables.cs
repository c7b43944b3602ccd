using Zelvo.RoutingModule.Api;

namespace Marvik.App.Tests.Shell.Routing;

static class Tables
{
    /// <summary>"[A,B][]" for two groups, the second empty.</summary>
    public static string Groups(IEnumerable<IEnumerable<string>> groups) =>
        string.Concat(groups.Select(group => $"[{string.Join(",", group)}]"));

    public static string Groups(List<List<RoutingViewCfg>> groups) => Groups(groups.Select(group => group.Select(view => view.Id)));

    /// <summary>
    /// Root: Menu [Dock, MenuView] with Menu.Detail [DetailView] below it, which has Menu.Detail.Zoom [ZoomView];
    /// Gallery [Dock, GalleryView]. "Dock" is one entry shared by both top states.
    /// </summary>
    public static RoutingStateCfg Nested()
    {
        var dock = RoutingViewCfg.Create("Dock");
        var zoom = RoutingStateCfg.Create("Menu.Detail.Zoom", [RoutingViewCfg.Create("ZoomView")]);
        var detail = RoutingStateCfg.Create("Menu.Detail", [RoutingViewCfg.Create("DetailView")], [zoom]);
        var menu = RoutingStateCfg.Create("Menu", [dock, RoutingViewCfg.Create("MenuView")], [detail]);
        var gallery = RoutingStateCfg.Create("Gallery", [dock, RoutingViewCfg.Create("GalleryView")]);
        return RoutingStateCfg.Create("Root", [], [menu, gallery]);
    }
}
