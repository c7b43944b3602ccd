using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>The context of the "ARParent" object: it mediates the views placed under the AR rig.</summary>
public sealed class ARParentContext(ARParentContextView view) : Context(view);
