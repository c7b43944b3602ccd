using Zelvo.Ioc;

namespace Zelvo.CommonUtilityModule;

/// <summary>Releases the assets that are no longer in use, then resolves the promise.</summary>
public sealed class UnloadUnusedAssetsSignal : Signal<Promise>;

/// <summary>Asks the safe scene's dialog view to show the native internet-error dialog.</summary>
public sealed class ShowInternetErrorDialogSignal : Signal;

/// <summary>The user closed the internet-error dialog, with either button.</summary>
public sealed class InternetErrorDialogClosedSignal : Signal;
