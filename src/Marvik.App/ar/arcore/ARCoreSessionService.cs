/*
 * Manages the single session component that arCoreModel.session refers to. CreateARCoreSession
 * adds it to the AR parent and saves it in the model; enabling, disabling and destroying then go
 * through that reference and do nothing while it is null. A plane detection change takes another
 * path: the app's mode is mapped to the ARCore one, written into the model's configuration and
 * applied to the device.
 */
using Zelvo.ARCore.Sdk;
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARCore;

/// <summary>Creates, pauses, resumes and destroys the session component on the AR parent, and changes its plane detection.</summary>
public sealed class ARCoreSessionService(ARComponentsModel arComponentsModel, ARCoreModel arCoreModel)
{
    Promise? _resetPromise;

    public void CreateARCoreSession(ARCoreSessionConfig? config)
    {
        // Keeps the model to one session. A caller that wants a new one destroys the old first and
        // waits for the frame's end, as ResetARCoreCommand does.
        if (arCoreModel.session is not null)
        {
            Log.Error(this, "ARCoreSession already created.");
            return;
        }

        if (arComponentsModel.arParentTransform.OrNull() is not { } parent)
        {
            Log.Error(this, "There is no AR parent to put the ARCore session on.");
            return;
        }

        var session = parent.SceneObject.Add<ARCoreSession>();
        // A null config is logged but does not stop the creation: the component keeps the
        // SessionConfig it came with and is still saved in the model.
        if (config is null)
            Log.Error(this, "ARCore Session Config cannot be null.");
        else
            session.SessionConfig = config;

        arCoreModel.SaveARCoreSessionWithConfigInModel(session);
    }

    /// <summary>The component goes at the end of the frame; from then on the model's session counts as none.</summary>
    public void DestroyARCoreSession() => arCoreModel.session?.Destroy();

    public void EnableSession() => SetEnabled(true);

    public void DisableSession() => SetEnabled(false);

    public void SetPlaneDetectionMode(PlaneDetectionMode mode)
    {
        if (PlaneFindingMode(mode) is not { } finding)
        {
            Log.Error(this, $"Plane Detection mode = '{mode}' is not yet defined for ARCore.");
            return;
        }

        SetARCorePlaneDetectionMode(finding);
    }

    public void SetARCorePlaneDetectionMode(DetectedPlaneFindingMode mode)
    {
        if (ARCoreDevice.SessionComponent is null)
        {
            Log.Info(this, "LifecycleManager.Instance.SessionComponent == null");
            return;
        }

        // An unchanged mode returns here, so the device is not configured again for nothing.
        if (arCoreModel.GetARCoreSessionConfig() is not { } config || config.PlaneFindingMode == mode)
            return;

        config.PlaneFindingMode = mode;
        ARCoreDevice.ApplyConfiguration(config);
    }

    /// <summary>
    /// LostTracking counts as on, while NotTracking does not. ResetARCoreCommand chooses between
    /// RUNNING and NOT_RUNNING by this answer.
    /// </summary>
    public bool IsTrackingOn() => ARCoreDevice.Status is SessionStatus.Tracking or SessionStatus.LostTracking;

    public void DispatchResetPromise()
    {
        _resetPromise?.Resolve();
        _resetPromise = null;
    }

    /// <summary>The session's plane-finding mode for the app's plane detection, or null for a value it does not know.</summary>
    public static DetectedPlaneFindingMode? PlaneFindingMode(PlaneDetectionMode mode) => mode switch
    {
        PlaneDetectionMode.Disabled => DetectedPlaneFindingMode.Disabled,
        PlaneDetectionMode.Horizontal => DetectedPlaneFindingMode.Horizontal,
        PlaneDetectionMode.Vertical => DetectedPlaneFindingMode.Vertical,
        PlaneDetectionMode.HorizontalAndVertical => DetectedPlaneFindingMode.HorizontalAndVertical,
        _ => null,
    };

    /// <summary>
    /// Without a session the call has no effect and is not remembered for a session created later.
    /// </summary>
    void SetEnabled(bool enabled)
    {
        if (arCoreModel.session is { } session)
            session.Enabled = enabled;
    }
}
