using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARFramework;

/// <summary>Shows or hides the framework's point clouds; a cloud made later shows as its template makes it until the next request.</summary>
public sealed class ArFrameworkFeaturePointHandlerViewMediator(ARFrameworkModel arFrameworkModel) : Mediator
{
    public bool pointCloudVisible;

    protected override void OnRegister()
    {
        EnableOrDisablePointCloud();
    }

    [ListensTo(typeof(ShowARFeaturePointsSignal))]
    public void OnShowARFeaturePointsSignal()
    {
        pointCloudVisible = true;
        EnableOrDisablePointCloud();
    }

    [ListensTo(typeof(HideARFeaturePointsSignal))]
    public void OnHideARFeaturePointsSignal()
    {
        pointCloudVisible = false;
        EnableOrDisablePointCloud();
    }

    public void EnableOrDisablePointCloud()
    {
        foreach (var cloud in arFrameworkModel.arPointCloudManager.OrNull()?.Trackables ?? [])
            cloud.SceneObject.SetActive(pointCloudVisible);
    }
}
