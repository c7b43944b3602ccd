/*
 * Checks the conversion of lengths between units and the sign that names the current unit. The
 * service comes from an I18nWorld, whose model holds the current unit and whose error list shows
 * what was reported. A conversion that is not possible gives -1 together with an error instead of
 * an exception.
 */
using Zelvo.InternationalisationModule.Runtime;

namespace Marvik.App.Tests.Services.I18n;

public sealed class UnitConversionTests : IDisposable
{
    readonly I18nWorld world = new();

    UnitConversionService Units => world.Get<UnitConversionService>();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Results are compared after rounding to three decimals, which absorbs the small gap between
    /// 39.37 inches to the metre and 25.4 mm to the inch: 39.37 × 25.4 is 999.998 mm and passes as
    /// 1 m.
    /// </summary>
    [Theory]
    [InlineData(100, MeasurementUnit.cm, MeasurementUnit.inch, 39.37f)]
    [InlineData(1, MeasurementUnit.inch, MeasurementUnit.mm, 25.4f)]
    [InlineData(1, MeasurementUnit.m, MeasurementUnit.inch, 39.37f)]
    [InlineData(39.37f, MeasurementUnit.inch, MeasurementUnit.m, 1)]
    [InlineData(1234, MeasurementUnit.mm, MeasurementUnit.m, 1.234f)]
    [InlineData(2, MeasurementUnit.m, MeasurementUnit.cm, 200)]
    [InlineData(5, MeasurementUnit.cm, MeasurementUnit.mm, 50)]
    [InlineData(7, MeasurementUnit.cm, MeasurementUnit.cm, 7)]
    public void Lengths_convert_between_the_units(float value, MeasurementUnit from, MeasurementUnit to, float expected) =>
        Assert.Equal(expected, Units.ConvertValueOfSourceUnitToTargetUnit(value, from, to), 3);

    /// <summary>
    /// The first row fails at the source unit, so the message names that alone. In the second the
    /// source is known and the target is not, so it names both.
    /// </summary>
    [Theory]
    [InlineData(MeasurementUnit.undefined, MeasurementUnit.mm, "SourceUnit undefined convertion not implemented")]
    [InlineData(MeasurementUnit.mm, MeasurementUnit.undefined, "SourceUnit mm to TargetUnit undefined convertion not implemented")]
    public void An_unknown_unit_gives_minus_one_and_an_error(MeasurementUnit from, MeasurementUnit to, string error)
    {
        Assert.Equal(-1, Units.ConvertValueOfSourceUnitToTargetUnit(1, from, to));
        Assert.EndsWith("II18N_Service convertionError " + error, Assert.Single(world.Errors));
    }

    [Theory]
    [InlineData(MeasurementUnit.mm, "mm")]
    [InlineData(MeasurementUnit.m, "m")]
    [InlineData(MeasurementUnit.inch, "\"")]
    [InlineData(MeasurementUnit.undefined, "")]
    public void The_current_unit_is_named_by_its_sign(MeasurementUnit unit, string sign)
    {
        world.Model.currentMeasurementUnit = unit;

        Assert.Equal(sign, Units.GetCurrentUnitAsString());
        // Source and current unit are the same here, so 1.5 comes back unchanged. For undefined
        // the answer is still -1: equal units do not spare the check of the source.
        Assert.Equal(unit == MeasurementUnit.undefined ? -1 : 1.5f, Units.ConvertValueOfSourceUnitToCurrentUnit(1.5f, unit), 3);
    }
}
