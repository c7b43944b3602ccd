using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>
/// Registers its rig in the shared model and clears it on removal, but only while the model still holds this rig: an old
/// rig goes at the end of the frame in which its successor registered.
/// </summary>
public sealed class OrbitCamElementViewMediator(OrbitCamElementView view, OrbitCamElementsModel model) : Mediator
{
    protected override void OnRegister()
    {
        model.SaveOrbitCamElement(view.orbitCameraAdvanced, view.camera, view.targetTransform);
        if (view.resetOrbitcameraStateWithDoubleTap is { } reset)
            model.SaveResetOrbitCameraState(reset);

        if (view.defaultOrbitCameraState is { } state)
        {
            if (view.saveStartAnglesOfDefaultOrbitCameraState)
                model.SaveOrbitCamStateAsDefaultWithStartAngles(state, view.orbitCameraAdvanced?.startAngle ?? Vector2.Zero);
            else
                model.SaveOrbitCamStateAsDefault(state);
        }
        else if (view.saveStartAnglesOfDefaultOrbitCameraState)
        {
            Log.Error(this, "Failed to save start angles of default orbit camera state because defaultOrbitCameraState is null.");
        }
    }

    protected override void OnStart()
    {
        if (view.startWithDefaultState && view.defaultOrbitCameraState is { } state)
            model.orbitCamera.OrNull()?.SetToOrbitCameraState(state);
    }

    protected override void OnRemove()
    {
        if (model.orbitCameraAdvanced != view.orbitCameraAdvanced)
            return;

        model.RemoveCurrentOrbitCamElement();
        if (view.resetOrbitcameraStateWithDoubleTap is not null)
            model.RemoveResetOrbitCameraState();

        if (view.defaultOrbitCameraState is null)
            return;

        if (view.saveStartAnglesOfDefaultOrbitCameraState)
            model.RemoveOrbitCamStateAsDefaultWithStartAngles();
        else
            model.RemoveOrbitCamStateAsDefault();
    }
}
