using Zelvo.Ioc;

namespace Zelvo.ObjectManipulationModule.Impl;

public sealed class OnObjectManipulationUpdatedSignal : Signal<AManipulationComponent, ObjectManipulationType>;

public sealed class OnObjectAddedToEditModeSignal : Signal<SceneObject>;

public sealed class OnObjectForEditModeChangedSignal : Signal<EditModeObjectChangedVO>;

/// <summary>Carries the object that left edit mode.</summary>
public sealed class OnObjectRemovedFromEditModeSignal : Signal<SceneObject>;

public sealed class OnAnyEditObjectColliderTappedSignal : Signal;

/// <summary>The object already in edit mode was set again and has been refreshed.</summary>
public sealed class OnObjectForEditModeUpdatedSignal : Signal;
