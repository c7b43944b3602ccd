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

    public PointerData(Touch touch, StandardTouchInputModule module)
    {
        if (!CopiedFromCache(touch.FingerId, module))
            Cache(touch.FingerId, module, module.GetTouchPointerEventData(touch, out pressed, out released));
    }

    public PointerData(SimulatedTouch touch, StandardTouchInputModule module)
    {
        if (!CopiedFromCache(touch.fingerId, module))
            Cache(touch.fingerId, module, module.GetTouchPointerEventData(touch, out pressed, out released));
    }

    /// <summary>Carries only a simulated touch's flags.</summary>
    public PointerData(bool pressed, bool released) => (this.pressed, this.released) = (pressed, released);

    /// <summary>This frame's wrapper of the finger, made by the first pass that asks for it and shared by the next.</summary>
    public static PointerData Of(Touch touch, StandardTouchInputModule module) =>
        module.pointerEventDataCache.TryGetValue(touch.FingerId, out var cached) ? cached : new(touch, module);

    /// <inheritdoc cref="Of(Touch, StandardTouchInputModule)"/>
    public static PointerData Of(SimulatedTouch touch, StandardTouchInputModule module) =>
        module.pointerEventDataCache.TryGetValue(touch.fingerId, out var cached) ? cached : new(touch, module);

    bool CopiedFromCache(int fingerId, StandardTouchInputModule module)
    {
        if (!module.pointerEventDataCache.TryGetValue(fingerId, out var cached))
            return false;

        (pointer, pressed, released) = (cached.pointer, cached.pressed, cached.released);
        return true;
    }

    void Cache(int fingerId, StandardTouchInputModule module, TouchPointerEventData made)
    {
        pointer = made;
        module.pointerEventDataCache[fingerId] = this;
    }
}
