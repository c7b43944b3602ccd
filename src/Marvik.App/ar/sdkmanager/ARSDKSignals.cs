using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>Resolved when the device supports the bound adapter's AR SDK, else failed with an error token as the message.</summary>
public sealed class CheckARSDKSupportSignal : Signal<Promise>;

public sealed class ShowARPlanesSignal : Signal;

public sealed class HideARPlanesSignal : Signal;

/// <summary>Create a user anchor, or replace one; the request's promise gives the id that now stands for it.</summary>
public sealed class CreateARAnchorSignal : Signal<CreateArAnchorValueObject>;

/// <summary>Hit-tests the detected planes at a screen point in pixels; the promise resolves with the first hit's pose, or stays pending.</summary>
public sealed class HitTestOnARPlaneSignal : Signal<Vector2, Promise<Vector3, Quaternion>>;

public sealed class ResetArTrackingSignal : Signal;

/// <summary>The adapter has reset its session.</summary>
public sealed class OnResetArTrackingFinishedSignal : Signal;

public sealed class FirstPlaneFoundSignal : Signal;

/// <summary>A user anchor of that id was removed.</summary>
public sealed class UserAnchorsRemovedSignal : Signal<string>;

public sealed class EnableUserPlacementSignal : Signal;

public sealed class DisableUserPlacementSignal : Signal;

/// <summary>The model sits under a user anchor: its world position and the anchor's id.</summary>
public sealed class OnUserPlacedArModelSignal : Signal<Vector3, string>;

public sealed class OnPlaneTrackingStateChangedSignal : Signal<ARPlaneTrackingStateVO>;

public sealed class ShowPlaneTrackablesSignal : Signal;

public sealed class HidePlaneTrackablesSignal : Signal;

/// <summary>Move the reflection probes to this world position.</summary>
public sealed class UpdateARProbePositionSignal : Signal<Vector3>;

/// <summary>Show (true) or hide the reset button.</summary>
public sealed class SetResetArPlaneTrackingButtonActiveSignal : Signal<bool>;

/// <summary>Show the AR hint note: a search starts or starts again.</summary>
public sealed class ShowARNoteSignal : Signal;

/// <summary>Hide the AR hint note: the search succeeded.</summary>
public sealed class HideARNoteSignal : Signal;
