using Zelvo.Ioc;

namespace Zelvo.TransformAnchorProperty.Api;

/// <summary>Publishes the pose of a named anchor: added the first time, updated afterwards.</summary>
public sealed class AddOrUpdateTransformAnchorSignal : Signal<string, EngineTransformVO>;

/// <summary>Withdraws a named anchor.</summary>
public sealed class RemoveTransformAnchorSignal : Signal<string>;
