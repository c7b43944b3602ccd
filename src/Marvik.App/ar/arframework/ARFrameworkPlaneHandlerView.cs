using Zelvo.Ioc;

namespace Zelvo.ARFramework;

/// <summary>Gets the plane handler its mediator.</summary>
public sealed class ARFrameworkPlaneHandlerView : View;
