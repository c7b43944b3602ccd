/*
 * Lets the user ask for edit mode through buttons, a tap anywhere or a tap on the object, and
 * follows the answer. SetEditModeButtonActiveSignal makes or withdraws the offer; a click or tap
 * ends in SwitchOn or SwitchOff, which only note the wish and dispatch a signal. The enabled and
 * disabled signals that come back update the model and arm the taps for the next switch. Three
 * flags remember which listeners are attached, so that arming twice does not add one twice.
 */
using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Api;
using Zelvo.sdkManager;

namespace Zelvo.ObjectManipulationModule.Impl;

/// <summary>Offers the user the switch of edit mode and keeps the model's waiting and enabled flags in step with the offer.</summary>
public sealed class UIActivateEditModeViewMediator(
    UIActivateEditModeView view, EditModeModel editMode, EnableEditModeSignal enableEditModeSignal, DisableEditModeSignal disableEditModeSignal,
    SetOnlyCurrentTapComponentsActiveSignal tapComponentsActiveSignal, OnAnyEditObjectColliderTappedSignal colliderTappedSignal) : Mediator
{
    /// <summary>
    /// What a global tap goes by. It turns as soon as the user asks, ahead of the model's
    /// editModeEnabled, which waits for the answering signal.
    /// </summary>
    public bool uiEditModeEnabled;

    bool buttonListeners;
    bool globalTapListener;
    bool colliderTapListener;
    OnGlobalTapEvent? globalTap;

    protected override void OnRegister()
    {
        if (view.useButtonsToActivateEditMode)
            view.SetEditModeButtonActive(view.isEditModeButtonActiveOnStart);

        // The collider options are copied into the model because OnColliderTapped reads them
        // there.
        editMode.SetUseObjectCollidersToEnableEditModeTo(view.useObjectCollidersToEnableEditMode, view.useObjectCollidersToDisableEditMode);
    }

    protected override void OnRemove()
    {
        if (view.useButtonsToActivateEditMode)
            view.startEditModeButton?.SceneObject.SetActive(false);

        SetButtonListeners(false);
        SetGlobalTap(false);
        // Removed directly, since ArmColliderTaps would also dispatch to the tap components.
        colliderTappedSignal.RemoveListener(OnColliderTapped);
    }

    [ListensTo(typeof(SetEditModeButtonActiveSignal))]
    void OnSetEditModeButtonActive(bool show)
    {
        // The model keeps its two flags opposite, so withdrawing the offer with false also sets
        // editModeEnabled to true.
        editMode.SetWaitForUserToEnableEditMode(show);
        if (view.useButtonsToActivateEditMode)
        {
            SetButtonListeners(show);
            view.SetEditModeButtonActive(show);
        }

        if (view.IsGlobalTapAllowedForEditMode())
            SetGlobalTap(show);

        // The offer is about switching on, so only the enabling option counts here; once edit mode
        // runs, either option keeps the taps armed.
        if (view.useObjectCollidersToEnableEditMode)
            ArmColliderTaps(show);
    }

    [ListensTo(typeof(OnEditModeEnabledSignal))]
    void OnEditModeEnabled()
    {
        editMode.SetEditModeEnabledTo(true);
        // This is a toggle: it gives the stop button only if the start button was showing and the
        // stop button hidden.
        view.ShowDisableEditModeButton();
        // Armed if taps may switch either way; OnGlobalTap decides what the tap may do. With
        // neither allowed, the listener comes off.
        SetGlobalTap(view.IsGlobalTapAllowedForEditMode());
        ArmColliderTaps(view.AreCollidersTapAllowedForEditMode());
    }

    [ListensTo(typeof(OnEditModeDisabledSignal))]
    void OnEditModeDisabled()
    {
        editMode.SetEditModeEnabledTo(false);
        view.SetEditModeButtonActive(true);
        if (view.IsGlobalTapAllowedForEditMode())
            SetGlobalTap(true);

        if (view.AreCollidersTapAllowedForEditMode())
            ArmColliderTaps(true);

        uiEditModeEnabled = false;
    }

    [ListensTo(typeof(ResetEditModeSignal))]
    void OnResetEditMode() => uiEditModeEnabled = false;

    /// <summary>Called by nothing in the app: switches on at once when the model already stands on the floor.</summary>
    public void ActivateDirectlyIfPlaced(ARPlaneTrackingStates planeState)
    {
        if (planeState == ARPlaneTrackingStates.PLACED)
            SwitchOn();
    }

    void SwitchOn()
    {
        // Set before the dispatch, so that whatever runs during it finds the new state.
        uiEditModeEnabled = true;
        enableEditModeSignal.Dispatch();
    }

    void SwitchOff()
    {
        uiEditModeEnabled = false;
        disableEditModeSignal.Dispatch();
    }

    void OnGlobalTap()
    {
        Log.Info(this, $"xxx EditModeModel: {editMode.waitForUserToEnableEditMode}");
        // One tap does one thing at most: while edit mode is on and disabling is not allowed, it
        // has no effect and does not enable again.
        if (uiEditModeEnabled)
        {
            if (view.allowGlobalTapToDisableEditMode)
                SwitchOff();
        }
        else if (view.allowGlobalTapToEnableEditMode)
        {
            SwitchOn();
        }
    }

    void OnColliderTapped()
    {
        // Goes by the model and not by uiEditModeEnabled, so it also follows an edit mode that was
        // switched on elsewhere.
        if (editMode.editModeEnabled)
        {
            if (editMode.useObjectCollidersToDisableEditMode)
                SwitchOff();
        }
        else if (editMode.useObjectCollidersToEnableEditMode)
        {
            SwitchOn();
        }
    }

    void SetButtonListeners(bool on)
    {
        // A second AddListener would run SwitchOn twice for one click.
        if (on == buttonListeners)
            return;

        buttonListeners = on;
        if (on)
        {
            view.startEditModeButton?.OnClick.AddListener(SwitchOn);
            view.stopEditModeButton?.OnClick.AddListener(SwitchOff);
        }
        else
        {
            view.startEditModeButton?.OnClick.RemoveListener(SwitchOn);
            view.stopEditModeButton?.OnClick.RemoveListener(SwitchOff);
        }
    }

    /// <summary>
    /// A newly added tap component registers as it is enabled, with its own sort order; the one set here applies from its
    /// next enabling. Removing only stops listening: the component stays registered.
    /// </summary>
    void SetGlobalTap(bool on)
    {
        if (on == globalTapListener)
            return;

        globalTapListener = on;
        if (!on)
        {
            // The component may have been destroyed since it was added, hence the check.
            globalTap.OrNull()?.onGlobalTapEvent.RemoveListener(OnGlobalTap);
            return;
        }

        globalTap = SceneObject.GetOrAdd<OnGlobalTapEvent>();
        globalTap.sortOrder = view.globalTapSortOrder;
        globalTap.onGlobalTapEvent.AddListener(OnGlobalTap);
    }

    void ArmColliderTaps(bool on)
    {
        if (on != colliderTapListener)
        {
            colliderTapListener = on;
            if (on)
                colliderTappedSignal.AddListener(OnColliderTapped);
            else
                colliderTappedSignal.RemoveListener(OnColliderTapped);
        }

        // Dispatched even when the listener was already in the wanted state, so that the tap
        // components get the current setting each time.
        tapComponentsActiveSignal.Dispatch(on);
    }
}
