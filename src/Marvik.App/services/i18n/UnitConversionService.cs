/*
 * Converts a length from one unit to another, or to the unit the model holds at the time of the
 * call. Both units are checked before the conversion table is consulted; an unusable one is logged
 * and answered with a marker value instead of an exception. The display sign of the current unit
 * passes the same check and falls back to an empty text.
 */
namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>Converts lengths between the units, in single precision, and names the current unit.</summary>
public sealed class UnitConversionService(I18N_Model model)
{
    /// <summary>
    /// No length of zero or more converts to this value, so for such lengths it clearly signals
    /// failure.
    /// </summary>
    const float Failed = -1;

    public float ConvertValueOfSourceUnitToCurrentUnit(float value, MeasurementUnit sourceUnit) =>
        ConvertValueOfSourceUnitToTargetUnit(value, sourceUnit, model.currentMeasurementUnit);

    public float ConvertValueOfSourceUnitToTargetUnit(float value, MeasurementUnit sourceUnit, MeasurementUnit targetUnit)
    {
        // The source is checked first, so when both units are unusable only the source is logged.
        if (!IsLength(sourceUnit))
        {
            Log.Error(this, $"II18N_Service convertionError SourceUnit {sourceUnit} convertion not implemented");
            return Failed;
        }

        if (!IsLength(targetUnit))
        {
            Log.Error(this, $"II18N_Service convertionError SourceUnit {sourceUnit} to TargetUnit {targetUnit} convertion not implemented");
            return Failed;
        }

        // Both units are lengths here, so the last arm is reached only when they are equal. For
        // example, 254 mm gives 254 / 25.4 = 10 inches. Metres and inches use the rounded factor
        // 39.37, so 1 m gives 39.37 while 1000 mm gives about 39.3701. A new unit needs arms in
        // both directions, or it would be returned unconverted.
        return (sourceUnit, targetUnit) switch
        {
            (MeasurementUnit.mm, MeasurementUnit.cm) => value / 10,
            (MeasurementUnit.mm, MeasurementUnit.m) => value / 1000,
            (MeasurementUnit.mm, MeasurementUnit.inch) => value / 25.4f,
            (MeasurementUnit.cm, MeasurementUnit.mm) => value * 10,
            (MeasurementUnit.cm, MeasurementUnit.m) => value / 100,
            (MeasurementUnit.cm, MeasurementUnit.inch) => value / 2.54f,
            (MeasurementUnit.m, MeasurementUnit.mm) => value * 1000,
            (MeasurementUnit.m, MeasurementUnit.cm) => value * 100,
            (MeasurementUnit.m, MeasurementUnit.inch) => value * 39.37f,
            (MeasurementUnit.inch, MeasurementUnit.mm) => value * 25.4f,
            (MeasurementUnit.inch, MeasurementUnit.cm) => value * 2.54f,
            (MeasurementUnit.inch, MeasurementUnit.m) => value / 39.37f,
            _ => value,
        };
    }

    /// <summary>The unit's sign: the inch is a double quote.</summary>
    public string GetCurrentUnitAsString()
    {
        var unit = model.currentMeasurementUnit;
        // The metric signs are the enum members' own names, so renaming a member changes what
        // users see.
        if (IsLength(unit))
            return unit == MeasurementUnit.inch ? "\"" : unit.ToString();

        Log.Error(this, $"II18N_Service Error GetCurrentUnitAsString  {unit} not implemented");
        return "";
    }

    /// <summary>
    /// Rejects undefined and any number cast to the enum that matches no member.
    /// </summary>
    static bool IsLength(MeasurementUnit unit) =>
        unit is MeasurementUnit.mm or MeasurementUnit.cm or MeasurementUnit.m or MeasurementUnit.inch;
}
