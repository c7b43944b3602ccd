using Zelvo.ARFramework;
using Zelvo.Ioc;
using Zelvo.sdkManager;

/// <summary>Hides a scene object on a device without AR support, asking for the support check when none was made yet.</summary>
public sealed class SimpleHideIfArNotSupported : View
{
    public SceneObject? sceneObjectToHide;

    [Inject] CheckARSDKSupportSignal checkARSDKSupportSignal = null!;
    [Inject] ARFrameworkModel arFrameworkModel = null!;

    [PostConstruct]
    void HideIfNotSupported()
    {
        if (arFrameworkModel.arSupportChecked)
        {
            if (!arFrameworkModel.arSupported)
                sceneObjectToHide.SetActiveIfNotNull(false);

            return;
        }

        var supported = new Promise();
        supported.Fail(_ => sceneObjectToHide.SetActiveIfNotNull(false));
        checkARSDKSupportSignal.Dispatch(supported);
    }
}
