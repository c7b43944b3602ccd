using Zelvo.ARShared;
using Zelvo.Ioc;

namespace Zelvo.ARCore;

/// <summary>The context of the native plane-tracking option on Android; it binds the session adapter once its module is switched on.</summary>
public sealed class ARCoreContext(ContextView view) : NativeARAdapterContext(view)
{
    protected override bool ModuleSwitchedOn => ArModuleSwitches.ARCoreModule;

    protected override string ModuleSwitchedOffError =>
        "Preprocessor ARCORE_MODULE is not set but it is tried to map ARCore Bindings. Make sure you set Player Settings via [Zelvo] to ARCore or check arConfiguration for initializing AR.";

    protected override void MapAdapterBindings() => ARCoreModuleBindings.MapBindings(this);
}
