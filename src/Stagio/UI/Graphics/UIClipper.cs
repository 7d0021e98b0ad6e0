namespace Stagio;

/// <summary>The base of the clipping parents: what lies below is drawn and hit only inside the rectangle.</summary>
public abstract class UIClipper : Component, ICanvasRaycastFilter
{
    public RectTransform RectTransform => UIUtility.RectOf(this);

    public virtual bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        RectTransformUtility.RectangleContainsScreenPoint(RectTransform, screenPoint, eventCamera);

    /// <summary>Whether the graphic on the clipping object itself is drawn.</summary>
    internal virtual bool ShowsGraphic(UIGraphic graphic) => true;
}
