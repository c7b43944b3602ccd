/*
 * Queues what the host reports between frames and applies it in BeginFrame, which alone changes
 * the touches, mouse state and switches that readers see. Touches wait in one list, keys and
 * buttons in a queue each, and an event that would hide an earlier one from this frame's readers
 * stays there for the next. The mouse has no queue: its latest position wins and wheel turns add
 * up.
 */
namespace Zelvo.Engine;

/// <summary>Collects the host's input events and turns them into one consistent state per frame, losing no quick press.</summary>
public sealed class InputFeed
{
    readonly List<Touch> pendingTouches = [];
    /// <summary>
    /// Fingers that landed in this frame or whose lift came up; their later events wait, which
    /// keeps each finger's events in order.
    /// </summary>
    readonly HashSet<int> settledFingers = [];
    MouseState pendingMouse;

    internal List<Touch> Touches { get; } = [];
    internal MouseState Mouse { get; private set; }
    internal Switches<Key> Keys { get; } = new();
    internal Switches<MouseButton> Buttons { get; } = new();

    public void TouchDown(int finger, Vector2 position, bool madeUp = false) =>
        pendingTouches.Add(new(finger, position, default, TouchPhase.Began, madeUp));

    public void TouchMove(int finger, Vector2 position) => pendingTouches.Add(new(finger, position, default, TouchPhase.Moved));

    public void TouchUp(int finger, Vector2 position, bool canceled = false) =>
        pendingTouches.Add(new(finger, position, default, canceled ? TouchPhase.Canceled : TouchPhase.Ended));

    public void MoveMouse(Vector2 position) => pendingMouse = pendingMouse with { Position = position, IsPresent = true };

    public void MouseLeft() => pendingMouse = pendingMouse with { IsPresent = false };

    public void TurnWheel(Vector2 notches) => pendingMouse = pendingMouse with { Wheel = pendingMouse.Wheel + notches };

    public void Set(MouseButton button, bool held) => Buttons.Report(button, held);

    public void Set(Key key, bool held) => Keys.Report(key, held);

    /// <summary>Lets go of every key and button and cancels every touch.</summary>
    public void ReleaseAll()
    {
        Keys.ReleaseAll();
        Buttons.ReleaseAll();
        // Reversing first makes DistinctBy keep each finger's latest position. The array is needed
        // because TouchUp appends to a list being read. Queued presses stay, so they still begin
        // before they are cancelled.
        foreach (var touch in Touches.Concat(pendingTouches).Reverse().DistinctBy(touch => touch.FingerId).ToArray())
            TouchUp(touch.FingerId, touch.Position, canceled: true);
    }

    internal void BeginFrame()
    {
        Keys.BeginFrame();
        Buttons.BeginFrame();
        // The right side still reads the previous frame's Mouse. If the mouse was absent then, the
        // delta is zero, so coming back causes no jump.
        Mouse = pendingMouse with { Delta = Mouse.IsPresent ? pendingMouse.Position - Mouse.Position : default };
        pendingMouse = pendingMouse with { Wheel = default };

        Touches.RemoveAll(static touch => touch.IsLifted);
        for (var i = 0; i < Touches.Count; i++)
            Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary, Delta = default };

        settledFingers.Clear();
        for (var i = 0; i < pendingTouches.Count; i++)
        {
            if (TryApply(pendingTouches[i]))
                pendingTouches.RemoveAt(i--);
        }
    }

    /// <summary>Pressing, moving and lifting each get a frame of their own; what does not fit waits for the next.</summary>
    bool TryApply(Touch change)
    {
        if (settledFingers.Contains(change.FingerId))
            return false;

        var index = IndexOf(change.FingerId);
        if (index < 0)
        {
            // A move or lift of a finger that is not listed is dropped: true takes it off the
            // queue.
            if (change.Phase == TouchPhase.Began && settledFingers.Add(change.FingerId))
                Touches.Add(change);

            return true;
        }

        var touch = Touches[index];
        // A lift waits if the finger has already moved in this frame. Down, move and up queued
        // together thus give Began, then Moved, then Ended, over three frames.
        if (change.IsLifted && settledFingers.Add(change.FingerId) && touch.Phase == TouchPhase.Moved)
            return false;

        // Several moves merge into one: from x 10 to 12 to 15 gives a delta of 2 + 3 = 5.
        var phase = change.IsLifted ? change.Phase : change.Position == touch.Position ? touch.Phase : TouchPhase.Moved;
        Touches[index] = touch with { Position = change.Position, Delta = touch.Delta + change.Position - touch.Position, Phase = phase };
        return true;
    }

    int IndexOf(int finger)
    {
        for (var i = 0; i < Touches.Count; i++)
        {
            if (Touches[i].FingerId == finger)
                return i;
        }

        return -1;
    }

    internal readonly record struct MouseState(Vector2 Position, Vector2 Delta, Vector2 Wheel, bool IsPresent);

    internal sealed class Switches<T> where T : struct, Enum
    {
        readonly Queue<(T Switch, bool Held)> pending = new();

        public HashSet<T> Held { get; } = [];
        public HashSet<T> Pressed { get; } = [];
        public HashSet<T> Released { get; } = [];

        public void Report(T which, bool held) => pending.Enqueue((which, held));

        public void ReleaseAll()
        {
            // Drops queued presses, so that none takes hold after the release.
            pending.Clear();
            foreach (var which in Held)
                Report(which, false);
        }

        public void BeginFrame()
        {
            Pressed.Clear();
            Released.Clear();
            // Stops at the first switch that has already changed in this frame, holding back
            // everything behind it to keep the order. A down, A up, B down gives A pressed in one
            // frame, then A released and B pressed in the next.
            while (pending.TryPeek(out var next) && !Pressed.Contains(next.Switch) && !Released.Contains(next.Switch))
            {
                pending.Dequeue();
                // Add and Remove return false when nothing changes, so a repeated report of a held
                // key is no new press.
                if (next.Held ? Held.Add(next.Switch) : Held.Remove(next.Switch))
                    (next.Held ? Pressed : Released).Add(next.Switch);
            }
        }
    }
}
