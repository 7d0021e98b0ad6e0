namespace Wrenna;

/// <summary>A rectangle of the photo's content and the size it had at zoom factor 1.</summary>
public sealed record ZoomableContent(RectTransform Element, Vector2 InitialSize)
{
    public void UpdateZoom(float zoom) => Element.SizeDelta = InitialSize * zoom;
}
