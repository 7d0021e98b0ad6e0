namespace Wrenna;

/// <summary>
/// Fills the word panel of the tape analysis with the words that messages can be composed from: the tape's, random
/// garbage, an eerie message, or none. A tape's words are revealed one by one the first time, with input blocked.
/// </summary>
public sealed class LoadAvailableWords : Component
{
    private const int ErrorWordCount = 30;

    /// <summary>The capital letters without W, the digits and a few signs; the slash stands twice.</summary>
    public const string errorLetters = "ABCDEFGHIJKLMNOPQRSTUVXYZ0123456789-+/*\"/\\";

    public RecordingPlayer? Player;
    public Variables? Variables;
    public SceneObject? WordsPanel;
    public SceneObject? WordTemplate;
    public CustomMessage? CustomMessage;

    public bool IsFinished = true;
    public Routine? wordsRoutine;

    // Whether the running load began a cutscene that it has not ended yet.
    private bool loadHoldsCutscene;

    // The height of a row of Latin words when a long list needs more rows: their letters' own.
    private const float LatinRowHeight = 11f;

    // The panel's authored columns and cell, which a short list of words keeps.
    private int? fittedColumns;
    private Vector2? fittedCell;

    public bool IsAnimatingWords
    {
        get => Variable("IsAnimatingWords") is { } v && v.BooleanValue;
        set
        {
            if (Variable("IsAnimatingWords") is { } v)
            {
                v.BooleanValue = value;
            }
        }
    }

    public int RecordingNumber
    {
        get => Variable("RecordingNumber") is { } v ? v.val : 0;
        set
        {
            if (Variable("RecordingNumber") is { } v)
            {
                v.val = value;
            }
        }
    }

    public int HighestFinishedAnalyze
    {
        get => Variable("HighestFinishedAnalyze") is { } v ? v.val : 0;
        set
        {
            if (Variable("HighestFinishedAnalyze") is { } v)
            {
                v.val = value;
            }
        }
    }

    public bool HasShownCreepyMessage
    {
        get => Variable("HasShownCreepyMessage") is { } v && v.BooleanValue;
        set
        {
            if (Variable("HasShownCreepyMessage") is { } v)
            {
                v.BooleanValue = value;
            }
        }
    }

    /// <summary>The current tape's words, upper-cased, each once, sorted.</summary>
    public List<string> RecordWords()
    {
        List<string> words = Player == null || Player.CurrentRecord == null ? [] : Player.CurrentRecord.Words;
        var distinct = words.Select(w => w.ToUpperInvariant()).Distinct().ToList();
        distinct.Sort(StringComparer.CurrentCulture);
        return distinct;
    }

    /// <summary>Thirty random words of one to eight characters.</summary>
    public static List<string> ErrorWords()
    {
        var words = new List<string>(ErrorWordCount);
        for (int i = 0; i < ErrorWordCount; i++)
        {
            int length = Rng.Range(1, 9);
            var word = new char[length];
            for (int c = 0; c < length; c++)
            {
                word[c] = errorLetters[Rng.Range(0, errorLetters.Length)];
            }

            words.Add(new string(word));
        }

        return words;
    }

    public void LoadRecordWords() =>
        StartLoad(RecordWords(), RecordingNumber > HighestFinishedAnalyze, Chinese ? 0.12f : 0.25f);

    public void LoadErrorWords() => StartLoad(ErrorWords(), true, 0.25f);

    public void LoadCreepyMessageWords(IEnumerable<string> words) =>
        StartLoad(words, !HasShownCreepyMessage, Chinese ? 0.012f : 0.025f);

    public void Clear()
    {
        StopRunningLoad();
        IsAnimatingWords = false;
        RemoveWords();
        IsFinished = true;
    }

    public void SkipRecordWords() => SkipWith(RecordWords());

    public void SkipErrorWords() => SkipWith(ErrorWords());

    public void SkipCreepyWords(IEnumerable<string> words) => SkipWith(words);

    private static bool Chinese => Options.GetLanguageName() == "Chinese";

    private void StartLoad(IEnumerable<string> words, bool animate, float delay)
    {
        // A load still running would mix its words into this one and keep its cutscene going.
        StopRunningLoad();
        IsAnimatingWords = animate;
        IsFinished = false;
        List<string> list = [.. words];
        if (!SceneObject.ActiveInHierarchy)
        {
            RunToEnd(list);
            return;
        }

        wordsRoutine = StartRoutine(Load(list, delay));
    }

