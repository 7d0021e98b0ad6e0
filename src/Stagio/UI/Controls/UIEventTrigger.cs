/*
 * Passes the UI events its object receives to the listeners registered in Triggers. Each handler
 * method only adds its event kind and hands the data to Run, which invokes the matching entries in
 * list order. An override that skips its base call therefore silences the entries of that kind.
 */
namespace Stagio;

/// <summary>Calls authored or added listeners for any UI event on its object.</summary>
public class UIEventTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler,
    IScrollHandler, IUpdateSelectedHandler, ISelectHandler, IDeselectHandler, IMoveHandler, ISubmitHandler,
    ICancelHandler
{
    /// <summary>One event kind and what it calls.</summary>
    public sealed class Entry
    {
        public UIEventType EventId;

        /// <summary>For a move, the one direction that runs the callback; None runs it for every direction.</summary>
        public MoveDirection Direction = MoveDirection.None;

        /// <summary>
        /// Listeners get the data typed as the base class, so one that needs the pointer or the
        /// move direction must cast it.
        /// </summary>
        public UIEvent<BaseEventData> Callback = new();
    }

    /// <summary>
    /// Several entries may share a kind; all of them run.
    /// </summary>
    public List<Entry> Triggers { get; set; } = [];

    public virtual void OnPointerEnter(PointerEventData eventData) => Run(UIEventType.PointerEnter, eventData);

    public virtual void OnPointerExit(PointerEventData eventData) => Run(UIEventType.PointerExit, eventData);

    public virtual void OnPointerDown(PointerEventData eventData) => Run(UIEventType.PointerDown, eventData);

    public virtual void OnPointerUp(PointerEventData eventData) => Run(UIEventType.PointerUp, eventData);

    public virtual void OnPointerClick(PointerEventData eventData) => Run(UIEventType.PointerClick, eventData);

    public virtual void OnBeginDrag(PointerEventData eventData) => Run(UIEventType.BeginDrag, eventData);

    public virtual void OnDrag(PointerEventData eventData) => Run(UIEventType.Drag, eventData);

    public virtual void OnEndDrag(PointerEventData eventData) => Run(UIEventType.EndDrag, eventData);

    public virtual void OnDrop(PointerEventData eventData) => Run(UIEventType.Drop, eventData);

    public virtual void OnScroll(PointerEventData eventData) => Run(UIEventType.Scroll, eventData);

    public virtual void OnUpdateSelected(BaseEventData eventData) => Run(UIEventType.UpdateSelected, eventData);

    public virtual void OnSelect(BaseEventData eventData) => Run(UIEventType.Select, eventData);

    public virtual void OnDeselect(BaseEventData eventData) => Run(UIEventType.Deselect, eventData);

    public virtual void OnMove(AxisEventData eventData) => Run(UIEventType.Move, eventData);

    public virtual void OnSubmit(BaseEventData eventData) => Run(UIEventType.Submit, eventData);

    public virtual void OnCancel(BaseEventData eventData) => Run(UIEventType.Cancel, eventData);

    private void Run(UIEventType id, BaseEventData eventData)
    {
        // Loops over a copy because a callback may add or remove entries, which would make a loop
        // over the list itself throw. An entry added meanwhile waits for the next event, and one
        // removed still runs for this one.
        foreach (Entry entry in Triggers.ToArray())
        {
            // With Direction None the kind alone decides. Otherwise the data must also be a move
            // in that direction: a Move entry set to Left runs on a left move and is passed over
            // on a right one.
            if (entry.EventId == id && (entry.Direction == MoveDirection.None ||
                                        (eventData is AxisEventData axis && axis.MoveDir == entry.Direction)))
            {
                entry.Callback.Invoke(eventData);
            }
        }
    }
}

/// <summary>The UI events an event trigger can answer.</summary>
public enum UIEventType
{
    /// <summary>
    /// Zero, so a new Entry answers this kind until EventId is set. Values follow the order here,
    /// so inserting a member shifts the later ones.
    /// </summary>
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    Drag,
    Drop,
    Scroll,
    UpdateSelected,
    Select,
    Deselect,
    Move,
    InitializePotentialDrag,
    BeginDrag,
    EndDrag,
    Submit,
    Cancel,
}
