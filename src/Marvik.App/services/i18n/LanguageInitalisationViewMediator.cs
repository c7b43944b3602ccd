/*
 * Settles the language, region and measurement unit when the start-up view registers, then sends
 * each as a change request. A remembered choice comes first, then the device's setting, then the
 * view's default, and the view's switches decide which of these steps count. Choose handles the
 * two text codes, ChooseUnit the unit. Afterwards the mediator only answers newly registered
 * language choosers by announcing the current code again.
 */
using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>Makes the start-up choice once, and answers every language chooser that registers later with the current code.</summary>
public sealed class LanguageInitalisationViewMediator(
    LanguageInitalisationView view,
    ChangeLanguageSignal changeLanguage,
    ChangeRegionSignal changeRegion,
    ChangeMeasurementUnitSignal changeMeasurementUnit,
    LanguageChangedSignal languageChanged,
    II18N_Service service) : Mediator
{
    /// <summary>
    /// These fields hold the start-up choice. A language, region or unit picked later does not
    /// reach them through this class.
    /// </summary>
    public string languageCode = "";
    public string regionCode = "";
    public MeasurementUnit measurementUnit;
    /// <summary>
    /// Becomes true only after all three change requests have been dispatched.
    /// </summary>
    public bool isInitialized;

    /// <summary>
    /// All three values are chosen before the first dispatch, so nothing a change command writes to
    /// the preferences can influence the choices still to be made.
    /// </summary>
    protected override void OnRegister()
    {
        languageCode = Choose(Preferences.GetString(LanguageInitalisationView.lastSelectedLanguageCodeKey),
            view.useLastSelectedLanguageOnRestart, view.supportedLanguageCodes, view.useSystemLanguage,
            LanguageInitalisationView.GetSystemLanguage, view.defaultLanguage);
        regionCode = Choose(Preferences.GetString(LanguageInitalisationView.lastSelectedRegionKey),
            view.useLastSelectedRegionOnRestart, view.supportedRegionCodes, view.useSystemRegion,
            LanguageInitalisationView.GetSystemRegion, view.defaultRegion);
        measurementUnit = ChooseUnit();

        changeLanguage.Dispatch(languageCode);
        changeRegion.Dispatch(regionCode);
        changeMeasurementUnit.Dispatch(measurementUnit);
        isInitialized = true;
    }

    /// <summary>
    /// The signal reaches all its listeners, not just the new chooser, so they must cope with
    /// hearing the same code twice. The code comes from the service, because languageCode above may
    /// be outdated by then.
    /// </summary>
    [ListensTo(typeof(UIChangeLanguageRegisteredSignal))]
    void OnLanguageChooserRegistered() => languageChanged.Dispatch(service.GetCurrentLanguageCode());

    /// <summary>
    /// With "FR" stored, only "DE" supported and an English device, the stored code is rejected,
    /// "EN" is rejected too, and the fallback is returned. The fallback itself is not looked up in
    /// the supported list. The device is asked only when the stored code does not serve and
    /// useSystem is set.
    /// </summary>
    static string Choose(string stored, bool useStored, List<string> supported, bool useSystem, Func<string> system, string fallback)
    {
        if (stored.Length > 0 && useStored && supported.Contains(stored))
            return stored;

        if (!useSystem)
            return fallback;

        var fromDevice = system();
        return supported.Contains(fromDevice) ? fromDevice : fallback;
    }

    /// <summary>
    /// The undefined unit marks "nothing usable stored" and is passed over even when the last
    /// choice is to be reused.
    /// </summary>
    MeasurementUnit ChooseUnit()
    {
        var stored = StoredUnit();
        if (stored != MeasurementUnit.undefined && view.useLastSelectedMeasureMentUnitOnRestart)
            return stored;

        return view.useSystemMeasurementUnit ? LanguageInitalisationView.GetSystemMesurementUnit() : view.defaultMeasurementUnit;
    }

    /// <summary>A text that names no unit counts as none stored.</summary>
    MeasurementUnit StoredUnit()
    {
        var name = Preferences.GetString(LanguageInitalisationView.lastSelectedMeasurementUnitKey, view.defaultMeasurementUnit.ToString());
        // The names are compared first because Enum.Parse also accepts numbers: a stored "7" would
        // parse into a value that is no member. The comparison respects case, so "CM" is rejected
        // as well.
        if (Enum.GetNames<MeasurementUnit>().Contains(name))
            return Enum.Parse<MeasurementUnit>(name);

        Log.Warning(this, $"The stored measurement unit '{name}' is no unit; it is not used.");
        return MeasurementUnit.undefined;
    }
}
