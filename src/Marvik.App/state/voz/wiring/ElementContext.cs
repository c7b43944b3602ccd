using Zelvo.Diagnostics;
using Zelvo.Ioc;

namespace Zelvo.Voz;

/// <summary>The context of the element kinds' views; each kind's view list joins its binding step.</summary>
public sealed class ElementContext(ElementContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        DebugBindingOrderViaPreprocessor.LogMapBindings(this);
        ElementBundleComponents.Register();
        TemplateElementBindings.MapBindings(this);
        Model3DElementBindings.MapBindings(this);
        OrbitCamElementBindings.MapBindingsInElementContext(this);
        SlideShowElementBindings.MapBindings(this);
        PropertyViewBindings.MapBindingsInElementContext(this);
        GoToPreviousPropertyBindings.MapBindings(this);
    }
}
