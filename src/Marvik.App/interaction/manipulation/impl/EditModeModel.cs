/*
 * Shared state of edit mode, written through its setters by UIActivateEditModeViewMediator and
 * read there when a collider is tapped. It only stores: no setter notifies anyone, so the signals
 * have to be dispatched separately.
 */
namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>Where the edit mode stands. Every writer keeps waiting and enabled opposite, except at the start, when both are false.</summary>
public sealed class EditModeModel
{
    public bool isAnimatingEnableEditMode;
    public bool isAnimatingDisableEditMode;
    public bool waitForUserToEnableEditMode;
    public bool editModeEnabled;
    public bool useObjectCollidersToEnableEditMode;
    public bool useObjectCollidersToDisableEditMode;
    public AEditModeAnimation? editModeAnimation;

    public bool IsEditModeAnimationUsed => editModeAnimation.IsAlive();

    /// <summary>
    /// Zero when there is no living animation, so callers can add it unchecked.
    /// </summary>
    public Vector3 editModeGroundPositionOffset => editModeAnimation.OrNull()?.editModeGroundPositionOffset ?? Vector3.Zero;

    /// <summary>
    /// Sets the same pair as SetEditModeEnabledTo, seen from the other side: waiting true means
    /// enabled false, and waiting false means enabled true.
    /// </summary>
    public void SetWaitForUserToEnableEditMode(bool isWaiting) =>
        (waitForUserToEnableEditMode, editModeEnabled) = (isWaiting, !isWaiting);

    public void SetEditModeEnabledTo(bool enabled) => (editModeEnabled, waitForUserToEnableEditMode) = (enabled, !enabled);

    public void SetUseObjectCollidersToEnableEditModeTo(bool useToEnable, bool useToDisable) =>
        (useObjectCollidersToEnableEditMode, useObjectCollidersToDisableEditMode) = (useToEnable, useToDisable);

    public void SetEditModeAnimationTo(AEditModeAnimation? animation) => editModeAnimation = animation;
}
