namespace Stagio;

/// <summary>Finds what lies under a pointer for the event system; one per canvas (or per camera for world
/// objects). Replace it by deriving from it or from <see cref="GraphicRaycaster"/>.</summary>
public abstract class UIBaseRaycaster : Component
{
    /// <summary>The camera that the screen point is seen through; none for an overlay.</summary>
    public abstract Camera? EventCamera { get; }

    /// <summary>Sorts this caster's results before others'; higher first.</summary>
    public virtual int SortOrderPriority => int.MinValue;

    public virtual int RenderOrderPriority => int.MinValue;

    /// <summary>Adds what lies under the pointer to <paramref name="results"/>.</summary>
    public abstract void Raycast(PointerEventData eventData, List<RaycastResult> results);

    /// <summary>The root canvas of the canvas on this object, if any.</summary>
    internal Canvas? RootCanvasOf() => GetComponent<Canvas>()?.RootCanvas;

    protected internal override void WhenEnabled() => UIEventSystem.AddRaycaster(this);

    protected internal override void WhenDisabled() => UIEventSystem.RemoveRaycaster(this);
}
