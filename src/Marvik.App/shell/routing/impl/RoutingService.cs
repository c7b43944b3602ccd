/*
 * Computes a route by taking the paths from the root to the current and to the destination state
 * and cutting off their common start: what remains of the first is hidden, what remains of the
 * second is shown. GetRouting wraps this in a promise that is settled on return and also remembers
 * the destination's configuration, which SetCurrentState later hands to the model, so the two
 * calls belong together in that order. The tree comes from the configuration, while the current
 * state and its stack live in the model.
 */
using Zelvo.Ioc;
using Zelvo.RoutingModule.Api;

namespace Zelvo.RoutingModule.Impl;

/// <summary>Knows the routing tree: checks it once, finds paths in it and computes the views of a route per state level.</summary>
public sealed class RoutingService(IRoutingModel model, IRoutingConfiguration configuration) : IRoutingService
{
    const string Name = nameof(RoutingService);

    /// <summary>
    /// Written by Route and read by SetCurrentState; another successful path lookup in between
    /// would replace it.
    /// </summary>
    RoutingStateCfg? nextState;

    public IRoutingModel Model { get; set; } = model;

    public IRoutingConfiguration Configuration { get; set; } = configuration;

    /// <exception cref="ArgumentException">The table has two states of one id.</exception>
    [PostConstruct]
    public void Initialize()
    {
        // Ids have to be unique because GetPathToRoot stops at its first match, which would hide a
        // second state of the same id.
        var duplicates = CollectStates(Configuration.RouterStatesRoot)
            .GroupBy(state => state.Id, StringComparer.Ordinal)
            .Where(group => group.Count() > 1)
            .Select(group => group.Key)
            .ToList();
        if (duplicates.Count > 0)
        {
            throw new ArgumentException(
                $"[{Name}] Duplicated StateIds found in Configuration. \r\n {string.Join(", ", duplicates)}\r\n", "Configuration");
        }
    }

    public Promise<List<List<RoutingViewCfg>>, List<List<RoutingViewCfg>>> GetRouting(string? destinationId)
    {
        var promise = new Promise<List<List<RoutingViewCfg>>, List<List<RoutingViewCfg>>>();
        try
        {
            var (toHide, toShow) = Route(destinationId);
            promise.Resolve(toHide, toShow);
        }
        catch (ArgumentException error)
        {
            // Only argument errors become a failed promise; other exceptions pass through to the
            // caller.
            promise.ReportFail(error);
        }

        return promise;
    }

    public void SetCurrentState(string stateId) => Model.SetCurrent(stateId, nextState);

    public string? GetCurrentState() => Model.GetCurrent();

    public string? GetPreviousState() => Model.GetPrevious();

    public string? GetPreceedingState() => Model.GetPreceeding();

    /// <summary>
    /// The new state goes directly below the root.
    /// </summary>
    public void AddSubState(RoutingStateCfg state) => Configuration.RouterStatesRoot.AddSubstate(state);

    public void RemoveSubState(RoutingStateCfg state) => Configuration.RouterStatesRoot.RemoveSubstate(state);

    /// <summary>The root and everything below it, depth first, parents before their children.</summary>
    public static List<RoutingStateCfg> CollectStates(RoutingStateCfg root) => [root, .. root.SubStates.SelectMany(CollectStates)];

    /// <summary>From the state of the id up to <paramref name="node"/>; null when it lies nowhere below.</summary>
    public static List<RoutingStateCfg>? GetPathToRoot(RoutingStateCfg node, string stateId)
    {
        // The path is built on the way back up: for b below a below the root it is [b, a, root],
        // so callers reverse it where they need the root first.
        if (node.Id == stateId)
            return [node];

        foreach (var subState in node.SubStates)
        {
            if (GetPathToRoot(subState, stateId) is { } path)
            {
                path.Add(node);
                return path;
            }
        }

        return null;
    }

