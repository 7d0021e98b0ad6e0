namespace Wrenna;

/// <summary>Moves a waveform wider than its window so that the play position stays in view.</summary>
public sealed class WaveformScroller : Component
{
    public RectTransform? Frame;

    public UIImage? image;

    protected override void WhenCreated() => image = GetComponent<UIImage>();

    /// <summary>Scrolls to a point of the recording: 0 its start, 1 its end.</summary>
    public void ScrollTo(float unitTime)
    {
        if (Frame == null || image == null || image.GetComponent<RectTransform>().Live() is not { } rect)
        {
            return;
        }

        float window = Frame.Rect.Width;
        float wide = rect.SizeDelta.X;
        float x = MathF.Truncate(Mathf.Lerp(0f, -(wide - window), Math.Clamp(unitTime, 0f, 1f)));
        rect.AnchoredPosition = new Vector2(x, rect.LocalPosition.Y);
    }
}
