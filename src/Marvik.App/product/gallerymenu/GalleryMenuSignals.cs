using Zelvo.Ioc;

namespace Zelvo.GalleryMenu;

/// <summary>Hands the current app content's galleries to the gallery model; resolved at once.</summary>
public sealed class InitializeGalleryMenuSignal : Signal<Promise>;
