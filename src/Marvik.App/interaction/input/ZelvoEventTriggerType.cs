namespace Zelvo.InputModule;

/// <summary>The gesture kinds of <see cref="ZelvoEventTrigger"/>; scenes store these numbers.</summary>
public enum ZelvoEventTriggerType
{
    Tap = 0,
    DoubleTap = 1,
    LongPress = 2,
    LongPressUp = 3,
    BeginPinch = 4,
    Pinch = 5,
    EndPinch = 6,
    Rotate = 7,
    EndRotate = 8,
    BeginRotate = 9,
    Pan = 10,
    BeginPan = 11,
    EndPan = 12,
    Swipe = 13,
}

/// <summary>The standard event kinds of <see cref="ZelvoEventTrigger"/>; scenes store these numbers.</summary>
public enum EventTriggerType
{
    PointerEnter = 0,
    PointerExit = 1,
    PointerDown = 2,
    PointerUp = 3,
    PointerClick = 4,
    Drag = 5,
    Drop = 6,
    Scroll = 7,
    UpdateSelected = 8,
    Select = 9,
    Deselect = 10,
    Move = 11,
    InitializePotentialDrag = 12,
    BeginDrag = 13,
    EndDrag = 14,
    Submit = 15,
    Cancel = 16,
}
