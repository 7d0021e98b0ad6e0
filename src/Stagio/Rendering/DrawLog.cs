namespace Stagio;

/// <summary>
/// What the last frame drew, element by element in the order drawn: the canvases' graphics through their camera
/// and the drawing pass's calls on the window, each with its rectangle. Off unless a host that looks at its pictures
/// turns it on; it is kept whether or not pixels are painted.
/// </summary>
public static class DrawLog
{
    private static List<DrawnElement> s_elements = [];

    /// <summary>Whether frames record what they draw.</summary>
    public static bool Enabled { get; set; }

    /// <summary>The frame whose drawing <see cref="Elements"/> holds.</summary>
    public static int Frame { get; private set; }

    /// <summary>What the frame drew, in drawing order: later elements lie on top of earlier ones on the same
    /// picture.</summary>
    public static IReadOnlyList<DrawnElement> Elements => s_elements;

    /// <summary>Forgets the last frame's drawing as a new frame starts to draw.</summary>
    internal static void BeginFrame()
    {
        s_elements.Clear();
        Frame = Time.FrameCount;
    }

    internal static void Add(in DrawnElement element) => s_elements.Add(element);
}
