/*
 * Builds one simulated finger with fresh pointer data holding its press and release flags.
 */
namespace Zelvo.InputModule.Impl;

static class SimulatedTouches
{
    public static SimulatedTouch Make(int fingerId, Vector2 position, bool pressed, bool released) =>
        new() { fingerId = fingerId, position = position, pointerData = new(pressed, released) };
}
