using Zelvo.Ioc;

namespace Zelvo.sdkManager;

public sealed class StartImageTrackingSignal : Signal;

public sealed class StopImageTrackingSignal : Signal;

/// <summary>Carries the image target's name.</summary>
public sealed class ImageFoundSignal : Signal<string>;

/// <inheritdoc cref="ImageFoundSignal"/>
public sealed class ImageLostSignal : Signal<string>;

public sealed class AllImagesLostSignal : Signal;

public sealed class FirstImageFoundSignal : Signal;

/// <inheritdoc cref="ImageFoundSignal"/>
public sealed class ImageTargetTransformAddedSignal : Signal<string>;

/// <inheritdoc cref="ImageFoundSignal"/>
public sealed class ImageTargetTransformRemovedSignal : Signal<string>;

/// <inheritdoc cref="ImageFoundSignal"/>
public sealed class ImageTargetTransformForceUpdateSignal : Signal<string>;

/// <summary>Per context.</summary>
public sealed class CreateImageTargetsSignal : Signal;

/// <summary>Per context: whether the targets were made, and why not.</summary>
public sealed class OnCreateImageTargetsFinishedSignal : Signal<bool, string>;

/// <summary>Carries the path of the multi-target file.</summary>
public sealed class LoadMultiImageTargetsInModelSignal : Signal<string>;
