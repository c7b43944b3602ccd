using Zelvo.Ioc;

namespace Zelvo.AppHandler;

/// <summary>The app became inactive: it lost focus while paused.</summary>
public sealed class OnLeavingAppSignal : Signal;

/// <summary>The app became active again.</summary>
public sealed class OnReturningToAppSignal : Signal;

/// <summary>The back key (Escape on a desktop) was pressed.</summary>
public sealed class OnAndroidBackButtonPressedSignal : Signal;
