using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

public sealed class ChangeRegionDropDownViewMediator(
    ChangeRegionDropDownView view,
    ChangeRegionSignal changeRegion,
    UIChangeRegionRegisteredSignal registered,
    II18N_Service service) : Mediator
{
    protected override void OnRegister()
    {
        view.AddButtonListeners(changeRegion.Dispatch);
        registered.Dispatch();
        view.Init(service.GetCurrentRegionCode());
    }

    protected override void OnRemove() => view.RemoveButtonListeners();
}
