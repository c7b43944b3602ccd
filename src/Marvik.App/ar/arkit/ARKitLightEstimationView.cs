using Zelvo.Ioc;

namespace Zelvo.ARKit;

/// <summary>Gets the light estimation its mediator.</summary>
public sealed class ARKitLightEstimationView : View
{
    public Action? onUpdateCallback;
}
