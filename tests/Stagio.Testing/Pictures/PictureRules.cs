using System.Globalization;

namespace Stagio.Testing;

/// <summary>
/// What a player must be able to see in every picture: each text and control wholly in the picture and in the panel
/// of the menu that holds it; no two texts over each other, and no picture drawn over a text; at most one of the
/// menus that are shown one at a time; no picture of another menu over a control; the drawn pointer at the pointer and over every menu; and each line of speech
/// shown at least half as long as the same line in English.
/// </summary>
public sealed class PictureRules
{
    /// <summary>How far, in the picture's pixels, an edge may lie past another before it counts: rounding, and the
    /// font's one-pixel shadow.</summary>
    public const float Slack = 1f;

    /// <summary>Below this alpha an element is taken as not seen.</summary>
    public const float Unseen = 0.1f;

    /// <summary>From this alpha a picture hides what lies under it.</summary>
    public const float Covering = 0.5f;

    /// <summary>A picture that takes this share of the whole picture or more is a backdrop (a shade, a full-screen
    /// screen), drawn over the world on purpose.</summary>
    public const float Backdrop = 0.85f;

    public const string OutsidePicture = "a text or control is not wholly inside the picture";
    public const string OutsidePanel = "a text or control is not inside the panel of its menu";
    public const string TextsOverlap = "two texts overlap";
    public const string PictureOverText = "a picture is drawn over a text";
    public const string PictureOverControl = "a picture of another menu is drawn over a control";
    public const string MenusTogether = "menus shown one at a time are on together";
    public const string CursorAway = "the drawn cursor is not at the pointer";
    public const string CursorUnder = "the drawn cursor is under a menu";
    public const string LineTooShort = "a line of speech is shown for less than half of its time in English";

    /// <summary>Menu titles whose pictures, like texts and controls, must lie wholly in the picture: a picture that
    /// stands for something the player must see (a speaker's portrait), not a backdrop that may run past the edges.
    /// </summary>
    public HashSet<string> WhollyShown { get; } = new(StringComparer.Ordinal);

    /// <summary>Sets of menu titles of which at most one may be on at a time.</summary>
    public List<IReadOnlySet<string>> OneAtATime { get; } = [];

    /// <summary>Every fault of the frame.</summary>
    public List<PictureFault> Judge(SeenFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var faults = new List<PictureFault>();
        List<SeenElement> seen = [.. frame.Elements.Where(e => e.Alpha >= Unseen && e.Rect.Width > 0f
            && e.Rect.Height > 0f && Shown(e).Width > 0f)];
        List<SeenElement> texts = Texts(seen);
        JudgePlaces(frame, seen, WhollyShown, faults);
        JudgeOverlaps(frame.Picture, seen, texts, faults);
        JudgeCoveredControls(frame.Picture, seen, faults);
        JudgeMenus(frame, faults);
        JudgeCursor(frame, seen, faults);
        return faults;
    }

    /// <summary>The fault of a line of speech shown for <paramref name="seconds"/> where the same line in English is
    /// shown for <paramref name="englishSeconds"/>; none when it is shown long enough.</summary>
    public static PictureFault? JudgeLine(SeenElement line, double seconds, double englishSeconds) =>
        seconds * 2 >= englishSeconds ? null
            : new PictureFault(LineTooShort, [line], string.Create(CultureInfo.InvariantCulture,
                $"{seconds:0.0} s, in English {englishSeconds:0.0} s"));

    public static string Describe(Rect r) => string.Create(CultureInfo.InvariantCulture,
        $"({r.X:0.#}, {r.Y:0.#}) {r.Width:0.#} x {r.Height:0.#}");

    private static void JudgePlaces(SeenFrame frame, List<SeenElement> seen, IReadOnlySet<string> whollyShown,
        List<PictureFault> faults)
    {
        // What a mask or a list cuts away is not seen; a text being written out or scrolled through is cut on
        // purpose, so only the part shown must lie in the picture and the panel.
        foreach (SeenElement e in Distinct(seen))
        {
            if (e.Kind == SeenKind.Picture && e.Menu is { } menu && whollyShown.Contains(menu))
            {
                if (!Inside(Shown(e), frame.Picture))
                {
                    faults.Add(new PictureFault(OutsidePicture, [e], "the picture is " + Describe(frame.Picture)));
                }

                continue;
            }

            if (e.Kind is not (SeenKind.Text or SeenKind.Control))
            {
                continue;
            }

            if (!Inside(Shown(e), frame.Picture))
            {
                faults.Add(new PictureFault(OutsidePicture, [e], "the picture is " + Describe(frame.Picture)));
            }
            else if (e.Panel is { } panel && !Inside(Shown(e), panel))
            {
                faults.Add(new PictureFault(OutsidePanel, [e], "the panel is " + Describe(panel)));
            }
        }
    }

