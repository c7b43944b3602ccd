/*
 * Registers the element's ground pivot in the shared model when the property starts and takes it
 * out again when it stops.
 */
using Zelvo.Ioc;
using Zelvo.Voz;

namespace Zelvo.ARTrackingProperty.Api;

public sealed class GroundPivotPropertyViewMediator(GroundPivotPropertyView view, PlaneTrackingElementModel model) : APropertyViewMediator
{
    protected override void AssignInjectedPropertyView() => propertyView = view;

    protected override void OnInit(Promise promise)
    {
        var pivot = view.groundPivotComponent;
        // Parent and anchor must be set by now; a parent at (0, 1, 0) with its anchor at (0, 0.2,
        // 0) gives (0, 0.8, 0).
        pivot.localPosOffset = pivot.parentGo!.Transform.LocalPosition - pivot.groundAnchor!.LocalPosition;
        pivot.localScale = pivot.groundAnchor.LocalScale;
        model.SaveArModel(view.element!, pivot);
        base.OnInit(promise);
    }

    protected override void OnDeinit()
    {
        model.RemoveArModel(view.groundPivotComponent);
        base.OnDeinit();
    }
}
