using Zelvo.ARTrackingProperty.Api;
using Zelvo.Diagnostics;
using Zelvo.Ioc;
using Zelvo.Room3D;
using Zelvo.TransformAnchorProperty.Impl;

namespace Zelvo.Voz;

/// <summary>Wires the property modules into the start-screen context and into the element context.</summary>
public static class PropertyViewBindings
{
    public static void MapCoreBindings(Context context)
    {
        DebugBindingOrderViaPreprocessor.LogStaticMapCoreBindings(nameof(PropertyViewBindings));
        TransformAnchorPropertyBindings.MapCoreBindings(context);
        GoToPreviousPropertyBindings.MapCoreBindings(context);
        ARTrackingPropertyBindings.MapCoreBindings(context);
        Room3DPropertyBindings.MapCoreBindings(context);
        MaterialPropertyViewBindings.MapCoreBindings(context);
    }

    /// <summary>The AR tracking property has no views of its own here.</summary>
    public static void MapBindingsInElementContext(Context context)
    {
        DebugBindingOrderViaPreprocessor.LogStaticMapBindings(nameof(PropertyViewBindings));
        GoToPreviousPropertyBindings.MapBindingsInElementContext(context);
        TransformAnchorPropertyBindings.MapBindingsInElementContext(context);
        Room3DPropertyBindings.MapBindingsInElementContext(context);
        MaterialPropertyViewBindings.MapBindingsInElementContext(context);
    }
}
