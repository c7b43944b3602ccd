namespace Zelvo.InputModule.Api;

public interface ITapHandler : IEventHandler { void OnTap(TapEventData eventData); }

public interface IDoubleTapHandler : IEventHandler { void OnDoubleTap(TapEventData eventData); }

/// <summary>Two seconds into a held touch.</summary>
public interface ILongPressHandler : IEventHandler { void OnLongPress(LongPressEventData eventData); }

/// <summary>At a release two seconds or more after the press.</summary>
public interface ILongPressUpHandler : IEventHandler { void OnLongPressUp(LongPressEventData eventData); }

public interface ISwipeHandler : IEventHandler { void OnSwipe(SwipeEventData eventData); }

public interface IBeginPinchHandler : IEventHandler { void OnBeginPinch(PinchEventData eventData); }

/// <summary>Every frame of a pinch, its first included.</summary>
public interface IPinchHandler : IEventHandler { void OnPinch(PinchEventData eventData); }

/// <summary>Sent to the begin handler when the touch count changes during a pinch.</summary>
public interface IEndPinchHandler : IEventHandler { void OnEndPinch(PinchEventData eventData); }

public interface IBeginRotateHandler : IEventHandler { void OnBeginRotate(RotateEventData eventData); }

/// <summary>Every frame of a rotation, its first included.</summary>
public interface IRotateHandler : IEventHandler { void OnRotate(RotateEventData eventData); }

/// <summary>Sent to the begin handler when the touch count changes during a rotation.</summary>
public interface IEndRotateHandler : IEventHandler { void OnEndRotate(RotateEventData eventData); }

public interface IBeginPanHandler : IEventHandler { void OnBeginPan(PanEventData eventData); }

/// <summary>Every frame of a pan, its first included.</summary>
public interface IPanHandler : IEventHandler { void OnPan(PanEventData eventData); }

/// <summary>Sent to the begin handler when the touch count changes during a pan.</summary>
public interface IEndPanHandler : IEventHandler { void OnEndPan(PanEventData eventData); }
