/*
 * Routes a UI event to the components of a scene object that implement the matching handler
 * interface. The small static methods adapt one interface each to the common delegate shape that
 * Execute and ExecuteHierarchy take, casting the event data where the handler needs a richer type.
 * Execute gathers the handlers of one object into a per-thread list and then calls them, while
 * ExecuteHierarchy first climbs the parents through GetEventHandler to choose that object.
 * CanHandleEvent decides whether an object qualifies during the climb.
 */
namespace Stagio;

/// <summary>Delivers a UI event to the handler components of an object.</summary>
/// <remarks>Every enabled handler on the object gets the event, in component order; what a handler throws is logged
/// and the others still get it.</remarks>
public static class ExecuteEvents
{
    /// <summary>
    /// Starts as null on each thread, so Execute creates it on first use; a field initializer would
    /// run for one thread only.
    /// </summary>
    [ThreadStatic]
    private static List<IEventSystemHandler>? t_handlers;

    /// <summary>
    /// The cast requires the caller to pass pointer data; with another type it throws, which
    /// Execute logs as it does a handler's own exception.
    /// </summary>
    public static void PointerEnter(IPointerEnterHandler h, BaseEventData e) => h.OnPointerEnter((PointerEventData)e);

    public static void PointerExit(IPointerExitHandler h, BaseEventData e) => h.OnPointerExit((PointerEventData)e);

    public static void PointerDown(IPointerDownHandler h, BaseEventData e) => h.OnPointerDown((PointerEventData)e);

    public static void PointerUp(IPointerUpHandler h, BaseEventData e) => h.OnPointerUp((PointerEventData)e);

    public static void PointerClick(IPointerClickHandler h, BaseEventData e) => h.OnPointerClick((PointerEventData)e);

    public static void InitializePotentialDrag(IInitializePotentialDragHandler h, BaseEventData e) =>
        h.OnInitializePotentialDrag((PointerEventData)e);

    public static void BeginDrag(IBeginDragHandler h, BaseEventData e) => h.OnBeginDrag((PointerEventData)e);

    public static void Drag(IDragHandler h, BaseEventData e) => h.OnDrag((PointerEventData)e);

    public static void EndDrag(IEndDragHandler h, BaseEventData e) => h.OnEndDrag((PointerEventData)e);

    public static void Drop(IDropHandler h, BaseEventData e) => h.OnDrop((PointerEventData)e);

    public static void Scroll(IScrollHandler h, BaseEventData e) => h.OnScroll((PointerEventData)e);

    public static void UpdateSelected(IUpdateSelectedHandler h, BaseEventData e) => h.OnUpdateSelected(e);

    public static void Select(ISelectHandler h, BaseEventData e) => h.OnSelect(e);

    public static void Deselect(IDeselectHandler h, BaseEventData e) => h.OnDeselect(e);

    /// <summary>
    /// Needs AxisEventData, unlike the selection, submit and cancel adapters, which take any event
    /// data.
    /// </summary>
    public static void Move(IMoveHandler h, BaseEventData e) => h.OnMove((AxisEventData)e);

    public static void Submit(ISubmitHandler h, BaseEventData e) => h.OnSubmit(e);

    public static void Cancel(ICancelHandler h, BaseEventData e) => h.OnCancel(e);

    /// <summary>Sends the event to every handler of type <typeparamref name="T"/> on <paramref name="target"/>;
    /// true if there was one.</summary>
    public static bool Execute<T>(SceneObject? target, BaseEventData eventData, Action<T, BaseEventData> functor)
        where T : class, IEventSystemHandler
    {
        if (target == null || !target.ActiveInHierarchy)
        {
            return false;
        }

        // The list is used as a stack, because a handler may send another event from inside its
        // call. If the outer call holds entries 0 to 1, a nested one finding three handlers uses 2
        // to 4 and removes them before returning, so the outer indices stay valid.
        List<IEventSystemHandler> handlers = t_handlers ??= [];
        int start = handlers.Count;
        Collect<T>(target, handlers);
        int end = handlers.Count;
        try
        {
            for (int i = start; i < end; i++)
            {
                var handler = (T)handlers[i];
                // Checked just before each call rather than while collecting, since an earlier
                // handler may have disabled this one.
                if (handler is Component c && !c.IsActiveAndEnabled)
                {
                    continue;
                }

                try
                {
                    functor(handler, eventData);
                }
                catch (Exception e)
                {
                    Log.Exception(e, handler as StagioObject);
                }
            }
        }
        finally
        {
            // Removes just this call's range, also on an exception, leaving the entries of an
            // enclosing call in place.
            handlers.RemoveRange(start, end - start);
        }

        // Counts what was collected, so a handler that was skipped as disabled or that threw still
        // gives true.
        return end > start;
    }

    /// <summary>Sends the event to the first object from <paramref name="root"/> upward that handles it; that object,
    /// or none.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? root, BaseEventData eventData,
        Action<T, BaseEventData> functor)
        where T : class, IEventSystemHandler
    {
        // The receiver is settled before anything is sent, and it is returned even if its handler
        // throws.
        SceneObject? handler = GetEventHandler<T>(root);
        if (handler != null)
        {
            Execute(handler, eventData, functor);
        }

        return handler;
    }

    /// <summary>Whether the object has an enabled handler of type <typeparamref name="T"/>.</summary>
    public static bool CanHandleEvent<T>(SceneObject? obj)
        where T : class, IEventSystemHandler
    {
        if (obj == null || !obj.ActiveInHierarchy)
        {
            return false;
        }

        foreach (Component c in obj.ComponentList)
        {
            if (c is T && c.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first object from <paramref name="root"/> upward that handles <typeparamref name="T"/>.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? root)
        where T : class, IEventSystemHandler
    {
        // Begins with the root itself, and a null root gives null. An object whose matching
        // handlers are all disabled is passed over and the climb goes on.
        for (Transform? t = root == null ? null : root.Transform; t != null; t = t.Parent)
        {
            if (CanHandleEvent<T>(t.SceneObject))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    private static void Collect<T>(SceneObject target, List<IEventSystemHandler> into)
        where T : class, IEventSystemHandler
    {
        // Copies the matches out first, so that the calls do not run while the component list is
        // being enumerated.
        foreach (Component c in target.ComponentList)
        {
            if (c is T handler && !c.IsDestroyed)
            {
                into.Add(handler);
            }
        }
    }
}
