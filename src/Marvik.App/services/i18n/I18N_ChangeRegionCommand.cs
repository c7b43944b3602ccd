/*
 * Stores the region code as given and applies it, before announcing it to listeners that may ask
 * the service for it.
 */
using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

public sealed class I18N_ChangeRegionCommand(string regionCode, II18N_Service service, RegionChangedSignal regionChanged) : Command
{
    public override void Execute()
    {
        StoredChoice.Store(this, LanguageInitalisationView.lastSelectedRegionKey, regionCode);
        service.ChangeRegionCode(regionCode);
        regionChanged.Dispatch(regionCode);
    }
}
