using Zelvo.Ioc;

namespace Zelvo.ProductMenu;

/// <summary>Builds the product menu's model from the current app content; resolved once every preview was dealt with.</summary>
public sealed class InitializeProductMenuModelSignal : Signal<Promise>;
