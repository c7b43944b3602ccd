using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>Creates "ElementParent" with the element context; known only in the context that binds the state machine.</summary>
public sealed class InitElementContextSignal : Signal;

/// <summary>Copies the trackable-elements database into its model.</summary>
public sealed class LoadImageElementsDatabaseSignal : Signal;

/// <summary>Whether the AR hint note is visible; stored, and read by nothing.</summary>
public sealed class SetARNoteVisibilitySignal : Signal<bool>;

public sealed class PlacePlaneTrackingElementSignal : Signal;

public sealed class HidePlanetrackingElementPreviewSignal : Signal;

public sealed class OnPlanetrackingElementPreviewSuccesfullyHiddenSignal : Signal;

public sealed class HidePlanetrackingElementPreviewImmediatlySignal : Signal;

public sealed class ActivateEditModeSignal : Signal;

public sealed class DeInitObjectManipulationSignal : Signal;

public sealed class ResetManipulationObjectToStatusBeforePlaced : Signal;
