using Zelvo.Ioc;

namespace Zelvo.ProductMenu;

/// <summary>Builds the product menu's model from the current app content; resolved once every preview was dealt with.</summary>
public sealed class InitializeProductMenuModelSignal : Signal<Promise>;

/// <summary>A product menu has created all of its cards.</summary>
public sealed class OnUIProductMenuCreatedSignal : Signal;

/// <summary>A product card was tapped; carries the product's position in the library.</summary>
public sealed class OnProductSelectedSignal : Signal<int>;
