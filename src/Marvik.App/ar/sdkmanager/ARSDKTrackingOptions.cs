namespace Zelvo.sdkManager;

/// <summary>Which adapter, and which tracking, a scene that offers AR uses.</summary>
public enum ARSDKTrackingOptions
{
    NONE = 0,
    EASYAR_IMAGE_TRACKING = 1,
    ARKIT_AND_ARCORE_PLANE_TRACKING = 2,
    ARFRAMEWORK_IMAGE_TRACKING = 3,
    ARFRAMEWORK_PLANE_TRACKING = 4,
    ARFRAMEWORK_PLANE_AND_IMAGE_TRACKING = 5,
}
