/*
 * Fills the context of the element views by running one binding list after another, without
 * conditions. The two component registrations come first, then the lists of the element kinds, and
 * last the project's own views with the property, 3D room and AR manager lists. An element kind
 * whose list is not called here gets no bindings from this step.
 */
using Marvik.Shell;
using Zelvo.Diagnostics;
using Zelvo.Ioc;
using Zelvo.Room3D;
using Zelvo.sdkManager;
using Zelvo.StoveConfig;

namespace Zelvo.Voz;

/// <summary>The context of the element kinds' views; each kind's view list joins its binding step.</summary>
public sealed class ElementContext(ElementContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        // Compiled in only where BINDING_TRACE is defined, so nothing below may depend on it.
        DebugBindingOrderViaPreprocessor.LogMapBindings(this);
        ElementBundleComponents.Register();
        StoveBundleComponents.Register();
        TemplateElementBindings.MapBindings(this);
        Model3DElementBindings.MapBindings(this);
        OrbitCamElementBindings.MapBindingsInElementContext(this);
        SlideShowElementBindings.MapBindings(this);
        FilmElementBindings.MapCoreBindings(this);
        Animated3DModelElementBindings.MapBindings(this);
        LinkElementBindings.MapCoreBindings(this);
        OpenFileElementBindings.MapBindings(this);
        TriggerElementBindings.MapCoreBindings(this);
        TurntableElementBindings.MapBindings(this);
        SceneElementBindings.MapBindingsInElementContext(this);
        GoToPreviousPropertyBindings.MapBindings(this);
        // Leads to StoveConfigBindings.MapElementBindings, which receives this same context.
        ProjectSpecificBindings.MapElementContextBindings(this);
        PropertyViewBindings.MapBindingsInElementContext(this);
        Room3DPropertyBindings.MapBindingsInElementContext(this);
        ARSDKManagerModuleBindings.MapBindingsInElementContext(this);
    }
}
