using Zelvo.Voz;

namespace Zelvo.ARTrackingProperty.Api;

/// <summary>Makes its element plane-trackable: registers the ground pivot of the element's model for plane placement.</summary>
public sealed class GroundPivotPropertyView : APropertyView
{
    public GroundPivotComponent groundPivotComponent = new();
}
