using Zelvo.Diagnostics;
using Zelvo.Ioc;
using Zelvo.TransformAnchorProperty.Impl;

namespace Zelvo.Voz;

/// <summary>Wires the property modules into the start-screen context and into the element context.</summary>
public static class PropertyViewBindings
{
    static Context? context;

    public static void MapCoreBindings(Context context)
    {
        PropertyViewBindings.context = context;
        DebugBindingOrderViaPreprocessor.LogStaticMapCoreBindings(nameof(PropertyViewBindings));
        TransformAnchorPropertyBindings.MapCoreBindings(context);
    }

    public static void MapBindingsInElementContext(Context context)
    {
        PropertyViewBindings.context = context;
        DebugBindingOrderViaPreprocessor.LogStaticMapBindings(nameof(PropertyViewBindings));
        TransformAnchorPropertyBindings.MapBindingsInElementContext(context);
    }
}
