using Zelvo.Ioc;

namespace Zelvo.ARKit;

/// <summary>Gets the reflection estimation its mediator.</summary>
public sealed class ARKitReflectionEstimationView : View;
