using Zelvo.RoutingModule.Api;

namespace Zelvo.RoutingModule.Impl;

/// <summary>
/// The stack is a back stack: a new state is pushed, a state already on it cuts the stack back to it. So after A, B, C, B
/// the stack is A, B while the history is A, B, C, B.
/// </summary>
public sealed class RoutingModel : IRoutingModel
{
    readonly List<string> stateStack = [];
    readonly List<string> stateHistorie = [];
    RoutingStateCfg? currentState;

    /// <summary>Every state id ever made current, in order.</summary>
    public IReadOnlyList<string> History => stateHistorie;

    public string? GetCurrent() => stateStack.Count > 0 ? stateStack[^1] : null;

    public RoutingStateCfg? GetCurrentCfg() => currentState;

    public string? GetPrevious() => BelowTop(stateStack);

    public string? GetPreceeding() => BelowTop(stateHistorie);

    public List<string> GetStack() => stateStack;

    public void SetCurrent(string stateId, RoutingStateCfg? currentState)
    {
        this.currentState = currentState;
        stateHistorie.Add(stateId);
        var index = stateStack.IndexOf(stateId);
        if (index < 0)
            stateStack.Add(stateId);
        else
            stateStack.RemoveRange(index + 1, stateStack.Count - index - 1);
    }

    static string? BelowTop(List<string> list) => list.Count switch
    {
        0 => null,
        1 => list[0],
        _ => list[^2],
    };
}
