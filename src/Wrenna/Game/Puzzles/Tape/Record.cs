namespace Wrenna;

/// <summary>
/// One tape recording: its speech lines, the voice clip of each line and the words that the player can compose
/// messages from.
/// </summary>
public sealed class Record
{
    private const string Speaker = "TAPE";

    // The characters trimmed from both ends of a word.
    private const string TrimmedCharacters = " ,.!¡?\\\"¿„”:。？，！";

    public string Title = "";

    /// <summary>Speech-catalogue texts: a leading word, a blank, then what is spoken.</summary>
    public List<string> DialogueLines = [];

    /// <summary>When set, the clip of every line, which then gives no words.</summary>
    public AudioClip? Custom;

    public List<string> AllLines = [];
    public List<AudioClip?> Clips = [];
    public List<string> Words = [];
    public List<string> addedDialogue = [];

    /// <summary>The summed length of the clips in seconds; a missing clip counts 0.</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            foreach (AudioClip? clip in Clips)
            {
                length += ClipLength(clip);
            }

            return length;
        }
    }

    public static float ClipLength(AudioClip? clip) => clip == null ? 0f : clip.Length;

    /// <summary>The clip of a line, the index clamped; none for a record without clips.</summary>
    public AudioClip? AudioClip(int clipIndex) =>
        Clips.Count == 0 ? null : Clips[Math.Clamp(clipIndex, 0, Clips.Count - 1)];

    /// <summary>The spoken part of a line in the current language, the index clamped.</summary>
    public string Dialogue(int clipIndex)
    {
        if (AllLines.Count == 0)
        {
            return "";
        }

        string line = AllLines[Math.Clamp(clipIndex, 0, AllLines.Count - 1)];
        string text = ZovuDededoz.runtimeLanguages is { } languages ? languages.GetTranslation(line) : line;
        int space = text.IndexOf(' ', StringComparison.Ordinal);
        return space < 0 ? text : text[(space + 1)..];
    }

    /// <summary>Rebuilds the lines, clips and words for the current language.</summary>
    public void LoadResources()
    {
        AllLines = [.. DialogueLines, .. addedDialogue];
        Clips = [];
        var words = new List<string>();
        bool chinese = Options.GetLanguageName() == "Chinese";
        foreach (string line in AllLines)
        {
            if (Custom != null)
            {
                Clips.Add(Custom);
                continue;
            }

            SpeechManager? speech = ZovuDededoz.speechManager;
            RuntimeLanguages? languages = ZovuDededoz.runtimeLanguages;
            SpeechLine? catalogued = speech == null ? null : speech.GetLine(line);
            if (catalogued == null || languages == null)
            {
                Log.Warning("Unable to retrieve line ID and clip for " + line);
                // A placeholder keeps every later clip beside its own line.
                Clips.Add(null);
                continue;
            }

            Clips.Add(languages.GetSpeechAudioClip(catalogued.lineID, Speaker));
            string translated = languages.GetTranslation(line, catalogued.lineID, Options.GetLanguage());
            words.AddRange(SplitWords(translated, chinese));
        }

        Words = words;
    }

    /// <summary>Appends lines after the authored ones, unless one of them is already appended.</summary>
    public void AppendDialogue(List<string> lines)
    {
        if (lines.Any(addedDialogue.Contains))
        {
            return;
        }

        addedDialogue.AddRange(lines);
        LoadResources();
    }

    public void RemoveAppendedDialogue() => addedDialogue.Clear();

    private static IEnumerable<string> SplitWords(string text, bool chinese)
    {
        IEnumerable<string> pieces = text.Split(' ').Skip(1);
        if (chinese)
        {
            pieces = pieces.SelectMany(piece => piece.Select(c => c.ToString()));
        }

        foreach (string piece in pieces)
        {
            string word = piece.AsSpan().Trim(TrimmedCharacters).ToString();
            if (word.Length > 0)
            {
                yield return word;
            }
        }
    }
}
