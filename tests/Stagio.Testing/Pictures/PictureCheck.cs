using SkiaSharp;

namespace Stagio.Testing;

/// <summary>
/// Looks at every frame that a test host runs and judges its picture by <see cref="PictureRules"/>. Each fault is
/// told once, with the step and frame where it was first seen and the elements with their rectangles; the frame
/// after it is painted and written as a PNG, the elements outlined, into <see cref="PictureFolder"/>. Faults that
/// a known-fault list tolerates are kept apart.
/// </summary>
public sealed class PictureCheck : IDisposable
{
    private readonly TestHost host;
    private readonly Func<SeenFrame?> look;
    private readonly Func<Rect, Rect> toWindow;
    private readonly HashSet<string> seenKeys = [];
    private readonly List<string> faults = [];
    private readonly List<string> tolerated = [];
    private readonly string name;
    private PictureFault? toPaint;
    private string toPaintWhere = "";
    private bool painted;
    private int pictures;

    /// <param name="host">The host whose frames are looked at.</param>
    /// <param name="name">The run, to name its pictures.</param>
    /// <param name="look">Reads the frame just run; none to pass it over (a scene loading, say).</param>
    /// <param name="toWindow">Turns a rectangle of the game picture into the window's pixels, to outline it.</param>
    public PictureCheck(TestHost host, string name, Func<SeenFrame?> look, Func<Rect, Rect> toWindow)
    {
        ArgumentNullException.ThrowIfNull(host);
        this.host = host;
        this.name = name;
        this.look = look;
        this.toWindow = toWindow;
        DrawLog.Enabled = true;
        host.FrameRan += Look;
    }

    public PictureRules Rules { get; } = new();

    /// <summary>Tells, for a fault, why it is tolerated for now (what will mend it); none fails it.</summary>
    public Func<PictureFault, string?> Known { get; set; } = _ => null;

    /// <summary>The step being played, to name it in a fault.</summary>
    public string Step { get; set; } = "";

    /// <summary>Where the pictures of faults go: beside the tests' output.</summary>
    public string PictureFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "picture-faults");

    /// <summary>Adds a fault found outside the frame's rules (a line's time), in the frame just run.</summary>
    public void Report(PictureFault fault) => Add(fault, DrawLog.Frame);

    /// <summary>Fails with every fault found since the last call, if any.</summary>
    /// <remarks>With PICTURE_SURVEY set to a file's path, a run writes its faults there instead, the known ones too,
    /// and plays on.</remarks>
    public void ThrowIfFaults()
    {
        if (Environment.GetEnvironmentVariable("PICTURE_SURVEY") is { Length: > 0 } survey)
        {
            if (faults.Count + tolerated.Count > 0)
            {
                File.AppendAllText(survey, name + ":" + Environment.NewLine +
                    string.Join(Environment.NewLine, faults.Concat(tolerated)) + Environment.NewLine);
            }

            faults.Clear();
            tolerated.Clear();
            return;
        }

        if (faults.Count == 0)
        {
            return;
        }

        string text = string.Join(Environment.NewLine, faults);
        faults.Clear();

        throw new InvalidOperationException("The picture shows faults:" + Environment.NewLine + text);
    }

    public void Dispose()
    {
        host.FrameRan -= Look;
        DrawLog.Enabled = false;
    }

    private void Look()
    {
        // The log is turned off by a restart; a check looks on across restarts.
        DrawLog.Enabled = true;
        if (painted)
        {
            painted = false;
            WritePicture();
        }

        SeenFrame? frame = look();
        if (frame is null)
        {
            return;
        }

        // A fault counts once it has lasted a few frames: a panel that slides or grows in passes through places
        // it does not stay in.
        looked++;
        foreach (PictureFault fault in Rules.Judge(frame))
        {
            string key = fault.Key;
            int since = streaks.TryGetValue(key, out (int Last, int Since) streak) && streak.Last == looked - 1
                ? streak.Since : looked;
            streaks[key] = (looked, since);
            if (looked - since + 1 == LastingFrames)
            {
                Add(fault, frame.Number);
            }
        }
    }

    /// <summary>How many frames in a row a fault must be seen to count: a tenth of a second.</summary>
    public const int LastingFrames = 6;

    private readonly Dictionary<string, (int Last, int Since)> streaks = [];
    private int looked;

    private void Add(PictureFault fault, int frame)
    {
        if (!seenKeys.Add(fault.Key))
        {
            return;
        }

        string where = $"In step {Step}, frame {frame}: ";
        if (Known(fault) is { } why)
        {
            tolerated.Add(where + fault + Environment.NewLine + "    (known: " + why + ")");
            return;
        }

        faults.Add(where + fault + PictureNote());
        if (toPaint is null && !painted)
        {
            // The frame is gone; the next one, painted, shows the same picture but for a frame's movement.
            toPaint = fault;
            toPaintWhere = $"{Step}-{frame}";
            painted = true;
            wasPainting = Screen.PaintPixels;
            Screen.PaintPixels = true;
        }
    }

    private bool wasPainting;

    private string PictureNote() => toPaint is null && !painted
        ? Environment.NewLine + "    picture: " + PicturePath($"{Step}-{DrawLog.Frame}")
        : "";

    private string PicturePath(string where) =>
        Path.Combine(PictureFolder, string.Concat((name + "-" + where).Select(c => char.IsLetterOrDigit(c) || c == '-'
            ? c : '_')) + ".png");

    private void WritePicture()
    {
        PictureFault? fault = toPaint;
        toPaint = null;
        Texture2D shot = Screen.Capture();
        Screen.PaintPixels = wasPainting;
        if (fault is null || pictures >= 20)
        {
            return;
        }

        pictures++;
        using SKBitmap? bitmap = SKBitmap.Decode(shot.EncodeToPng());
        if (bitmap is null)
        {
            return;
        }

        using (var canvas = new SKCanvas(bitmap))
        using (var pen = new SKPaint { Color = SKColors.Red, Style = SKPaintStyle.Stroke, StrokeWidth = 2 })
        {
            foreach (SeenElement e in fault.Elements)
            {
                Rect r = toWindow(e.Rect);
                canvas.DrawRect(SKRect.Create(r.X, r.Y, r.Width, r.Height), pen);
            }
        }

        Directory.CreateDirectory(PictureFolder);
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(PicturePath(toPaintWhere), png.ToArray());
    }
}
