using Zelvo.Ioc;

namespace Zelvo.TransformAnchorProperty.Api;

/// <summary>Publish a pose under an id: the first request adds the anchor, later ones update it.</summary>
public sealed class AddOrUpdateTransformAnchorSignal : Signal<string, EngineTransformVO>;

/// <summary>Withdraw the anchor of that id.</summary>
public sealed class RemoveTransformAnchorSignal : Signal<string>;
