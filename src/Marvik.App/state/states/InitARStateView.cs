namespace Zelvo.Voz;

/// <summary>The state in which the AR session is initialised before an AR state is used.</summary>
public sealed class InitARStateView : AStateView;
