/*
 * Puts up the point-cloud visual from the template in ARCoreModel as soon as its view is
 * registered, and answers once through the inited signal, which ARCoreInitViewMediator waits for.
 * After that it only passes the show and hide signals on to the view.
 */
using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.ARCore;

public sealed class ARCoreFeaturePointHandlerViewMediator(
    ARCoreFeaturePointHandlerView view, OnARCoreFeaturePointHandlerViewInitedSignal onInitedSignal, ARCoreModel arCoreModel,
    ARComponentsModel arComponentsModel, ARConfigurationModel arConfigurationModel) : Mediator
{
    protected override void OnRegister()
    {
        // The template must be in the model before the view is added, because it is read only
        // here.
        if (arCoreModel.featurePointTemplate.OrNull() is not { } template)
        {
            Log.Error(this, "Failed to initializeARCoreFeaturePoints because template of featurePoints are null in ARCoreModel. Check if template is assigned in ARCoreInitView.");
            onInitedSignal.Dispatch(false);
            return;
        }

        view.Init(template, arComponentsModel.arParentTransform, arConfigurationModel.autoStart);
        onInitedSignal.Dispatch(true);
    }

    [ListensTo(typeof(ShowARFeaturePointsSignal))]
    public void OnShowARFeaturePointsSignal() => view.ShowFeaturePoints();

    [ListensTo(typeof(HideARFeaturePointsSignal))]
    public void OnHideARFeaturePointsSignal() => view.HideFeaturePoints();
}
