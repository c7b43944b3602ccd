using Zelvo.ObjectManipulationModule.Impl;
using Zelvo.Ioc;

namespace Zelvo.ObjectManipulationModule.Api;

/// <summary>Put the object into edit mode; no object takes the current one out.</summary>
public sealed class SetObjectForEditModeSignal : Signal<EditModeObjectVO>;

/// <summary>Offer (true) or withdraw the control that switches edit mode on.</summary>
public sealed class SetEditModeButtonActiveSignal : Signal<bool>;

public sealed class EnableEditModeSignal : Signal;

public sealed class DisableEditModeSignal : Signal;

/// <summary>Edit mode is on: its enable animation, if any, has ended.</summary>
public sealed class OnEditModeEnabledSignal : Signal;

public sealed class OnEditModeEnableAnimationStartedSignal : Signal;

/// <summary>Edit mode is off: its disable animation, if any, has ended.</summary>
public sealed class OnEditModeDisabledSignal : Signal;

/// <summary>Switch off the gesture components that work through colliders, and the colliders.</summary>
public sealed class DisableObjectManipulationComponentsSignal : Signal;

/// <summary>Bring the object back to its state before any manipulation and withdraw the start control.</summary>
public sealed class ResetEditModeSignal : Signal;

/// <summary>Arm (true) or disarm the taps on the object's tappable colliders.</summary>
public sealed class SetOnlyCurrentTapComponentsActiveSignal : Signal<bool>;

public sealed class OnEditObjectColliderTappedSignal : Signal<TappedEditModeObjectVO>;

public sealed class OnObjectManipulationStartedSignal : Signal<AManipulationComponent, ObjectManipulationType>;

public sealed class OnObjectManipulationEndedSignal : Signal<AManipulationComponent, ObjectManipulationType>;

/// <summary>The component's id and the world pose of its target after a move step.</summary>
public sealed class OnObjectPositionManipulatedSignal : Signal<string, EngineTransformVO>;

/// <summary>The world position at ground level after a move step.</summary>
public sealed class OnObjectGroundPositionManipulatedSignal : Signal<Vector3>;

/// <summary>The component's id and the world pose of its target after a turn step.</summary>
public sealed class OnObjectRotationManipulatedSignal : Signal<string, EngineTransformVO>;

/// <summary>The component's id, the original local scale and the present scale as a ratio of it.</summary>
public sealed class OnObjectScaleManipulatedSignal : Signal<string, Vector3, float>;

/// <summary>Ends edit mode from anywhere: the object in edit mode is cleared, as if none had been set.</summary>
public sealed class CloseEditModeSignal : Signal;
