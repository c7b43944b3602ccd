using Zelvo.Ioc;

namespace Zelvo.TransitionModule.Impl;

public sealed class TransitionConfigurationService : ITransitionConfigurationService
{
    [Inject]
    public ITransitionConfiguration Configuration { get; set; } = null!;

    /// <remarks>Reversing works in place on the lists given.</remarks>
    public Promise<List<List<string>>, List<List<string>>> Sort(List<List<string>> hideGroups, List<List<string>> showGroups)
    {
        var hide = Arrange(hideGroups, Configuration.collapseViewTransitionHide, Configuration.revertViewTransitionHide);
        var show = Arrange(showGroups, Configuration.collapseViewTransitionShow, Configuration.revertViewTransitionShow);
        var sorted = new Promise<List<List<string>>, List<List<string>>>();
        sorted.Resolve(hide, show);
        return sorted;
    }

    static List<List<string>> Arrange(List<List<string>> groups, bool collapse, bool revert)
    {
        if (collapse)
            groups = [[.. groups.SelectMany(group => group)]];

        if (revert && collapse)
            groups[0].Reverse();
        else if (revert)
            groups.Reverse();

        return groups;
    }
}
