/*
 * Adds no behaviour to Mediator, and MapBindings pairs it with no view.
 */
using Zelvo.Ioc;

namespace Zelvo.Voz;

public sealed class SafeSceneViewMediator : Mediator;
