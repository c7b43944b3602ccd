/*
 * Gathers the bindings of the UI and its neighbouring modules in two steps. MapCoreBindings
 * remembers the context, then binds the image utility and the UI module into it; MapBindings adds
 * the language change and link bindings to the context it is given.
 */
using Zelvo.ImageUtilityModule;
using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;
using Zelvo.LinkModule;

namespace Zelvo.UIModule;

public static class UIStandardBindings
{
    static readonly PerWorld<Context?> lastContext = new();

    /// <summary>The context of the last <see cref="MapCoreBindings"/>.</summary>
    public static Context? uiContext => lastContext.Value;

    public static void MapCoreBindings(Context context)
    {
        // Stored before the next call, because mapImageUtlityBindings takes no argument and reads
        // uiContext: with null there it would bind nothing, and with an older context it would
        // bind into that one.
        lastContext.Value = context;
        mapImageUtlityBindings();
        UIModuleBindings.MapCoreBindings(context);
    }

    public static void MapBindings(Context context)
    {
        mapInternationalisationChangeLanguageBindings(context);
        mapLinkModuleBindings(context);
    }

    /// <summary>Binds the screenshot views into the context of the last <see cref="MapCoreBindings"/>.</summary>
    public static void mapImageUtlityBindings()
    {
        if (uiContext is { } context)
            ImageUtilityBindings.MapBindings(context);
    }

    public static void mapLinkModuleBindings(Context context) => LinkBindings.MapBindings(context);

    public static void mapInternationalisationChangeLanguageBindings(Context context) =>
        InternationalisationModuleBindings.MapChangeLanguageBindings(context);
}
