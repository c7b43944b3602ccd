using Zelvo.Ioc;

namespace Zelvo.LinkModule;

/// <summary>Create the in-app web view for a request; its promise resolves once the view can be shown and fails when refused.</summary>
public sealed class InitLinkRequestWebviewSignal : Signal<WebviewRequest>;

/// <summary>Show the web-view frame, then load the page into it.</summary>
public sealed class ShowWebviewSignal : Signal;

/// <summary>Hide the frame and the page; the web view stays.</summary>
public sealed class HideWebviewSignal : Signal;

/// <summary>Destroy the web view; always announces <see cref="WebviewClosedSignal"/>.</summary>
public sealed class DeInitWebviewSignal : Signal;

/// <summary>Hand an address to the system (url, let the browser handle network errors).</summary>
public sealed class OpenLinkRequestURLSchemeSignal : Signal<string, bool>;

/// <summary>An outside address was opened and the user is back, or it could not be opened, or an in-app page loaded or failed.</summary>
public sealed class OnLinkURLSchemeOpenedSignal : Signal<string>;

/// <summary>The web view was closed: the close button, a back-to-app message from the page, or its destruction.</summary>
public sealed class WebviewClosedSignal : Signal;

/// <summary>A link was refused for want of a network; the link users turn it into the internet-error dialog.</summary>
public sealed class OpenLinkRequestDeniedSignal : Signal;

/// <summary>Show the web-view frame; the promise resolves once it is shown.</summary>
public sealed class ShowWebviewNavigationSignal : Signal<Promise>;

public sealed class HideWebviewNavigationSignal : Signal;

/// <summary>The page could not load: the web-view frame shows its own note in its place.</summary>
public sealed class WebviewPageUnavailableSignal : Signal;

/// <summary>Keep the page clear of the left and right screen insets too.</summary>
public sealed class SetWebviewRenderOnlyInSafeAreaSignal : Signal<bool>;

/// <summary>Show the header with the close button above the page.</summary>
public sealed class SetWebviewUseHeaderSignal : Signal<bool>;
