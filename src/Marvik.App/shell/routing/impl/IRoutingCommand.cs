/*
 * Lists the collaborators of a route change: the routing service, and signals that mostly pair a
 * request with its answers. RoutingCommand hears existence, validation and template answers only
 * while the request is being dispatched; a scene load instead answers through the promise carried
 * in its request.
 */
using Zelvo.RoutingModule.Api;
using Zelvo.SceneLoadingModule;

namespace Zelvo.RoutingModule.Impl;

/// <summary>What a route change is given from outside: the service and the signals it talks through.</summary>
public interface IRoutingCommand
{
    IRoutingService Service { get; set; }
    RoutingCompletedSignal RoutingCompletedSignal { get; set; }
    RoutingErrorSignal RoutingErrorSignal { get; set; }
    LoadSceneSignal LoadSceneSignal { get; set; }
    InstantiateViewSignal InstantiateViewSignal { get; set; }
    InstantiateViewCompletedSignal InstantiateViewCompletedSignal { get; set; }
    InstantiateViewErrorSignal InstantiateViewErrorSignal { get; set; }
    ViewExistRequestSignal ViewExistRequestSignal { get; set; }
    ViewExistResponseSignal ViewExistResponseSignal { get; set; }
    RoutingValidationRequestSignal RoutingValidationRequestSignal { get; set; }
    RoutingValidationResponseSignal RoutingValidationResponseSignal { get; set; }
}