    /// <summary>The position of the deepest state that two root-first paths share; -1 when they share none.</summary>
    public static int LeastCommonStateCfg(List<RoutingStateCfg> path1, List<RoutingStateCfg> path2)
    {
        var length = Math.Min(path1.Count, path2.Count);
        for (var i = 0; i < length; i++)
        {
            // For [root, a, b] and [root, a, c] the first difference is at 2, so the result is 1.
            // When one path is the start of the other, the loop ends and the last shared position
            // is returned.
            if (path1[i] != path2[i])
                return i - 1;
        }

        return length - 1;
    }

    (List<List<RoutingViewCfg>> ToHide, List<List<RoutingViewCfg>> ToShow) Route(string? destinationId)
    {
        if (destinationId is null)
            throw new ArgumentException($"[{Name}] RouterState may not be NULL!", nameof(destinationId));

        var root = Configuration.RouterStatesRoot;
        var current = Model.GetCurrent();
        // Empty before the first route, or when the current state is no longer in the tree.
        // Nothing is hidden then, and the whole path is shown, the root's views included.
        var left = string.IsNullOrEmpty(current) ? [] : GetPathToRoot(root, current) ?? [];
        left.Reverse();
        var right = GetPathToRoot(root, destinationId)
            ?? throw new ArgumentException($"[{Name}] RouterState: {destinationId} doesn't exist!", nameof(destinationId));
        // Taken before the reversal, while the destination is still first.
        nextState = right[0];
        right.Reverse();

        // Turns the position into a count: going from b to c, both below a, gives 1 + 1 = 2, which
        // leaves [b] to hide and [c] to show. Routing to the current state leaves both empty, and
        // routing to an ancestor only hides.
        var common = LeastCommonStateCfg(left, right) + 1;
        left.RemoveRange(0, Math.Min(common, left.Count));
        right.RemoveRange(0, Math.Min(common, right.Count));
        left.Reverse();

        // The ToList copies matter: KeepShared removes entries from these groups and must not edit
        // the configuration.
        var toHide = left.Select(state => state.ActiveViews.ToList()).ToList();
        var toShow = right.Select(state => state.ActiveViews.ToList()).ToList();
        // Runs before KeepShared, so views that will stay are checked as well.
        CheckScenes(destinationId, toShow);
        KeepShared(toHide, toShow);
        return (toHide, toShow);
    }

    /// <summary>Every view to load names what it loads, and a state level replaces the open scenes with one scene only.</summary>
    static void CheckScenes(string destinationId, List<List<RoutingViewCfg>> toShow)
    {
        foreach (var group in toShow)
        {
            if (group.Find(view => view.LoadingType != LoadingTypes.Default && view.Args is not [_, ..]) is { } bare)
            {
                throw new ArgumentException(
                    $"[{Name}] RouterState: {destinationId}: View {bare.Id} of Loading Type {bare.LoadingType} names nothing to load!",
                    nameof(destinationId));
            }

            var scenes = group.Where(view => view.LoadingType == LoadingTypes.Scene).Select(view => view.Args![0]).ToList();
            // Several views may share one scene; only differing names within the same level are
            // rejected.
            if (scenes.Distinct().Count() > 1)
            {
                throw new ArgumentException(
                    $"[{Name}] RouterState: {destinationId}: "
                    + $"Found more than 1 View with Loading Type Scene and different Scenes to load!\r\n{string.Join(", ", scenes)}",
                    nameof(destinationId));
            }
        }
    }

    /// <summary>A view of both the part left and the part entered stays as it is: neither hidden nor shown.</summary>
    static void KeepShared(List<List<RoutingViewCfg>> toHide, List<List<RoutingViewCfg>> toShow)
    {
        var shown = toShow.SelectMany(group => group).Select(view => view.Id).ToHashSet();
        var staying = toHide.SelectMany(group => group).Select(view => view.Id).Where(shown.Contains).ToHashSet();
        // Emptied groups stay in the list, so there is still one per state level.
        foreach (var group in toHide)
            group.RemoveAll(view => staying.Contains(view.Id));

        foreach (var group in toShow)
            group.RemoveAll(view => staying.Contains(view.Id));
    }
}
