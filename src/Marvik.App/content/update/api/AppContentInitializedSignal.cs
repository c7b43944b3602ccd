using Zelvo.Ioc;

/// <summary>The current app content has become menus and galleries.</summary>
public sealed class AppContentInitializedSignal : Signal;
