namespace Zelvo.Engine.UI;

/// <summary>Marks the interfaces by which a component receives events.</summary>
public interface IEventHandler;

public interface IPointerEnterHandler : IEventHandler { void OnPointerEnter(PointerEventData eventData); }

public interface IPointerExitHandler : IEventHandler { void OnPointerExit(PointerEventData eventData); }

public interface IPointerDownHandler : IEventHandler { void OnPointerDown(PointerEventData eventData); }

public interface IPointerUpHandler : IEventHandler { void OnPointerUp(PointerEventData eventData); }

public interface IPointerClickHandler : IEventHandler { void OnPointerClick(PointerEventData eventData); }

public interface IPotentialDragHandler : IEventHandler { void OnPotentialDrag(PointerEventData eventData); }

public interface IBeginDragHandler : IEventHandler { void OnBeginDrag(PointerEventData eventData); }

public interface IDragHandler : IEventHandler { void OnDrag(PointerEventData eventData); }

public interface IEndDragHandler : IEventHandler { void OnEndDrag(PointerEventData eventData); }

public interface IDropHandler : IEventHandler { void OnDrop(PointerEventData eventData); }

public interface IScrollHandler : IEventHandler { void OnScroll(PointerEventData eventData); }

public interface ISelectHandler : IEventHandler { void OnSelect(EventData eventData); }

public interface IDeselectHandler : IEventHandler { void OnDeselect(EventData eventData); }

/// <summary>Enter was pressed while the object is selected.</summary>
public interface ISubmitHandler : IEventHandler { void OnSubmit(EventData eventData); }

/// <summary>An arrow key was pressed while the object is selected.</summary>
public interface IMoveHandler : IEventHandler { void OnMove(AxisEventData eventData); }

/// <summary>Once a frame while the object is selected.</summary>
public interface IUpdateSelectedHandler : IEventHandler { void OnUpdateSelected(EventData eventData); }

/// <summary>Escape was pressed while the object is selected.</summary>
public interface ICancelHandler : IEventHandler { void OnCancel(EventData eventData); }
