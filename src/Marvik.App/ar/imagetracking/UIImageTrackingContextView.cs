using Zelvo.Ioc;

namespace Zelvo.sdkManager;

/// <summary>The root of the image-tracking UI: its hint note, link texts and the image-target anchors.</summary>
public sealed class UIImageTrackingContextView : ContextView
{
    protected override Context CreateContext() => new UIImageTrackingContext(this);
}
