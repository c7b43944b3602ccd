namespace Zelvo.Voz;

/// <summary>The app states. The values are stored in editor-made data, so they are fixed.</summary>
public enum StateEnum
{
    NotARState = 0,
    SafeState = 1,

    /// <summary>AR with image-marker tracking.</summary>
    ARState = 2,

    /// <summary>AR start-up; entering it fails when AR cannot be initialised.</summary>
    InitARState = 3,

    ARPlaneTrackingState = 4,

    /// <summary>The 3D room without AR.</summary>
    Room3DState = 5,
}
