/*
 * Stores the unit under its enum name, then applies it.
 */
using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

public sealed class I18N_ChangeMeasurementUnitCommand(MeasurementUnit unit, II18N_Service service, MeasurementUnitChangedSignal unitChanged)
    : Command
{
    public override void Execute()
    {
        StoredChoice.Store(this, LanguageInitalisationView.lastSelectedMeasurementUnitKey, unit.ToString());
        service.ChangeMeasureUnit(unit);
        // Announced last, so that a listener asking the service already gets the new unit.
        unitChanged.Dispatch(unit);
    }
}
