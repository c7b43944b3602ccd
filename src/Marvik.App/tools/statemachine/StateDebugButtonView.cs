using Zelvo.Ioc;

namespace Zelvo.Voz.DebugPanel;

/// <summary>A button that changes to its state; the current state's button is highlighted.</summary>
public sealed class StateDebugButtonView : View
{
    public Button? button;
    public StateEnum stateEnum;
    public Color activeColor = Color.Hex(0xE2582B);
    public Color inactiveColor = Color.White;
}
