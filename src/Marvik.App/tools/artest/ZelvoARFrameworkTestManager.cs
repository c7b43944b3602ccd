using Zelvo.AR;

namespace Zelvo.ARTest;

/// <summary>Creates, starts, stops and removes an AR-framework session from a session template and a camera-rig template.</summary>
public sealed class ZelvoARFrameworkTestManager : Component
{
    public SceneObject? arSessionTemplate;
    public SceneObject? arSessionOriginARCoreTemplate;

    /// <summary>Not used: the simulated handset runs the Android rig.</summary>
    public SceneObject? arSessionOriginARKitTemplate;

    public SceneObject? instantiatedArSessionTemplate;
    public SceneObject? instantiatedArSessionOriginTemplate;

    /// <summary>A second init replaces the first pair, so that no session runs out of Stop's and Deinit's reach.</summary>
    public void InitAR()
    {
        DeInitAR();
        instantiatedArSessionTemplate = arSessionTemplate?.Instantiate();
        instantiatedArSessionOriginTemplate = arSessionOriginARCoreTemplate?.Instantiate();
    }

    public void StartAR() => SetSession(true);

    public void StopAR() => SetSession(false);

    public void DeInitAR()
    {
        instantiatedArSessionTemplate.OrNull()?.DestroyNow();
        instantiatedArSessionOriginTemplate.OrNull()?.DestroyNow();
        (instantiatedArSessionTemplate, instantiatedArSessionOriginTemplate) = (null, null);
    }

    void SetSession(bool enabled)
    {
        if (instantiatedArSessionTemplate.OrNull()?.FindInChildren<ArSession>(includeInactive: true) is { } session)
            session.Enabled = enabled;
    }
}
