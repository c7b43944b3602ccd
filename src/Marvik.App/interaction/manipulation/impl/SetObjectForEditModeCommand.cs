/*
 * Compares the object held by the model with the new one and takes one of four paths: add, remove,
 * refresh or change. Each path updates the models first and then dispatches signals, because
 * listeners such as the view mediator read the manipulation set and the animation from those
 * models. Removal ends in a reset, which needs the set that is still stored.
 */
using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Api;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>Sets, changes, refreshes or clears the object in edit mode.</summary>
public sealed class SetObjectForEditModeCommand(
    EditModeObjectVO newObject,
    ManipulatedObjectModel manipulated,
    EditModeModel editMode,
    OnObjectAddedToEditModeSignal onAdded,
    OnObjectForEditModeChangedSignal onChanged,
    OnObjectRemovedFromEditModeSignal onRemoved,
    SetEditModeButtonActiveSignal setButtonActive,
    OnEditModeEnabledSignal onEnabled,
    OnEditModeDisabledSignal onDisabled,
    ResetEditModeSignal reset,
    OnObjectForEditModeUpdatedSignal onUpdated) : Command
{
    public override void Execute()
    {
        // Must be read before SetObjectTo overwrites it, or the old and new object could not be
        // told apart.
        var previous = manipulated.manipulatedObject.OrNull();
        var next = newObject.go.OrNull();
        manipulated.SetObjectTo(next);
        if (previous is null)
            Add(next);
        else if (next is null)
            Remove(previous);
        else if (next == previous)
            Refresh();
        else
            Change(previous, next);
    }

    /// <summary>
    /// Null, or an object without a ManipulationObject, ends here without any signal or start
    /// control.
    /// </summary>
    void Add(SceneObject? go)
    {
        if (go?.Find<ManipulationObject>() is not { } set)
            return;

        manipulated.SetManipulations(set);
        set.Init(manipulated.camera);
        editMode.SetEditModeAnimationTo(go.Find<AEditModeAnimation>());
        onAdded.Dispatch(go);
        setButtonActive.Dispatch(true);
    }

    void Change(SceneObject previous, SceneObject next)
    {
        var set = next.Find<ManipulationObject>();
        var animation = next.Find<AEditModeAnimation>();
        // Either a manipulation set or an animation is enough for a change. With neither, the
        // change becomes a removal of the previous object.
        if (set is null && animation is null)
        {
            Log.Info("xxxxxxx Changed object does not use neither edit mode animation or manipulations.");
            reset.Dispatch();
            Remove(previous);
            return;
        }

        manipulated.SetManipulations(set);
        editMode.SetEditModeAnimationTo(animation);
        set?.Init(manipulated.camera);
        onChanged.Dispatch(new(previous, next));
        // Edit mode carries over to the new object, which is put straight into the enabled state.
        // Otherwise it waits, disallowed, for the start control.
        if (editMode.editModeEnabled)
        {
            Log.Info("Object changed and edit mode is already enabled.");
            animation?.SetToEnabled();
            set?.Enable();
            onEnabled.Dispatch();
        }
        else
        {
            set?.Disable();
            setButtonActive.Dispatch(true);
        }
    }

    /// <summary>
    /// The same object was set again: its animation is brought in line with the current mode,
    /// without wiring anything anew.
    /// </summary>
    void Refresh()
    {
        if (!manipulated.IsInteractable())
            return;

        if (editMode.editModeEnabled)
            editMode.editModeAnimation.OrNull()?.SetToEnabled();
        else
        {
            editMode.editModeAnimation.OrNull()?.ResetParameters();
            setButtonActive.Dispatch(true);
        }

        onUpdated.Dispatch();
    }

    /// <summary>The manipulation set stays stored, so that the reset at the end de-initialises it.</summary>
    void Remove(SceneObject previous)
    {
        // On the way from Change the model already holds the next object, so it has to be cleared
        // here too.
        manipulated.SetObjectTo(null);
        onRemoved.Dispatch(previous);
        editMode.SetEditModeAnimationTo(null);
        onDisabled.Dispatch();
        setButtonActive.Dispatch(false);
        editMode.SetEditModeEnabledTo(false);
        reset.Dispatch();
    }
}
