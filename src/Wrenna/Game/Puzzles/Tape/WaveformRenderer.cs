/*
 * Turns the clips' samples into one jagged line and shows it as a sprite on the UIImage of its
 * object. ChangeRecord and an aspect change only set redrawNextUpdate; the next DrawPass clears it
 * and calls Redraw once, however many requests came before. Redraw thins the samples through
 * KeptSamples, spaces the points across Frame or beyond it, and sets the image's width to match
 * the texture.
 */
namespace Wrenna;

/// <summary>Draws the waveform of a tape recording from its clips' samples into a texture on its UI image.</summary>
public sealed class WaveformRenderer : Component
{
    // Samples kept per second of a clip.
    private const int KeptPerSecond = 200;

    public RectTransform? Frame;
    public Color InnerColor = Color.White;
    public Color OuterColor = Color.Gray;

    public Record? currentRecord;
    public UIImage? image;
    public bool redrawNextUpdate;

    protected override void WhenEnabled()
    {
        image = GetComponent<UIImage>();
        CustomCamera2D.OnAspectChanged += OnAspectChanged;
    }

    protected override void WhenDisabled() => CustomCamera2D.OnAspectChanged -= OnAspectChanged;

    public void ChangeRecord(Record? record)
    {
        currentRecord = record;
        redrawNextUpdate = true;
    }

    protected override void DrawPass()
    {
        if (!redrawNextUpdate)
        {
            return;
        }

        redrawNextUpdate = false;
        if (currentRecord != null)
        {
            Redraw(currentRecord);
        }
    }

    private void OnAspectChanged() => redrawNextUpdate = true;

    private void Redraw(Record record)
    {
        if (Frame == null || image == null)
        {
            return;
        }

        Rect frame = Frame.Rect;
        float w = frame.Width;
        float h = frame.Height;
        List<float> values = KeptSamples(record);
        int n = values.Count;
        // Up to about four values per pixel the waveform is stretched over the frame; beyond that
        // each value takes a quarter pixel and the picture grows wider. In a frame of 800, 2000
        // values lie 0.4 apart, while 8000 make it 2000 wide.
        bool stretched = w >= n / 4;
        var points = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            float x = stretched ? w * i / n : i * 0.25f;
            points[i] = new Vector3(x, h * values[i] * 0.5f, 0f);
        }

        // Never narrower than the frame, so a recording without samples still gets a picture: a
        // flat line at the centre.
        int width = Math.Max(n == 0 ? 0 : (int)Math.Ceiling(points[n - 1].X), (int)Math.Ceiling(w));
        int height = (int)Math.Round(h);
        if (width <= 0 || height <= 0)
        {
            return;
        }

        var texture = new Texture2D(width, height, TextureFormat.RGB24, false, true)
        {
            FilterMode = FilterMode.Point,
            WrapMode = TextureWrapMode.Clamp,
        };
        float centre = height * 0.5f;
        var up = new Vector3(0f, centre, 0f);
        for (int i = 0; i + 1 < n; i++)
        {
            texture.DrawLine(centre, Flat(points[i] + up), Flat(points[i + 1] + up), InnerColor, OuterColor);
        }

        Vector3 last = n == 0 ? up : points[n - 1] + up;
        texture.DrawLine(last, new Vector3(width, (int)Math.Round(centre), 0f), OuterColor);
        texture.Apply();
        image.Sprite = Sprite.Create(texture, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f), 100f);
        if (image.GetComponent<RectTransform>().Live() is { } rect)
        {
            // WaveformScroller reads its image's SizeDelta.X as the waveform's width.
            rect.SizeDelta = new Vector2(width, 0f);
        }
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    // Every k-th interleaved value of each clip, k being the clip's rate over the kept rate.
    private static List<float> KeptSamples(Record record)
    {
        var values = new List<float>();
        foreach (AudioClip? clip in record.Clips)
        {
            if (clip == null || clip.Samples == 0)
            {
                continue;
            }

            // Samples counts per channel, and GetData fills the channels interleaved, hence the
            // product.
            var data = new float[clip.Samples * clip.Channels];
            clip.GetData(data, 0);
            // At 44100 Hz the step is 220. It is at least 1, or a rate under 200 would give a step
            // of 0 and an endless loop.
            int step = Math.Max(1, clip.Frequency / KeptPerSecond);
            for (int i = 0; i < data.Length; i += step)
            {
                values.Add(data[i]);
            }
        }

        return values;
    }
}
