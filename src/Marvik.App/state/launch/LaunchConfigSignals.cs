using Zelvo.Ioc;

namespace Zelvo.LaunchConfig;

/// <summary>Prepares the launch into AR: copies the streaming assets where needed and marks the image database loaded.</summary>
public sealed class InitLaunchConfigSignal : Signal;

/// <summary>The launch into AR is prepared.</summary>
public sealed class OnInitLaunchConfigCompletedSignal : Signal;

/// <summary>The way into AR ended because a permission was refused.</summary>
public sealed class LanuchConfigViewGoToARFailedSignal : Signal;
