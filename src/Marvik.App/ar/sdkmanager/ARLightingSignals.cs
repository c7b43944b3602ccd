using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>The session's light estimate: colour and intensity.</summary>
public sealed class UpdateARLightingSignal : Signal<Color, float>;

/// <summary>Ask the session for an environment cube map at this probe.</summary>
public sealed class AddARProbeSignal : Signal<EnvironmentProbeVO>;

/// <summary>Move the reflection probes to this world position.</summary>
public sealed class UpdateARProbePositionSignal : Signal<Vector3>;

/// <summary>Carries the probe's id.</summary>
public sealed class RemoveARProbeSignal : Signal<string>;

/// <inheritdoc cref="RemoveARProbeSignal"/>
public sealed class OnARProbeAddedSignal : Signal<string>;

/// <summary>A new cube map for the probe of this id.</summary>
public sealed class OnARProbeUpdatedSignal : Signal<string, Texture>;

public sealed class InitRealtimeReflectionsSignal : Signal;

public sealed class DeinitRealtimeReflectionsSignal : Signal;

public sealed class DisableRealtimeReflectionsSignal : Signal;

public sealed class EnableRealtimeReflectionsSignal : Signal;
