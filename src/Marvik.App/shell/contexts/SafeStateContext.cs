using Zelvo.Ioc;

namespace Marvik.Shell;

/// <summary>The safe scene's context, which joins the root context.</summary>
public sealed class SafeStateContext(SafeStateContextView view) : Context(view);
