namespace Zelvo.ObjectManipulationModule.Impl;

public sealed record EditModeObjectChangedVO(SceneObject? previousEditedObject, SceneObject? newObjectToEdit);
