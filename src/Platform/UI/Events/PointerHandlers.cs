namespace Platform;

// Pointer events reach components through these. The event system finds, for each event, the nearest object
// at or above the pointer's target that has a component taking it, and calls every such component there.

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }

/// <summary>Goes to the object that took the press, wherever the pointer is released.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

/// <summary>A press and a release on the same target, with no drag by another object in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }

/// <summary>On the press, before any drag: a draggable can stop its motion or drag without the threshold.</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData e); }

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }

/// <summary>The mouse wheel over a target.</summary>
public interface IScrollHandler { void OnScroll(PointerEventData e); }
