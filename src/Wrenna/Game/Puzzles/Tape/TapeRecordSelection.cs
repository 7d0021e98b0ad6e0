/*
 * Maps the "RecordingNumber" variable, which counts from 1, to an entry of TapeRecords and hands
 * that Record to the player and the waveform. Next and Previous clicks go through ValidNumber and
 * ChangeTo to RecordChanged; start, re-enabling, a finished load and a language change go through
 * AfterLoad, which refreshes the editable tape's lines first. hasRunStart holds AfterLoad back
 * until WhenStarted has loaded the tapes' resources.
 */
namespace Wrenna;

/// <summary>Chooses the tape recording in the player, and appends the processed message to the editable tape.</summary>
public sealed class TapeRecordSelection : Component
{
    // Recording 2 is the one that a processed message is appended to.
    private const int EditableRecord = 1;

    public Variables? Variables;
    public WaveformRenderer? WaveformRenderer;
    public RecordingPlayer? Player;
    public CallAL? LoadWords;
    public CallAL? SetRecordName;
    public TapeRecords? TapeRecords;
    public TapeRecords? CustomMessageRecords;

    public ClickInteractions? interactions;
    public GVar? recordNumberVariable;
    public bool hasRunStart;

    private int RecordCount => TapeRecords == null ? 0 : TapeRecords.Records.Length;

    protected override void WhenStarted()
    {
        TapeRecords?.LoadResources();
        // Set before the call, as AfterLoad returns at once while it is false.
        hasRunStart = true;
        AfterLoad();
    }

    protected override void WhenEnabled()
    {
        recordNumberVariable = Variables == null ? null : Variables.GetVariable("RecordingNumber");
        interactions = new ClickInteractions("AudioAnalysis");
        interactions.Add("Next", () => ChangeTo(ValidNumber(1)));
        interactions.Add("Previous", () => ChangeTo(ValidNumber(-1)));
        interactions.Register();
        EventManager.OnFinishLoading += AfterLoad;
        EventManager.OnChangeLanguage += OnChangeLanguage;
        // On the first enabling WhenStarted does this work; a later one has to catch up with loads
        // and language changes missed while the events were unsubscribed.
        if (hasRunStart)
        {
            AfterLoad();
        }
    }

    protected override void WhenDisabled()
    {
        interactions?.Unregister();
        EventManager.OnFinishLoading -= AfterLoad;
        EventManager.OnChangeLanguage -= OnChangeLanguage;
    }

    /// <summary>Appends the processed message to the editable tape and makes ready to play it.</summary>
    public void AddProcessedMessage()
    {
        Record? editable = Editable();
        if (editable == null)
        {
            Log.Warning("WARNING: There is no editable tape to add the message to.", this);
            return;
        }

        // Counted before the append, so it is the index of the first new line: 5 old lines have
        // indexes 0 to 4, and playback is set to 5. SkipTo takes it as a clip index, so lines and
        // clips must run in parallel.
        int lines = editable.AllLines.Count;
        if (CustomMessageRecords != null && CustomMessageRecords.Records.Length > 0)
        {
            editable.AppendDialogue(CustomMessageRecords.Records[0].DialogueLines);
        }

        Player.Live()?.ChangeRecord(editable);
        Player.Live()?.SkipTo(lines, 0f);
        WaveformRenderer.Live()?.ChangeRecord(editable);
    }

    /// <summary>Appends the message when the file has been exported, and removes it otherwise.</summary>
    public void UpdateRecordDialogue()
    {
        if (PuzzleFlags.IsSolved((int)ePuzzleFlag.eExportedFile))
        {
            TapeRecords?.LoadResources();
            if (Editable() is { } editable && CustomMessageRecords != null && CustomMessageRecords.Records.Length > 0)
            {
                editable.AppendDialogue(CustomMessageRecords.Records[0].DialogueLines);
            }
        }
        else
        {
            Editable()?.RemoveAppendedDialogue();
            TapeRecords?.LoadResources();
        }
    }

    /// <summary>
    /// The count test also covers a missing TapeRecords, whose count is 0.
    /// </summary>
    private Record? Editable() => RecordCount > EditableRecord ? TapeRecords!.Records[EditableRecord] : null;

    private int CurrentNumber => recordNumberVariable == null ? 1 : recordNumberVariable.IntegerValue;

    /// <summary>
    /// At the last of 3 recordings, +1 gives 4 and is clamped to 3, which ChangeTo ignores as no
    /// change. The inner Max keeps the upper bound at 1 with no recordings, since Math.Clamp throws
    /// when it is below the lower one.
    /// </summary>
    private int ValidNumber(int change) => Math.Clamp(CurrentNumber + change, 1, Math.Max(1, RecordCount));

    private void ChangeTo(int number)
    {
        if (number == CurrentNumber || recordNumberVariable == null)
        {
            return;
        }

        // Stored first, because RecordChanged reads the number back through CurrentNumber.
        recordNumberVariable.SetValue(number);
        RecordChanged();
    }

    private void RecordChanged()
    {
        if (RecordCount == 0)
        {
            Log.Warning("WARNING: The tape selection has no recordings.", this);
            return;
        }

        // A stored number may lie outside the list, so it is clamped here too: 0 is treated as
        // recording 1. The variable itself keeps its value.
        int number = Math.Clamp(CurrentNumber, 1, RecordCount);
        Record record = TapeRecords!.Records[number - 1];
        Player.Live()?.ChangeRecord(record);
        WaveformRenderer.Live()?.ChangeRecord(record);
        if (PlayerMenus.GetElementWithName("AudioAnalysis", "Previous") is { } previous)
        {
            previous.IsVisible = number != 1;
        }

        if (PlayerMenus.GetElementWithName("AudioAnalysis", "Next") is { } next)
        {
            next.IsVisible = number != RecordCount;
        }

        PlayerMenus.GetMenuWithName("AudioAnalysis")?.ResetVisibleElements();
        // These lists run last, when the player already holds the new recording.
        SetRecordName.Live()?.Call("Record changed");
        LoadWords.Live()?.Call("Record changed");
    }

    private void AfterLoad()
    {
        if (!hasRunStart)
        {
            return;
        }

        UpdateRecordDialogue();
        RecordChanged();
    }

    // The tape's name, its words and the message's take the new language, as after a load.
    private void OnChangeLanguage(int language)
    {
        TapeRecords?.LoadResources();
        AfterLoad();
    }
}
