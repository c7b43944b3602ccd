/*
 * Gives SafeStateViewMediator a view type to bind to; behaviour is all inherited.
 */
namespace Zelvo.Voz;

public sealed class SafeStateView : AStateView;
