using Zelvo.ARShared;
using Zelvo.InputModule.Impl;
using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>The context of the image-tracking option without an adapter: the shared AR lists bind, and no adapter answers.</summary>
public sealed class EasyARContext(ContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        base.MapBindings();
        NativeARAdapterContext.MapSharedARBindings(this);
        EventSystemInputBindings.MapCoreBindings(this);
        Log.Error(this, "Preprocessor EASYAR_MODULE is not set but it is tried to map EasyAR Bindings. Make sure you set Player Settings "
            + "via [Zelvo] to EasyAR or check arConfiguration for initializing AR.");
    }
}
