using Zelvo.InternationalisationModule.Runtime;
using Zelvo.Ioc;

namespace Zelvo.UIModule;

public static class UIStandardBindings
{
    static readonly PerWorld<Context?> lastContext = new();

    /// <summary>The context of the last <see cref="MapCoreBindings"/>.</summary>
    public static Context? uiContext => lastContext.Value;

    public static void MapCoreBindings(Context context)
    {
        lastContext.Value = context;
        UIModuleBindings.MapCoreBindings(context);
    }

    public static void MapBindings(Context context) => mapInternationalisationChangeLanguageBindings(context);

    public static void mapInternationalisationChangeLanguageBindings(Context context) =>
        InternationalisationModuleBindings.MapChangeLanguageBindings(context);
}
