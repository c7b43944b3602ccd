using Zelvo.RoutingModule.Impl;

namespace Zelvo.TransitionModule.Impl;

/// <summary>The transitions waiting to play, oldest first out, and whether one plays now.</summary>
public interface ITransitionDataQueue
{
    bool IsEmpty();

    bool IsInUse { get; set; }

    void Add(RoutingData data);

    RoutingData? GetNextTransitionData();
}
