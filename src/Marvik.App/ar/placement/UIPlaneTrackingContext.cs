/*
 * Tells the container which mediator serves which view, after two feature modules have added their
 * own bindings to the same context.
 */
using Zelvo.ARNote;
using Zelvo.Ioc;
using Zelvo.ObjectManipulationModule.Api;
using Zelvo.ObjectManipulationModule.Impl;
using Zelvo.sdkManager;

namespace Zelvo.ARPlaneTracking;

/// <summary>The context of the plane-tracking UI: the placement front-ends, the reset, the placed-state routing and the edit mode.</summary>
public sealed class UIPlaneTrackingContext(UIPlaneTrackingContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        base.MapBindings();
        ObjectManipulationBindings.MapBindings(this);
        ARNoteBindings.MapBindings(this);
        MediationBinder.Bind<ArPlaneTrackingPlaceOnTapView>().To<ArPlaneTrackingPlaceOnTapViewMediator>();
        MediationBinder.Bind<PlaceArModelWithUiPreviewOnClickView>().To<PlaceArModelWithUiPreviewOnClickViewMediator>();
        // The mediator hands itself to the view in OnRegister; without this pair the view's
        // mediator field would stay null, and its null-conditional calls for showing, hovering and
        // placing the model would silently do nothing.
        MediationBinder.Bind<PreviewModeDefaultView>().To<PreviewModeDefaultViewMediator>();
        MediationBinder.Bind<ResetARPlaneTrackingButtonView>().To<ResetARPlaneTrackingButtonViewMediator>();
        MediationBinder.Bind<ArEditModeBridgeView>().To<ArEditModeBridgeViewMediator>();
        MediationBinder.Bind<AROnPlacedUIRoutingView>().To<AROnPlacedUIRoutingViewMediator>();
    }
}
