using Zelvo.ARCore.Sdk;
using Zelvo.Ioc;

namespace Zelvo.ARCore;

/// <summary>The camera view is ready (true) or found no AR camera (false).</summary>
public sealed class OnInitARCoreCameraFinishedSignal : Signal<bool>;

public sealed class OnARCorePlaneHandlerViewInitedSignal : Signal<bool>;

public sealed class OnARCoreFeaturePointHandlerViewInitedSignal : Signal<bool>;

/// <summary>The session reported its first valid status since it started or fell back to not initialised.</summary>
public sealed class OnARCoreSessionStatusInitializedAndValidSignal : Signal;

public sealed class OnARCoreSessionStatusDeinitializeCompletedSignal : Signal;

/// <summary>The session's status changed into the error group; once per change.</summary>
public sealed class OnARCoreSessionStatusErrorSignal : Signal<ARCoreSessionStatusUpdateVO>;

public sealed class OnARCoreSessionStatusUpdatedSignal : Signal<ARCoreSessionStatusUpdateVO>;

/// <summary>Destroy the session; the promise is resolved once planes, anchors and plane state are gone with it.</summary>
public sealed class DestroyARCoreSessionSignal : Signal<Promise>;

/// <summary>Build the session anew; the promise is answered with whether it tracks.</summary>
public sealed class ResetARCoreSignal : Signal<Promise<bool>>;

/// <summary>Ask the handset to install the session service: the once-per-app-start policy and the promise to answer.</summary>
public sealed class RequestARCoreApkInstallationSignal : Signal<bool, Promise>;

/// <summary>A change of the session's status.</summary>
public sealed record ARCoreSessionStatusUpdateVO(SessionStatus previous, SessionStatus current);
