/*
 * Runs once for each update of a component and picks the public signal by the kind of
 * manipulation. Moves and rotations send the component's id with the world pose of its target, and
 * scaling sends a factor instead. A kind without a case dispatches nothing.
 */
using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Api;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>Turns a component's update into the public update signals, with world poses.</summary>
public sealed class OnObjectManipulationUpdatedCommand(
    AManipulationComponent manipulationComponent,
    ObjectManipulationType objectManipulationType,
    EditModeModel editMode,
    OnObjectPositionManipulatedSignal onPosition,
    OnObjectGroundPositionManipulatedSignal onGroundPosition,
    OnObjectRotationManipulatedSignal onRotation,
    OnObjectScaleManipulatedSignal onScale) : Command
{
    public override void Execute()
    {
        var id = manipulationComponent.GetID();
        switch (objectManipulationType)
        {
            case ObjectManipulationType.TRANSLATION:
                onPosition.Dispatch(id, WorldPose());
                // The ground position starts from the component's own transform, not from the
                // target's pose, and adds the edit mode's ground offset.
                onGroundPosition.Dispatch(manipulationComponent.Transform.Position + editMode.editModeGroundPositionOffset);
                break;
            case ObjectManipulationType.ROTATION:
                onRotation.Dispatch(id, WorldPose());
                break;
            case ObjectManipulationType.SCALE when manipulationComponent is ScaleComponent scale:
                var original = scale.GetOriginalLocalScale();
                // The factor is relative to the original scale and read from X alone, so it
                // describes the whole object only under uniform scaling. From 0.5 to 1 it is 2.
                // The original X must not be 0.
                onScale.Dispatch(id, original, scale.Transform.LocalScale.X / original.X);
                break;
            case ObjectManipulationType.SCALE:
                Log.Error(this, "Not yet implemented for this type of scale class.");
                break;
        }
    }

    EngineTransformVO WorldPose() => new(manipulationComponent.GetTargetTransform(), useLocal: false);
}
