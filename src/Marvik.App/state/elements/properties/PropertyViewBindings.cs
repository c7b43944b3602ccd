using Zelvo.ARTrackingProperty.Api;
using Zelvo.Diagnostics;
using Zelvo.Ioc;
using Zelvo.TransformAnchorProperty.Impl;

namespace Zelvo.Voz;

/// <summary>
/// Wires the property modules into the start-screen context and into the element context; the 3D room's property, a
/// product's, is wired beside it by the contexts that run these lists.
/// </summary>
public static class PropertyViewBindings
{
    public static void MapCoreBindings(Context context)
    {
        DebugBindingOrderViaPreprocessor.LogStaticMapCoreBindings(nameof(PropertyViewBindings));
        TransformAnchorPropertyBindings.MapCoreBindings(context);
        GoToPreviousPropertyBindings.MapCoreBindings(context);
        ARTrackingPropertyBindings.MapCoreBindings(context);
        MaterialPropertyViewBindings.MapCoreBindings(context);
    }

    /// <summary>The AR tracking property has no views of its own here.</summary>
    public static void MapBindingsInElementContext(Context context)
    {
        DebugBindingOrderViaPreprocessor.LogStaticMapBindings(nameof(PropertyViewBindings));
        GoToPreviousPropertyBindings.MapBindingsInElementContext(context);
        TransformAnchorPropertyBindings.MapBindingsInElementContext(context);
        MaterialPropertyViewBindings.MapBindingsInElementContext(context);
    }
}
