/*
 * Sets the light object's active state to each RemoteLightControlSignal's value; an unassigned
 * object is skipped.
 */
using Zelvo.Ioc;

namespace Zelvo.RemoteLight;

public sealed class RemoteLightControllerViewMediator(RemoteLightControllerView view) : Mediator
{
    [ListensTo(typeof(RemoteLightControlSignal))]
    public void OnRemoteLightController(bool state) => view.lightSceneObject?.SetActive(state);
}
