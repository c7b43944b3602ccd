using Zelvo.Ioc;

namespace Zelvo.sdkManager;

public sealed class StartPlaneTrackingSignal : Signal;

public sealed class StopPlaneTrackingSignal : Signal;

public sealed class ShowARPlanesSignal : Signal;

public sealed class HideARPlanesSignal : Signal;

public sealed class ChangePlaneMaterialSignal : Signal<Material>;

public sealed class ShowARFeaturePointsSignal : Signal;

public sealed class HideARFeaturePointsSignal : Signal;

/// <summary>The adapter's plane handler saw the first plane large enough to place on.</summary>
public sealed class FirstPlaneFoundSignal : Signal;

/// <summary>Ray cast from this screen point onto the found planes; the promise gets the hit's world position and rotation.</summary>
public sealed class HitTestOnARPlaneSignal : Signal<Vector2, Promise<Vector3, Quaternion>>;

/// <summary>A hit test found a plane at this pose.</summary>
public sealed class OnHitTestSignal : Signal<Vector3, Quaternion>;

public sealed class CreateARAnchorSignal : Signal<CreateArAnchorValueObject>;

/// <summary>Carries the id of a user anchor that was removed.</summary>
public sealed class UserAnchorsRemovedSignal : Signal<string>;

/// <summary>Placement front-ends may take taps or run their preview.</summary>
public sealed class EnableUserPlacementSignal : Signal;

public sealed class DisableUserPlacementSignal : Signal;

/// <summary>The model now stands under a new user anchor: its world position and the anchor's id.</summary>
public sealed class OnUserPlacedArModelSignal : Signal<Vector3, string>;

public sealed class SetResetArPlaneTrackingButtonActiveSignal : Signal<bool>;

/// <summary>Announces each real change of the placement stage.</summary>
public sealed class OnPlaneTrackingStateChangedSignal : Signal<ARPlaneTrackingStateVO>;

/// <summary>Announce the placement stage if it differs from the one before.</summary>
public sealed class CheckPlaneTrackingStateUpdateSignal : Signal;

public sealed class ShowPlaneTrackablesSignal : Signal;

public sealed class HidePlaneTrackablesSignal : Signal;

public sealed class DestroyPlaneTrackablesSignal : Signal;
