using Zelvo.ARShared;
using Zelvo.Ioc;

namespace Zelvo.ARKit;

/// <summary>The context of the native plane-tracking option on iOS; it binds the adapter once its module is switched on.</summary>
public sealed class ARKitContext(ContextView view) : NativeARAdapterContext(view)
{
    protected override bool ModuleSwitchedOn => ArModuleSwitches.ARKitModule;

    protected override string ModuleSwitchedOffError =>
        "Preprocessor ARKIT_MODULE is not set but it is tried to map ARKit Bindings. Make sure you set Player Settings via [Zelvo] to ARKit or check arConfiguration for initializing AR.";

    protected override void MapAdapterBindings() => ArKitModuleBindings.MapBindings(this);
}
