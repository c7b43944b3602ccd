/*
 * Adds nothing to AStateView; its own type is what MapBindings pairs with NotARStateViewMediator.
 */
namespace Zelvo.Voz;

public sealed class NotARStateView : AStateView;