    private static void JudgeOverlaps(Rect picture, List<SeenElement> seen, List<SeenElement> texts, List<PictureFault> faults)
    {
        // A text wholly hidden under an opaque picture drawn after it is not seen at all, and so neither overlaps
        // nor is covered; one partly hidden is a fault.
        var hidden = new HashSet<SeenElement>(ReferenceEqualityComparer.Instance);
        foreach (SeenElement text in texts)
        {
            int at = seen.IndexOf(text);
            for (int i = at + 1; i < seen.Count; i++)
            {
                SeenElement over = seen[i];
                if (over.Kind != SeenKind.Picture || over.Alpha < Covering || !Overlap(Shown(text), Shown(over)))
                {
                    continue;
                }

                if (Inside(Shown(text), Shown(over)))
                {
                    hidden.Add(text);
                    break;
                }
            }
        }

        foreach (SeenElement text in texts)
        {
            if (hidden.Contains(text))
            {
                continue;
            }

            int at = seen.IndexOf(text);
            for (int i = at + 1; i < seen.Count; i++)
            {
                SeenElement over = seen[i];
                if (over.Kind == SeenKind.Picture && over.Alpha >= Covering && !IsBackdrop(over, picture)
                    && Overlap(Shown(text), Shown(over)) && !Inside(Shown(text), Shown(over)))
                {
                    faults.Add(new PictureFault(PictureOverText, [text, over]));
                    break;
                }
            }
        }

        for (int a = 0; a < texts.Count; a++)
        {
            for (int b = a + 1; b < texts.Count; b++)
            {
                if (!hidden.Contains(texts[a]) && !hidden.Contains(texts[b]) &&
                    Overlap(Shown(texts[a]), Shown(texts[b])))
                {
                    faults.Add(new PictureFault(TextsOverlap, [texts[a], texts[b]]));
                }
            }
        }
    }

    /// <summary>A control that a later picture of another menu or the world covers, in part or whole, is hidden
    /// from the player who would press it (a portrait over the satchel). A control's own pictures (an icon on a
    /// button) belong to its menu. A control behind a shade over the whole picture, or under the panel of a menu laid
    /// over it (a document read over the bag's row, the notebook and the area round it), is out of play while that
    /// menu is up, and so is not judged.</summary>
    private static void JudgeCoveredControls(Rect picture, List<SeenElement> seen, List<PictureFault> faults)
    {
        for (int at = 0; at < seen.Count; at++)
        {
            SeenElement control = seen[at];
            if (control.Kind != SeenKind.Control)
            {
                continue;
            }

            for (int i = at + 1; i < seen.Count; i++)
            {
                SeenElement over = seen[i];
                if (over.Kind != SeenKind.Picture || over.Menu == control.Menu)
                {
                    continue;
                }

                if (IsBackdrop(over, picture) || (over.Panel is { } panel && Overlap(Shown(control), panel)))
                {
                    break;
                }

                if (over.Alpha >= Covering && Overlap(Shown(control), Shown(over)))
                {
                    faults.Add(new PictureFault(PictureOverControl, [control, over]));
                    break;
                }
            }
        }
    }

    private void JudgeMenus(SeenFrame frame, List<PictureFault> faults)
    {
        foreach (IReadOnlySet<string> group in OneAtATime)
        {
            List<string> on = [.. frame.MenusOn.Where(group.Contains).Distinct()];
            if (on.Count > 1)
            {
                faults.Add(new PictureFault(MenusTogether, [], string.Join(", ", on)));
            }
        }
    }

    private static void JudgeCursor(SeenFrame frame, List<SeenElement> seen, List<PictureFault> faults)
    {
        int at = seen.FindIndex(e => e.Kind == SeenKind.Cursor);
        if (at < 0)
        {
            return;
        }

        SeenElement cursor = seen[at];
        if (frame.Pointer is { } pointer && !Inside(new Rect(pointer.X, pointer.Y, 0f, 0f), cursor.Rect))
        {
            faults.Add(new PictureFault(CursorAway, [cursor], string.Create(CultureInfo.InvariantCulture,
                $"the pointer is at ({pointer.X:0.#}, {pointer.Y:0.#})")));
        }

        for (int i = at + 1; i < seen.Count; i++)
        {
            SeenElement over = seen[i];
            if (over.Menu != null && over.Alpha >= Covering && over.Kind != SeenKind.Cursor
                && Overlap(Shown(cursor), Shown(over)))
            {
                faults.Add(new PictureFault(CursorUnder, [cursor, over]));
                return;
            }
        }
    }

    /// <summary>The texts, each once.</summary>
    private static List<SeenElement> Texts(List<SeenElement> seen) =>
        [.. Distinct(seen).Where(e => e.Kind == SeenKind.Text && !string.IsNullOrWhiteSpace(e.Text))];

    /// <summary>The elements, each once: a text drawn again a pixel or two off (an outline, a shadow) is one text.
    /// </summary>
    private static List<SeenElement> Distinct(List<SeenElement> seen)
    {
        var kept = new List<SeenElement>();
        foreach (SeenElement e in seen)
        {
            if (e.Kind != SeenKind.Text || !kept.Exists(t => t.Kind == SeenKind.Text && t.Text == e.Text
                && t.Menu == e.Menu && MathF.Abs(t.Rect.X - e.Rect.X) <= 2f && MathF.Abs(t.Rect.Y - e.Rect.Y) <= 2f))
            {
                kept.Add(e);
            }
        }

        return kept;
    }

    private static bool IsBackdrop(SeenElement element, Rect picture) =>
        element.Rect.Width * element.Rect.Height >= Backdrop * picture.Width * picture.Height;

    /// <summary>The part of an element that its clip shows.</summary>
    private static Rect Shown(SeenElement e)
    {
        if (e.Clip is not { } clip)
        {
            return e.Rect;
        }

        float left = MathF.Max(e.Rect.XMin, clip.XMin), top = MathF.Max(e.Rect.YMin, clip.YMin);
        float right = MathF.Min(e.Rect.XMax, clip.XMax), bottom = MathF.Min(e.Rect.YMax, clip.YMax);
        return right > left && bottom > top ? Rect.MinMaxRect(left, top, right, bottom) : Rect.Zero;
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - Slack && inner.YMin >= outer.YMin - Slack &&
        inner.XMax <= outer.XMax + Slack && inner.YMax <= outer.YMax + Slack;

    private static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.XMin, b.XMin) > Slack &&
        MathF.Min(a.YMax, b.YMax) - MathF.Max(a.YMin, b.YMin) > Slack;
}
