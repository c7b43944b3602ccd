/*
 * Inherits all behaviour from AStateView; the distinct type selects Room3DStateViewMediator in the
 * bindings.
 */
namespace Zelvo.Voz;

public sealed class Room3DStateView : AStateView;
