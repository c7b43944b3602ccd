using Zelvo.Ioc;
using Zelvo.sdkManager;

namespace Zelvo.TransformAnchorProperty.Impl;

// Beside the image-tracking views it binds, which come after the anchors' own folder.
public static partial class TransformAnchorPropertyBindings
{
    /// <summary>The publisher of the image targets' poses, in the image-tracking UI's context.</summary>
    public static void MapBindingsForImageTrackingContext(Context context) =>
        context.MediationBinder.Bind<ImageTargetsAnchorManagerView>().To<ImageTargetsAnchorManagerViewMediator>();
}
