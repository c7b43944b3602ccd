using Zelvo.Ioc;

namespace Zelvo.TransformAnchorProperty.Impl;

/// <summary>An anchor was published for the first time; its followers hear of every anchor and compare ids.</summary>
public sealed class OnTransformAnchorAddedSignal : Signal<string, EngineTransformVO>;

/// <summary>A published anchor has a new pose or active state.</summary>
public sealed class OnTransformAchorUpdatedSignal : Signal<string, EngineTransformVO>;

/// <summary>Sent before the anchor leaves the model.</summary>
public sealed class OnTransformAnchorRemovedSignal : Signal<string>;
