using Zelvo.Ioc;

namespace Zelvo.ARPlaneTracking;

/// <summary>The root of the plane-tracking UI scene.</summary>
public sealed class UIPlaneTrackingContextView : ContextView
{
    protected override Context CreateContext() => new UIPlaneTrackingContext(this);
}
