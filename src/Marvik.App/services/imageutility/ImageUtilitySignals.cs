using Zelvo.Ioc;

namespace Zelvo.ImageUtilityModule;

/// <summary>Take a screenshot (file name or relative path, called with the full path once stored, store in the temporary cache).</summary>
public sealed class TakeScreenshotSignal : Signal<string, Action<string>?, bool>;

/// <summary>Sent just before the capture.</summary>
public sealed class PrepareForScreenshotSignal : Signal;

/// <summary>Sent after the capture, whether it succeeded or not.</summary>
public sealed class ScreenshotWasTakenSignal : Signal;

public sealed class ScreenshotFailedSignal : Signal<string>;

/// <summary>The size of a stored picture (path, called with width and height).</summary>
public sealed class GetImageSizeSignal : Signal<string, Action<int, int>?>;

/// <summary>Resize a stored picture by a factor (path, scale, called with the new width and height).</summary>
public sealed class ResizeImageSignal : Signal<string, float, Action<int, int>?>;

/// <summary>Load a stored picture as a texture (path, called with the texture).</summary>
public sealed class GetImageTextureSignal : Signal<string, Action<Texture>?>;

public sealed class GetImageTextureFailedSignal : Signal<string>;

/// <summary>Copy a stored picture into the device gallery; the promise resolves once it is handed over.</summary>
public sealed class CopyImageToGallerySignal : Signal<string, Promise>;

public sealed class CopyImageToGalleryFailedSignal : Signal<string>;
