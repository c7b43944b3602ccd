namespace Zelvo.ARPlaneTracking;

/// <summary>Placement by a tap on a found plane: the plane-trackable elements follow the user anchor at the hit.</summary>
public sealed class ArPlaneTrackingPlaceOnTapView : ATapToPlaceView;
