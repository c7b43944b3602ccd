using Zelvo.InputModule.Api;

namespace Zelvo.InputModule.Impl;

/// <summary>
/// One touch in one frame. The two passes of a frame share one record, one raycast and one pair of flags per finger,
/// through the module's cache.
/// </summary>
public sealed class PointerData
{
    public TouchPointerEventData pointer = null!;
    public bool pressed;
    public bool released;

    public PointerData(Touch touch, StandardTouchInputModule module) =>
        Fill(touch.FingerId, module, () => module.GetTouchPointerEventData(touch, out pressed, out released));

    public PointerData(SimulatedTouch touch, StandardTouchInputModule module) =>
        Fill(touch.fingerId, module, () => module.GetTouchPointerEventData(touch, out pressed, out released));

    /// <summary>Carries only a simulated touch's flags.</summary>
    public PointerData(bool pressed, bool released) => (this.pressed, this.released) = (pressed, released);

    void Fill(int fingerId, StandardTouchInputModule module, Func<TouchPointerEventData> compute)
    {
        if (module.pointerEventDataCache.TryGetValue(fingerId, out var cached))
        {
            (pointer, pressed, released) = (cached.pointer, cached.pressed, cached.released);
            return;
        }

        pointer = compute();
        module.pointerEventDataCache[fingerId] = this;
    }
}
