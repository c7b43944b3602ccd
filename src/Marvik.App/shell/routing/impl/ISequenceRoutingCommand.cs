using Zelvo.RoutingModule.Api;

namespace Zelvo.RoutingModule.Impl;

/// <summary>The signals a sequence of routes asks and listens through.</summary>
public interface ISequenceRoutingCommand
{
    RoutingSignal RoutingSignal { get; set; }
    RoutingCompletedSignal RoutingCompletedSignal { get; set; }
    RoutingErrorSignal RoutingErrorSignal { get; set; }
}
