using Zelvo.Ioc;

namespace Marvik.Shell;

/// <summary>The mediator of <see cref="UIView"/>, without behaviour.</summary>
public sealed class UIViewMediator : Mediator;
