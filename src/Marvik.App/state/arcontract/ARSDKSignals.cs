using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>Resolved when the device supports the bound adapter's AR SDK, else failed with an error token as the message.</summary>
public sealed class CheckARSDKSupportSignal : Signal<Promise>;

/// <summary>Bring the session from nothing to started or stopped; ends in <see cref="InitARSucceededSignal"/> or <see cref="InitArFailedSignal"/>.</summary>
public sealed class InitARSignal : Signal;

/// <summary>Initialisation failed; carries the reason, which is logged, never shown.</summary>
public sealed class InitArFailedSignal : Signal<string>;

public sealed class InitARSucceededSignal : Signal;

/// <summary>The user confirmed an AR error dialog that only closes.</summary>
public sealed class InitARFailedConfirmedByUserSignal : Signal;

/// <summary>The running session reported an error; carries its code.</summary>
public sealed class ArRuntimeErrorSignal : Signal<string>;

public sealed class DeinitARSignal : Signal;

public sealed class DeinitARCompletedSignal : Signal;

/// <summary>Start the session; the adapter resolves the promise with true once it runs, false when it did not start.</summary>
public sealed class StartARSignal : Signal<Promise<bool>>;

/// <summary>
/// Stop the session; the adapter resolves the promise with false once it stopped, true when it still runs. The flag asks to
/// turn the AR camera's audio listener off.
/// </summary>
public sealed class StopARSignal : Signal<Promise<bool>, bool>;

/// <summary>Per context: the adapter's init mediator builds the AR rig for this configuration and auto-start flag.</summary>
public sealed class InitARSDKSignal : Signal<ARConfigurationVO, bool>;

/// <summary>Per context: the AR parent is active and the camera rig is ready.</summary>
public sealed class OnInitARSDKSucceededSignal : Signal;

/// <summary>Per context: the rig could not be built; the AR parent is inactive.</summary>
public sealed class OnInitARSDKFailedSignal : Signal;

public sealed class DoEnableARCameraSignal : Signal<bool>;

public sealed class DoEnableAudioListenerSignal : Signal<bool>;

public sealed class DoEnableCameraBackgroundSignal : Signal<bool>;

public sealed class ShowArCameraBackgroundOverlaySignal : Signal;

public sealed class HideArCameraBackgroundOverlaySignal : Signal;

/// <summary>Throw away what was placed and learned; plane tracking starts scanning again.</summary>
public sealed class ResetArTrackingSignal : Signal;

/// <summary>The adapter resets its session and answers with <see cref="OnResetArTrackingFinishedSignal"/>.</summary>
public sealed class ResetArTrackingFrameworkSpecificSignal : Signal;

public sealed class OnResetArTrackingFinishedSignal : Signal;