    private void SkipWith(IEnumerable<string> words)
    {
        List<string> list = [.. words];
        StopRoutine(wordsRoutine);
        wordsRoutine = null;
        RunToEnd(list);
    }

    private void RunToEnd(List<string> list)
    {
        foreach (RoutineWait _ in Load(list, 0f))
        {
        }
    }

    private void StopRunningLoad()
    {
        if (wordsRoutine != null)
        {
            StopRoutine(wordsRoutine);
            wordsRoutine = null;
        }

        if (loadHoldsCutscene)
        {
            loadHoldsCutscene = false;
            ZovuDededoz.stateHandler?.EndCutscene();
        }
    }

    private IEnumerable<RoutineWait> Load(List<string> words, float delay)
    {
        bool animated = IsAnimatingWords;
        if (animated && !loadHoldsCutscene)
        {
            ZovuDededoz.stateHandler?.StartCutscene();
            loadHoldsCutscene = true;
        }

        RemoveWords();
        FitGrid(words.Count);
        foreach (string word in words)
        {
            AddWord(word);
            if (IsAnimatingWords && delay > 0f)
            {
                yield return RoutineWait.Seconds(delay);
            }
        }

        if (loadHoldsCutscene)
        {
            loadHoldsCutscene = false;
            ZovuDededoz.stateHandler?.EndCutscene();
        }

        if (RecordingNumber > HighestFinishedAnalyze)
        {
            HighestFinishedAnalyze = RecordingNumber;
        }

        IsAnimatingWords = false;
        IsFinished = true;
        wordsRoutine = null;
    }

    /// <summary>Gives the word panel as many columns as its rows need to hold every word: a long tape (German's,
    /// or Chinese's, one character a word) would otherwise run on under the message panel.</summary>
    public void FitGrid(int count)
    {
        if (WordsPanel == null || WordsPanel.GetComponent<GridLayoutGroup>().Live() is not { } grid ||
            WordsPanel.GetComponent<RectTransform>().Live() is not { } area)
        {
            return;
        }

        fittedColumns ??= grid.ConstraintCount;
        fittedCell ??= grid.CellSize;
        float height = area.Rect.Height, width = area.Rect.Width;
        float cellHeight = fittedCell.Value.Y;
        int RowsOf(float cell) => Math.Max(1, (int)MathF.Floor((height + grid.Spacing.Y + 0.001f) / (cell + grid.Spacing.Y)));

        // Latin words first give up the rows' spare height, as tall as their letters, and then their width.
        if (!Chinese && count > RowsOf(cellHeight) * fittedColumns.Value)
        {
            cellHeight = LatinRowHeight;
        }

        int columns = Math.Max(fittedColumns.Value, (int)MathF.Ceiling(count / (float)RowsOf(cellHeight)));
        grid.ConstraintCount = columns;
        float cellWidth = columns == fittedColumns.Value
            ? fittedCell.Value.X
            : MathF.Floor((width - (grid.Spacing.X * (columns - 1))) / columns);
        grid.CellSize = new Vector2(cellWidth, cellHeight);
    }

    private void RemoveWords()
    {
        if (WordsPanel == null)
        {
            return;
        }

        for (int i = WordsPanel.Transform.ChildCount - 1; i >= 0; i--)
        {
            SceneObject child = WordsPanel.Transform.GetChild(i).SceneObject;
            if (CustomMessage != null && child.GetComponent<UIButton>().Live() is { } button)
            {
                CustomMessage.UnregisterAvailableWord(button);
            }

            child.Transform.SetParent(null, false);
            Destroy(child);
        }
    }

    private void AddWord(string word)
    {
        if (WordsPanel == null || WordTemplate == null)
        {
            return;
        }

        SceneObject copy = Instantiate(WordTemplate, WordsPanel.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        if (copy.GetComponentInChildren<UIText>(true).Live() is { } text)
        {
            text.Text = word.ToUpperInvariant();
        }

        if (CustomMessage != null && copy.GetComponent<UIButton>().Live() is { } button)
        {
            CustomMessage.RegisterAvailableWord(button);
        }
    }

    private GVar? Variable(string label) => Variables == null ? null : Variables.GetVariable(label);
}
