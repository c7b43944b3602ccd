namespace Zelvo.ARCore.Sdk;

/// <summary>The session's state as one number: 0 to 99 not initialised, 100 to 199 valid, 200 to 299 errors.</summary>
public enum SessionStatus
{
    None = 0,
    Initializing = 1,
    Tracking = 100,
    LostTracking = 101,
    NotTracking = 102,
    FatalError = 200,
    ErrorApkNotAvailable = 201,
    ErrorPermissionNotGranted = 202,
    ErrorSessionConfigurationNotSupported = 203,
}

/// <summary>Whether the service that runs sessions is on the handset and current.</summary>
public enum ApkAvailabilityStatus
{
    UnknownError = 0,
    UnknownChecking = 1,
    UnknownTimedOut = 2,
    UnsupportedDeviceNotCapable = 100,
    SupportedNotInstalled = 201,
    SupportedApkTooOld = 202,
    SupportedInstalled = 203,
}

/// <summary>The answer to an installation request.</summary>
public enum ApkInstallationStatus
{
    Uninitialized = 0,
    Requested = 1,
    Success = 100,
    Error = 200,
    ErrorDeviceNotCompatible = 201,
    ErrorAndroidVersionNotSupported = 202,
    ErrorUserDeclined = 203,
}

public enum DetectedPlaneFindingMode { Disabled = 0, HorizontalAndVertical = 1, Horizontal = 2, Vertical = 3 }

public enum CameraFocusMode { Fixed = 0, Auto = 1 }

/// <summary>How a trackable or anchor is followed right now.</summary>
public enum TrackableState { Tracking = 0, Paused = 1, Stopped = 2 }

public enum DetectedPlaneType { HorizontalUpwardFacing = 0, HorizontalDownwardFacing = 1, Vertical = 2 }

/// <summary>What a ray cast may hit; <see cref="Default"/> is planes within their polygon and feature points with a normal.</summary>
[Flags]
public enum TrackableHitFlags { None = 0, PlaneWithinPolygon = 1, FeaturePointWithSurfaceNormal = 16, Default = 17 }

/// <summary>Which planes a query returns: all tracked, new since the last frame, or updated in it.</summary>
public enum TrackableQueryFilter { All, New, Updated }

public enum LightEstimateState { NotValid = 0, Valid = 1 }

public static class SessionStatusGroups
{
    public static bool IsNotInitialized(this SessionStatus status) => (int)status is >= 0 and < 100;

    public static bool IsValid(this SessionStatus status) => (int)status is >= 100 and < 200;

    public static bool IsError(this SessionStatus status) => (int)status is >= 200 and < 300;
}
