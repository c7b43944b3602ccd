/*
 * Init loads the template, then InitOrbitCamera finds the rig on it, adds the optional back button
 * and passes through FollowAnchor before the element becomes ready. Activate relies on the rig
 * found there, and Deinit releases the views that were added on the way. The settings asset
 * decides which of these optional steps run.
 */
using Zelvo.Ioc;
using Zelvo.OrbitKameraModule.OrbitKamera;
using Zelvo.TransformAnchorProperty.Impl;

namespace Zelvo.Voz;

/// <summary>Brings an orbit-camera rig into the scene, configures it from its settings and applies its zoom on every activation.</summary>
public sealed class OrbitCamElement : TemplateElement
{
    public Promise? initOrbitCamPromise;
    public OrbitCameraAdvanced? orbitCam;
    public TransformAnchorView? transformView;
    public GoToPreviousPropertyView? goToPreviousPropView;

    public OrbitCamSO orbitCamSO
    {
        get => (OrbitCamSO)templateElementSettingsAsset;
        set => templateElementSettingsAsset = value;
    }

    protected override Promise Init(AStateViewMediator? currentState)
    {
        var template = base.Init(currentState);
        var ready = initOrbitCamPromise = new Promise();
        // A failed template load fails the element's own promise, which otherwise settles in
        // InitOrbitCamera.
        template.Then(InitOrbitCamera).Fail(ready.ReportFail);
        return ready;
    }

    protected override void Activate()
    {
        base.Activate();
        var settings = orbitCamSO;
        if (!settings.useZoomSettings)
            return;

        var zoom = settings.startZoomVal;
        // Both limits are allowed values. With limits 1.2 and 2.4, a start of 1.8 is kept, while 3
        // becomes 1.2 + 1.2 * 0.6666667, about 2.0. The asset keeps its value, so the warning
        // returns on the next activation.
        if (zoom < settings.minZoom || zoom > settings.maxZoom)
        {
            Log.Warning(this, "Orbit camera's zoom distance exceeds max or min zoom range. It will be automatically set to 2/3 of the zoom range.");
            zoom = settings.minZoom + (settings.maxZoom - settings.minZoom) * 0.6666667f;
        }

        orbitCam!.UpdateZoomSettings(settings.minZoom, settings.maxZoom, zoom);
    }

    protected override Promise Deinit()
    {
        var done = new Promise();
        // Only the anchor view's teardown is awaited; without one the promise is already resolved
        // on return.
        if (transformView is null)
            done.Resolve();
        else
            transformView.Deinit(done);

        transformView = null;
        goToPreviousPropView?.Deinit(new Promise());
        goToPreviousPropView = null;
        base.Deinit();
        return done;
    }

    /// <summary>Without its set-up component the rig cannot be configured, so the element fails rather than run half made.</summary>
    void InitOrbitCamera()
    {
        var settings = orbitCamSO;
        orbitCam = templateInstance!.SceneObject.Find<OrbitCameraAdvanced>();
        // The pattern rejects a missing rig as well as a rig whose orbitCamera is null.
        if (orbitCam.OrNull() is not { orbitCamera: { } camera } rig)
        {
            Log.Error(this, "Null reference exception: No OrtbitCamerAdvanced component was found. Ensure one is added on top hierarchy of template.");
            // The template is taken down before the failure is reported.
            base.Deinit();
            initOrbitCamPromise!.ReportFail(new InitElementFailedException("No OrbitCameraAdvanced on the template's root", settings));
            return;
        }

        camera.animateOnStart = settings.animateOnStart;
        if (settings.goToPreviousSettings.useDefaultGoToPreviousButton)
        {
            goToPreviousPropView = AddView<GoToPreviousPropertyView>();
            goToPreviousPropView.Init(this, new Promise());
        }

        // The original position is initialised only after the anchor step, so that it starts from
        // the anchored rig; resolving the element comes last.
        var anchored = new Promise();
        anchored.Then(() =>
        {
            rig.InitOriginalPosition();
            initOrbitCamPromise!.Resolve();
        });
        FollowAnchor(anchored);
    }

    /// <summary>
    /// Resolves at once when no anchor is used, so both cases continue through the same handler.
    /// </summary>
    void FollowAnchor(Promise anchored)
    {
        var settings = orbitCamSO.transformAnchorSettings;
        if (!settings.IsTransformAnchorPropertyUsed())
        {
            anchored.Resolve();
            return;
        }

        var record = new EngineTransformVO(orbitCam!.Transform, settings.useLocalTransform);
        transformView = AddView<TransformAnchorView>();
        // A later anchor change moves the reference too, so the original position is initialised
        // again.
        transformView.externAnchorChangedCallback = () => orbitCam.InitOriginalPosition();
        transformView.UpdateAnchor(record, settings, anchored);
    }
}
