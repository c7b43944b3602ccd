namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>A component that turns its target about one of the target's own axes.</summary>
public abstract class ARotationComponent : AManipulationComponent
{
    public abstract void SetRotationAxisTo(Axis axis);

    /// <param name="cameraRef">None means the scene's main camera.</param>
    public abstract void Init(Camera? cameraRef, float anglePerDraggedMM, bool registerAsGlobalGesture, int sortOrder,
        bool allowDoubleTapReset, float doubleTapResetAnimationDuration, bool useInertia, float inertiaValue, bool resetOnDisable);
}
