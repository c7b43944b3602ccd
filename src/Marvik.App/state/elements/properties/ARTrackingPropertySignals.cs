using Zelvo.Ioc;

namespace Zelvo.ARTrackingProperty.Api;

/// <summary>The model that the user had placed was taken away.</summary>
public sealed class OnPlacedPlaneTrackableRemovedSignal : Signal;
