using Zelvo.Ioc;

namespace Zelvo.InternationalisationModule.Runtime;

/// <summary>Loads the packaged languages; a signal of the main context alone.</summary>
public sealed class I18N_LanguageStartSignal : Signal;

/// <summary>Asks for a language by its code.</summary>
public sealed class ChangeLanguageSignal : Signal<string>;

/// <summary>The requested language code was stored and applied.</summary>
public sealed class LanguageChangedSignal : Signal<string>;

public sealed class ChangeRegionSignal : Signal<string>;

public sealed class RegionChangedSignal : Signal<string>;

public sealed class ChangeMeasurementUnitSignal : Signal<MeasurementUnit>;

public sealed class MeasurementUnitChangedSignal : Signal<MeasurementUnit>;

/// <summary>A language chooser registered and wants the current code, which comes as <see cref="LanguageChangedSignal"/>.</summary>
public sealed class UIChangeLanguageRegisteredSignal : Signal;

/// <summary>A region chooser registered.</summary>
public sealed class UIChangeRegionRegisteredSignal : Signal;
