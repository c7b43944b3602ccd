using Zelvo.RoutingModule.Api;

namespace Zelvo.RoutingModule.Impl;

/// <summary>The current routing state, the back stack of states and the history of every state made current.</summary>
public interface IRoutingModel
{
    string? GetCurrent();

    RoutingStateCfg? GetCurrentCfg();

    /// <summary>The entry below the top of the stack, or the only one.</summary>
    string? GetPrevious();

    /// <summary>The second-to-last entry of the history, or the only one.</summary>
    string? GetPreceeding();

    /// <summary>The live stack, current state last.</summary>
    List<string> GetStack();

    void SetCurrent(string stateId, RoutingStateCfg? currentState);
}
