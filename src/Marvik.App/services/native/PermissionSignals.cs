using Zelvo.Ioc;

namespace Zelvo.NativePluginsModule;

/// <summary>Asks for the listed permissions that are missing, one after the other.</summary>
public sealed class CheckPermissionsSignal : Signal<PermissionsVO>;

/// <summary>Every requested permission is granted, also when none had to be asked for.</summary>
public sealed class OnUserAllowedAllPermissionsSignal : Signal;

/// <summary>At least one requested permission was refused.</summary>
public sealed class OnUserDeniedSomePermissionsSignal : Signal;
