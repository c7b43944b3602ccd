/*
 * Looks up the current rig in the model on each call, so a replaced rig is picked up without
 * rewiring. States are either tweened to or set at once, and both ways can also update the
 * double-tap reset state. For tweens with a callback, ListenTo, OnDriveFinished and StopListening
 * manage a one-time subscription to the camera's finished event.
 */
using Zelvo.OrbitKameraModule.OrbitKamera;

namespace Zelvo.Voz;

/// <summary>Drives the registered orbit-camera rig; each operation reports through the model's getters when none is registered.</summary>
public sealed class OrbitCamElementService(OrbitCamElementsModel model)
{
    /// <summary>The completion callback of the last animated drive; a later drive replaces it.</summary>
    Action? onDriveFinished;
    /// <summary>
    /// The camera that holds the subscription, remembered because the model may have another rig by
    /// the time it is removed.
    /// </summary>
    OrbitCamera? listenedTo;

    public void SetActive(bool active) => model.GetOrbitCameraAdvancedComponent()?.SceneObject.SetActive(active);

    public Camera? GetCameraComponent() => model.GetCamera();

    /// <summary>
    /// Uses the reporting getter, so a false answer also logs an error.
    /// </summary>
    public bool IsOrbitCamAddedInModel() => model.GetCamera() is not null;

    public void AnimateOrbitCameraStart(Action? onFinished) => OrbitCamera()?.PlayCameraStartAnimation(onFinished);

    public void AnimateToNewOrbitCameraState(OrbitCameraState state, bool setStateAlsoInReset, Action? onFinished)
    {
        // Without a rig or its camera nothing starts, and onFinished is not called.
        if (model.GetOrbitCameraAdvancedComponent() is not { orbitCamera: { } camera } rig)
            return;

        // Stored even when null, so a drive without a callback discards the one still waiting.
        onDriveFinished = onFinished;
        // Subscribed before the tween starts, so that even an immediate finish is heard.
        if (onFinished is not null)
            ListenTo(camera);

        rig.orbitCameraState = state;
        camera.TweenToOrbitCameraState(state);
        if (setStateAlsoInReset)
            SetOrbitCameraResetState(state);
    }

    /// <summary>
    /// The default also becomes the double-tap reset state.
    /// </summary>
    public void AnimateToDefaultOrbitCameraState(Action? onFinished)
    {
        if (DefaultState() is { } state)
            AnimateToNewOrbitCameraState(state, setStateAlsoInReset: true, onFinished);
    }

    public void SetOrbitCameraToState(OrbitCameraState state, bool setStateAlsoInReset)
    {
        if (model.GetOrbitCameraAdvancedComponent() is not { orbitCamera: { } camera } rig)
            return;

        rig.orbitCameraState = state;
        camera.SetToOrbitCameraState(state);
        if (setStateAlsoInReset)
            SetOrbitCameraResetState(state);
    }

    public void SetOrbitCameraToDefaultState(bool setStateAlsoInReset)
    {
        if (DefaultState() is { } state)
            SetOrbitCameraToState(state, setStateAlsoInReset);
    }

    /// <summary>
    /// Needs angles saved together with the default state; without them the camera stays where it
    /// is.
    /// </summary>
    public void SetOrbitCameraToDefaultStateWithStartAngles()
    {
        if (!model.IsStartAnglesSet())
        {
            Log.Error(this, "No start angles set ");
            return;
        }

        if (DefaultState() is { } state)
            OrbitCamera()?.SetToOrbitCameraState(state, model.GetStartAngles());
    }

    public void SetOrbitCameraResetState(OrbitCameraState state)
    {
        if (model.resetOrbitcameraStateWithDoubleTap.OrNull() is { } reset)
            reset.orbitCameraState = state;
        else
            Log.Error("Cannot set reset orbit camera state because no ResetOrbitcameraStateWithDoubleTap was saved in model.");
    }

    OrbitCamera? OrbitCamera() => model.GetOrbitCameraAdvancedComponent()?.orbitCamera;

    OrbitCameraState? DefaultState()
    {
        if (!model.defaultOrbitCamState.IsAlive())
            Log.Error(this, "No default orbit camera state was saved in model.");

        return model.defaultOrbitCamState;
    }

    void OnDriveFinished()
    {
        // The callback is taken out and the subscription dropped before it is invoked, so it can
        // start another drive without that drive's callback being cleared here.
        var finished = onDriveFinished;
        onDriveFinished = null;
        StopListening();
        finished?.Invoke();
    }

    void ListenTo(OrbitCamera camera)
    {
        // Dropping the earlier subscription first keeps the handler attached once, even when
        // drives overlap on the same camera.
        StopListening();
        listenedTo = camera;
        camera.TweenToOrbitCameraStateFinished += OnDriveFinished;
    }

    void StopListening()
    {
        listenedTo.OrNull()?.TweenToOrbitCameraStateFinished -= OnDriveFinished;
        listenedTo = null;
    }
}
