/*
 * Wires the image-tracking UI: on top of the base context's bindings it pairs link views with
 * their mediator and adds the AR note and image-anchor bindings.
 */
using Zelvo.ARNote;
using Zelvo.Ioc;
using Zelvo.LinkModule;
using Zelvo.TransformAnchorProperty.Impl;

namespace Zelvo.sdkManager;

public sealed class UIImageTrackingContext(UIImageTrackingContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        base.MapBindings();
        MediationBinder.Bind<LinkHandlerView>().To<LinkHandlerViewMediator>();
        ARNoteBindings.MapBindings(this);
        TransformAnchorPropertyBindings.MapBindingsForImageTrackingContext(this);
    }
}
