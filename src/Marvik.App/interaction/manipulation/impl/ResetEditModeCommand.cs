/*
 * Resets the animation, has the components disabled and then either de-initialises the stored
 * manipulation set or, if the model is not interactable, asks for an empty object.
 */
using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Api;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>Brings the object back to its state before any manipulation and withdraws the start control.</summary>
public sealed class ResetEditModeCommand(
    ManipulatedObjectModel manipulated,
    EditModeModel editMode,
    DisableObjectManipulationComponentsSignal disableComponents,
    SetObjectForEditModeSignal setObject,
    SetEditModeButtonActiveSignal setButtonActive) : Command
{
    public override void Execute()
    {
        editMode.editModeAnimation.OrNull()?.ResetParameters();
        disableComponents.Dispatch();
        // With no object stored, SetObjectForEditModeCommand finds nothing to add for null and
        // returns, so no further reset follows.
        if (!manipulated.IsInteractable())
            setObject.Dispatch(new(null));
        else
            manipulated.manipulations!.Deinit();

        setButtonActive.Dispatch(false);
    }
}
