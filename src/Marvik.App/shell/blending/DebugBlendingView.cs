using Zelvo.Ioc;

namespace Zelvo.Blending;

/// <summary>A test panel with a button that shows the curtain and one that hides it.</summary>
public sealed class DebugBlendingView : View
{
    public Button? showBlendeButton;
    public Button? hideBlendeButton;
}
