/*
 * Adds timed mouth frames to a list that the caller owns, reading them from plain text or from one
 * of three phoneme file formats. Each reader first splits the phoneme settings into groups, and
 * the index of a group is the frame number, so reordering the settings changes which mouth shows.
 * Frame 0 doubles as the resting mouth for unknown phonemes. Times go to LipSyncShape in the
 * source's own units with a matching frame rate, and it turns them into game time. The readers
 * don't sort; Dialog does that afterwards.
 */
namespace QM;

/// <summary>Turns a line's text, or a file exported by a phoneme tool, into timed mouth frames.</summary>
public static class LipSyncReader
{
    private const int LongestLetterGroup = 5;

    /// <summary>Matches letters of the text against the phoneme groups, longest first.</summary>
    public static void FromText(List<LipSyncShape> shapes, string text, List<string> phonemes, float speed)
    {
        var groups = SplitGroups(phonemes);
        var i = 0;
        var longest = Math.Min(LongestLetterGroup, text.Length);
        while (i < text.Length)
        {
            var matched = false;
            // Longer runs are tried first so that a group holding "th" wins over one holding only
            // "t". For "The" the runs are "the", then "th"; a match on "th" adds a shape at
            // position 0 and moves on two letters.
            for (var n = Math.Min(longest, text.Length - i); n >= 1 && !matched; n--)
            {
                var letters = text.Substring(i, n).ToLowerInvariant();
                for (var g = 0; g < groups.Count && !matched; g++)
                {
                    if (groups[g].Contains(letters))
                    {
                        // The letter position serves as the time, at a rate of 1: position 30 at
                        // speed 1 shows 30 / 15 = 2 seconds from now.
                        shapes.Add(new LipSyncShape(g, i, speed, 1));
                        i += n;
                        matched = true;
                    }
                }
            }

            if (matched)
            {
                // After a match the search at the next position starts one length shorter.
                longest = Math.Min(LongestLetterGroup, text.Length - i) - 1;
            }
            else
            {
                shapes.Add(new LipSyncShape(0, i, speed, 1));
                i++;
                longest = Math.Min(LongestLetterGroup, text.Length - i);
            }
        }
    }

    public static void ReadPamela(List<LipSyncShape> shapes, string file, List<string> phonemes, float speed)
    {
        var groups = SplitGroups(phonemes);
        var fps = 24f;
        // Header lines are searched for the frame rate until "[Speech]" appears; after that each
        // line is a "time:phoneme" entry, and the first line without a colon ends the section.
        var inSpeech = false;
        var timed = new List<(int Frame, float T)>();
        foreach (var line in Lines(file))
        {
            if (!inSpeech)
            {
                var at = line.IndexOf("framespersecond:", StringComparison.Ordinal);
                if (at >= 0)
                {
                    var number = line[(at + "framespersecond:".Length)..].Trim();
                    var read = ParseOrZero(number);
                    // A rate of 0 would put every frame at infinity: the file's default stays.
                    if (read > 0)
                    {
                        fps = read;
                    }
                }
                if (line.Contains("[Speech]", StringComparison.Ordinal))
                {
                    inSpeech = true;
                }
                continue;
            }

            var colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0)
            {
                inSpeech = false;
                continue;
            }

            var t = ParseOrZero(line[..colon]);
            var phoneme = line[(colon + 1)..].ToLowerInvariant();
            // The phoneme ends with a separator; an empty entry has none and rests the mouth.
            if (phoneme.Length == 0)
            {
                timed.Add((0, t));
                continue;
            }

            timed.Add((FindGroup(groups, phoneme[..^1]), t));
        }

        // Shapes are made only after the whole file is read, so every entry uses the last frame
        // rate found.
        foreach (var (frame, t) in timed)
        {
            shapes.Add(new LipSyncShape(frame, t, speed, fps));
        }
    }

    public static void ReadSapi(List<LipSyncShape> shapes, string file, List<string> phonemes, float speed)
    {
        var groups = SplitGroups(phonemes);
        foreach (var line in Lines(file))
        {
            if (!line.StartsWith("phn ", StringComparison.Ordinal))
            {
                continue;
            }
            // Field 1 is the time and field 4 the phoneme. "phn 900 960 0 aa" gives time 900,
            // which at rate 60 and speed 1 is 900 / 15 / 60 = 1 second from now.
            var fields = line.Split(' ');
            if (fields.Length < 5)
            {
                continue;
            }
            var t = ParseOrZero(fields[1]);
            shapes.Add(new LipSyncShape(FindGroup(groups, fields[4].ToLowerInvariant()), t, speed, 60));
        }
    }

    public static void ReadPapagayo(List<LipSyncShape> shapes, string file, List<string> phonemes, float speed)
    {
        var groups = SplitGroups(phonemes);
        foreach (var line in Lines(file))
        {
            if (line.Length == 0 || line.Contains("MohoSwitch", StringComparison.Ordinal))
            {
                continue;
            }
            var fields = line.Split(' ');
            // An entry is exactly a number and a phoneme; other lines are passed over without an
            // error.
            if (fields.Length != 2 ||
                !float.TryParse(fields[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var t))
            {
                continue;
            }

            var phoneme = fields[1].ToLowerInvariant();
            // A rest entry adds no shape, so the previous mouth stays until the next entry.
            if (phoneme.Contains("rest", StringComparison.Ordinal))
            {
                continue;
            }
            var frame = FindGroup(groups, phoneme);
            // FindGroup returns 0 both for the first group and for no match, so the groups are
            // searched again to tell these apart. Only an "etc" that no group holds is dropped;
            // other unknown phonemes rest the mouth.
            if (frame == 0 && !groups.Any(g => g.Contains(phoneme)) && phoneme.Contains("etc", StringComparison.Ordinal))
            {
                continue;
            }
            shapes.Add(new LipSyncShape(frame, t, speed, 24));
        }
    }

    /// <summary>
    /// A null setting still yields a group, which keeps the frame numbers of the groups after it in
    /// step.
    /// </summary>
    private static List<HashSet<string>> SplitGroups(List<string> phonemes) =>
        [.. phonemes.Select(p => new HashSet<string>((p ?? "").ToLowerInvariant().Split('/'), StringComparer.Ordinal))];

    /// <summary>The first group that holds the phoneme; the rest mouth (0) when none does.</summary>
    private static int FindGroup(List<HashSet<string>> groups, string phoneme)
    {
        for (var g = 0; g < groups.Count; g++)
        {
            if (groups[g].Contains(phoneme))
            {
                return g;
            }
        }
        return 0;
    }

    /// <summary>
    /// "\r\n" must come first: split as two breaks it would leave an empty line after each entry,
    /// and ReadPamela would take that as the end of its speech section.
    /// </summary>
    private static string[] Lines(string file) => file.Split(["\r\n", "\r", "\n"], StringSplitOptions.None);

    /// <summary>
    /// The invariant culture reads "1.5" alike on every machine. Unreadable text counts as 0, which
    /// as a time means now.
    /// </summary>
    private static float ParseOrZero(string text) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
