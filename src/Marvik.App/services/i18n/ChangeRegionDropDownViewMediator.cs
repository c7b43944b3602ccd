/*
 * Passes a chosen code on as a region change request, and gives the base the service's current
 * region code to name at start.
 */
namespace Zelvo.InternationalisationModule.Runtime;

public sealed class ChangeRegionDropDownViewMediator(
    ChangeRegionDropDownView view,
    ChangeRegionSignal changeRegion,
    UIChangeRegionRegisteredSignal registered,
    II18N_Service service) : ADropDownChooserViewMediator(view, registered)
{
    protected override void Choose(string code) => changeRegion.Dispatch(code);

    protected override string CurrentCode() => service.GetCurrentRegionCode();
}
