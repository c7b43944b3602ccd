using System.Diagnostics;
using Zelvo.Ioc;

namespace Zelvo.Diagnostics;

/// <summary>
/// Trace hooks at the start of binding steps, to follow the order in which the modules are wired. They log only in a build
/// that defines BINDING_TRACE; in any other the compiler drops the calls.
/// </summary>
public static class DebugBindingOrderViaPreprocessor
{
    const string Symbol = "BINDING_TRACE";

    [Conditional(Symbol)]
    public static void LogMapCoreBindings(Context context) => Trace(context, "MapCoreBindings");

    [Conditional(Symbol)]
    public static void LogMapBindings(Context context) => Trace(context, "MapBindings");

    [Conditional(Symbol)]
    public static void LogPostBindings(Context context) => Trace(context, "PostBindings");

    [Conditional(Symbol)]
    public static void LogLaunch(Context context) => Trace(context, "Launch");

    [Conditional(Symbol)]
    public static void LogStaticMapCoreBindings(string typeName) => Trace(typeName, "MapCoreBindings");

    [Conditional(Symbol)]
    public static void LogStaticMapBindings(string typeName) => Trace(typeName, "MapBindings");

    [Conditional(Symbol)]
    public static void LogContext(Context context, string whichBindings) => Trace(context, whichBindings);

    [Conditional(Symbol)]
    public static void LogStaticBindings(string typeName, string whichBindings) => Trace(typeName, whichBindings);

    static void Trace(Context context, string step) => Trace(context.GetType().Name, step);

    static void Trace(string owner, string step) => Log.Info(typeof(DebugBindingOrderViaPreprocessor), $"{owner} - {step}");
}
