/*
 * Keeps a row of word buttons and a text variable in step while the player composes a message.
 * Clicking an available word appends a copy, and each change to the row ends in RebuildText, which
 * writes the joined words to CurrentMessage. Process hands that text to MessageProcess and then
 * calls the action list. After a load or a new enabling the row is rebuilt from the stored text,
 * while a language change empties both.
 */
namespace Wrenna;

/// <summary>
/// Composes a message on the tape analysis from clicked words, keeps it as text in a variable, and has it
/// recognised when the player processes it.
/// </summary>
public sealed class CustomMessage : Component
{
    // Only the second tape can be edited.
    private const int EditableRecording = 2;

    public Variables? Variables;
    public Variables? AnalysisVariables;
    public SceneObject? MessagePanel;
    public CallAL? WrongRecord;
    public CallAL? ProcessActionList;
    public SceneObject? ButtonTemplate;

    public GVar? recordingNumber;
    public GVar? currentMessageVariable;
    public ClickInteractions? interactions;
    /// <summary>
    /// List order is message order. Each entry owns a button in the panel, so take words out
    /// through Erase or Clear, which remove the button too.
    /// </summary>
    public List<MessageWord> words = [];
    public MessageProcess? process;
    public bool hasRunStart;

    /// <summary>
    /// Without the variable this reads as empty text and writes are dropped.
    /// </summary>
    public string CurrentMessage
    {
        get => currentMessageVariable == null ? "" : currentMessageVariable.TextValue;
        set => currentMessageVariable?.SetStringValue(value, -1);
    }

    protected override void WhenEnabled()
    {
        recordingNumber = Variables == null ? null : Variables.GetVariable("RecordingNumber");
        currentMessageVariable = Variables == null ? null : Variables.GetVariable("CurrentCustomMessage");
        interactions = new ClickInteractions("AudioAnalysis");
        interactions.Add("Clear", Clear);
        interactions.Add("EraseLast", EraseLast);
        interactions.Add("ProcessMessage", Process);
        interactions.Register();
        EventManager.OnFinishLoading += OnSaveLoaded;
        EventManager.OnChangeLanguage += OnChangeLanguage;
        // On the first enabling this is still false and WhenStarted does the loading; later
        // enablings reload here.
        if (hasRunStart)
        {
            OnSaveLoaded();
        }
    }

    protected override void WhenDisabled()
    {
        interactions?.Unregister();
        EventManager.OnFinishLoading -= OnSaveLoaded;
        EventManager.OnChangeLanguage -= OnChangeLanguage;
    }

    protected override void WhenStarted()
    {
        process = new MessageProcess(AnalysisVariables);
        hasRunStart = true;
        OnSaveLoaded();
    }

    /// <summary>Shows a message given as text; its words are not clickable.</summary>
    public void SetMessage(string text)
    {
        // Clear also blanks the stored text. OnSaveLoaded can still pass CurrentMessage, because
        // the string was read before this call.
        Clear();
        if (!string.IsNullOrEmpty(text) && MessagePanel != null && ButtonTemplate != null)
        {
            // "CALL WRENNA" gives two buttons. A word that itself contains a space comes back as
            // several, though the joined text stays the same.
            foreach (string piece in text.Split(' '))
            {
                SceneObject copy = Instantiate(ButtonTemplate, MessagePanel.Transform);
                words.Add(new MessageWord(copy, piece));
            }
        }

        RebuildText();
    }

    public void Clear()
    {
        while (words.Count > 0)
        {
            RemoveObject(words[0]);
            words.RemoveAt(0);
        }

        // Needed even when there were no words, so that leftover stored text is emptied as well.
        RebuildText();
    }

    public void EraseLast()
    {
        if (words.Count > 0)
        {
            Erase(words[^1]);
        }
    }

    public void Process()
    {
        // Covers a call that comes before WhenStarted has created the process.
        process ??= new MessageProcess(AnalysisVariables);
        process.Process(CurrentMessage);
        ProcessActionList.Live()?.Call("Process message");
    }

    /// <summary>Shows the punctuation stage named by "NormalizeIteration" as the message.</summary>
    public void SetFinalMessage()
    {
        process ??= new MessageProcess(AnalysisVariables);
        GVar? stage = AnalysisVariables == null ? null : AnalysisVariables.GetVariable("NormalizeIteration");
        // A missing variable counts as stage 0. The update comes before "FinalMessage" is read,
        // and SetMessage then makes that text the current message too.
        process.UpdateFinalMessage(stage == null ? 0 : stage.IntegerValue);
        GVar? final = AnalysisVariables == null ? null : AnalysisVariables.GetVariable("FinalMessage");
        SetMessage(final == null ? "" : final.TextValue);
    }

    /// <summary>Gives a word of the panel its click: appending on the editable tape, a refusal elsewhere.</summary>
    public void RegisterAvailableWord(UIButton button)
    {
        // The tape is checked now, not at the click, so a word must be unregistered and registered
        // again after the tape number changes. With no number the word refuses.
        if (recordingNumber != null && recordingNumber.IntegerValue == EditableRecording)
        {
            button.OnClick.AddListener(() => Append(button));
        }
        else
        {
            button.OnClick.AddListener(() => WrongRecord.Live()?.Call("Editing wrong record"));
        }
    }

    public void UnregisterAvailableWord(UIButton button) => button.OnClick.RemoveAllListeners();

    private void Append(UIButton button)
    {
        if (MessagePanel == null)
        {
            return;
        }

        // The clicked button stays in place, so the same word can be added repeatedly. Clicking a
        // copy erases just that copy.
        SceneObject copy = Instantiate(button.SceneObject, MessagePanel.Transform);
        var word = new MessageWord(copy);
        word.AddListener(Erase);
        words.Add(word);
        RebuildText();
    }

    private void Erase(MessageWord word)
    {
        RemoveObject(word);
        // Must precede RebuildText, or the erased word would remain in the text.
        words.Remove(word);
        RebuildText();
        // Controller focus must not stay on the removed button.
        ZovuDededoz.playerMenus?.FindFirstSelectedElement(null);
    }

    private static void RemoveObject(MessageWord word)
    {
        if (word.button != null)
        {
            // Detaching takes the button out of the panel at once, whenever Destroy itself takes
            // effect.
            word.button.SceneObject.Transform.SetParent(null, false);
            Destroy(word.button.SceneObject);
        }
    }

    private void RebuildText() => CurrentMessage = string.Join(' ', words.Select(w => w.text));

    private void OnSaveLoaded()
    {
        // A load that finishes before WhenStarted is ignored, since WhenStarted reads the stored
        // text itself.
        if (hasRunStart)
        {
            SetMessage(CurrentMessage);
        }
    }

    /// <summary>
    /// Words of the previous language would not match the new language's phrases, so the message is
    /// dropped.
    /// </summary>
    private void OnChangeLanguage(int language) => Clear();
}
