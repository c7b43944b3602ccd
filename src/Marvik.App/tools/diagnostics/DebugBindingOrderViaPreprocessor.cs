using Zelvo.Ioc;

namespace Zelvo.Diagnostics;

/// <summary>Trace hooks at the start of binding steps. The app is built without tracing, so each returns at once.</summary>
public static class DebugBindingOrderViaPreprocessor
{
    public static void LogMapCoreBindings(Context context) { }

    public static void LogMapBindings(Context context) { }

    public static void LogPostBindings(Context context) { }

    public static void LogLaunch(Context context) { }

    public static void LogStaticMapCoreBindings(string typeName) { }

    public static void LogStaticMapBindings(string typeName) { }

    public static void LogContext(Context context, string whichBindings) { }

    public static void LogStaticBindings(string typeName, string whichBindings) { }
}
