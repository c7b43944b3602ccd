using Zelvo.AppHandler;
using Zelvo.ARNote;
using Zelvo.InputModule.Impl;
using Zelvo.Ioc;
using Zelvo.NativePluginsModule;

namespace Zelvo.sdkManager;

/// <summary>The context of the image-tracking option without an adapter: the shared AR lists bind, and no adapter answers.</summary>
public sealed class EasyARContext(ContextView view) : Context(view)
{
    protected override void MapBindings()
    {
        base.MapBindings();
        ApplicationHandlerBindings.MapCoreBindings(this);
        ApplicationHandlerBindings.MapBindings(this);
        ARNoteBindings.MapCoreBindings(this);
        ARSDKManagerModuleBindings.MapCoreBindings(this);
        ZelvoNativePluginsBinding.MapCoreBindings(this);
        EventSystemInputBindings.MapCoreBindings(this);
        Log.Error(this, "Preprocessor EASYAR_MODULE is not set but it is tried to map EasyAR Bindings. Make sure you set Player Settings "
            + "via [Zelvo] to EasyAR or check arConfiguration for initializing AR.");
    }
}
