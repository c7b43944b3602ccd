/*
 * Hands routing the view's id and a callback bound to its content object at registration; removal
 * disposes the handler.
 */
using Zelvo.Ioc;
using Zelvo.RoutingModule.Impl;

namespace Zelvo.Room3D;

public sealed class Room3DViewMediator(Room3DView view, IRoutingViewHandler routing) : Mediator
{
    protected override void OnRegister() => routing.Init(view.routingViewId, view.sceneObjectToEnableOrDisable.SetActiveIfNotNull);

    protected override void OnRemove() => routing.Dispose();
}
