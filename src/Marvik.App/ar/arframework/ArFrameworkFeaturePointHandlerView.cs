using Zelvo.Ioc;

namespace Zelvo.ARFramework;

/// <summary>Gets the feature-point handler its mediator.</summary>
public sealed class ArFrameworkFeaturePointHandlerView : View;
