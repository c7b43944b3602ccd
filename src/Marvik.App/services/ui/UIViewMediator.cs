using Zelvo.Ioc;

namespace Zelvo.UIModule;

/// <summary>Marks the UI scene as registered with its context; it has no behaviour of its own.</summary>
public sealed class UIViewMediator : Mediator;
