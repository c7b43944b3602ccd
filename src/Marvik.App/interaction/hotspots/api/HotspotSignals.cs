using Zelvo.Ioc;

namespace Zelvo.HotspotModule.Api;

/// <summary>Registers the hotspot buttons; true initialises their billboards as well.</summary>
public sealed class InitHotspotsSignal : Signal<bool>;

public sealed class OnHotspotsInitedSignal : Signal;

/// <summary>The camera that the hotspots' billboards face.</summary>
public sealed class SetHotspotsBillboardCameraSignal : Signal<Camera>;

/// <summary>Hides all hotspots; true without a fade.</summary>
public sealed class HideHotspotsSignal : Signal<bool>;

public sealed class OnHotspotsHiddenSignal : Signal;

/// <summary>Shows all hotspots; true without a fade.</summary>
public sealed class ShowHotspotsSignal : Signal<bool>;

public sealed class OnHotspotsShownSignal : Signal;

/// <summary>Carries the hotspot index of the button clicked.</summary>
public sealed class OnHotspotButtonClickedSignal : Signal<int>;
