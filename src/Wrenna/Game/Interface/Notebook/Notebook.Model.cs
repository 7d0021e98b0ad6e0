using System.ComponentModel;
using System.Reflection;

namespace Wrenna;

// What the notebook knows: labels, held entries, the asked flags, and the queries other services make.
public sealed partial class Notebook
{
    public static bool IsInDialog => m_DialogChar != null && !m_DialogChar.IsPlayer;

    public static int DialogCharacterID
    {
        get
        {
            if (m_DialogChar == null)
            {
                return -1;
            }

            ConstantID? id = m_DialogChar.GetComponent<ConstantID>();
            return id == null ? -1 : id.constantID;
        }
        set => characterIDToLoad = value;
    }

    public static bool WaitingToOpenNotebook => m_State == eNotebookState.eStateShowAfterCutscene;

    public int NumNotes => CurrentPage == eNotebookPage.ePageContacts ? m_lPhoneNumbers.Count : m_lNotes.Count;

    public static bool IsNotebookOpen() => m_DialogChar != null;

    public static Char? GetDialogChar() => m_DialogChar;

    public static bool IsNoteAvailable(eNote note) => m_lNotes.Contains(note);

    public static bool IsNoteAvailable(ePhoneNumber number) => m_lPhoneNumbers.Contains(number);

    public static string GetLabel(eNote note) => DescriptionOf(note);

    public static string GetLabel(ePhoneNumber number) => DescriptionOf(number);

    /// <summary>The line ID of the speech line whose text is exactly the label; −1 when there is none.</summary>
    public static int GetLineID(string label)
    {
        SpeechManager? speech = ZovuDededoz.speechManager;
        SpeechLine? line = speech == null || string.IsNullOrEmpty(label) ? null : speech.GetLine(label);
        return line == null ? -1 : line.lineID;
    }

    /// <summary>The asked flags of the character the notebook is on, or of the last edit's character; none on the
    /// contacts page, for a character without the game's extension or one that never greys topics.</summary>
    public static bool[]? GetNoteStates(bool contactsPage)
    {
        Notebook? instance = GetInstance();
        Char? character = m_DialogChar != null ? m_DialogChar : instance == null ? null : instance.lastChar;
        if (character == null || contactsPage)
        {
            return null;
        }

        QuorvelChar? extension = character.GetComponent<QuorvelChar>();
        if (extension == null || extension.NoGreyedOutNotes)
        {
            return null;
        }

        ConstantID? id = character.GetComponent<ConstantID>();
        int constantID = id == null ? -1 : id.constantID;
        return m_lGreyedOut.FirstOrDefault(row => row.Item1 == constantID)?.Item2;
    }

    /// <summary>Marks a topic asked (or not) for a character; −1 stands for the character being questioned.</summary>
    public static void SetGreyedOut(eNote note, int constantID, bool greyed)
    {
        if (constantID == -1)
        {
            constantID = DialogCharacterID;
            if (constantID == -1)
            {
                Log.Error("ERROR: No valid constant ID in Notebook::SetGreyedOut()! Unable to set greyed out state " +
                          "for note.");
                return;
            }
        }

        SerializableTuple<int, bool[]>? row = m_lGreyedOut.FirstOrDefault(r => r.Item1 == constantID);
        if (row != null)
        {
            row.Item2[(int)note] = greyed;
        }
        else if (greyed)
        {
            var flags = new bool[NumTopics];
            flags[(int)note] = true;
            m_lGreyedOut.Add(new SerializableTuple<int, bool[]>(constantID, flags));
        }

        GetInstance().Live()?.RefreshNoteLabels();
    }

    public static void RemoveAllNotes()
    {
        m_lNotes.Clear();
        m_lRemovedNotes.Clear();
        GetInstance().Live()?.RefreshNoteLabels();
    }

    public static void RemoveAllPhoneNumbers()
    {
        m_lPhoneNumbers.Clear();
        m_lRemovedPhoneNumbers.Clear();
        GetInstance().Live()?.RefreshNoteLabels();
    }

    /// <summary>Turns the screen off and marks it to come back when normal play resumes.</summary>
    public void HideUntilCutsceneFinished()
    {
        Initialize();
        m_NotebookUI?.TurnOff();
        m_State = eNotebookState.eStateShowAfterCutscene;
    }

    public void ShowAfterCutscene() => m_State = eNotebookState.eStateShowAfterCutscene;

    private static string DescriptionOf(Enum value)
    {
        string name = value.ToString();
        FieldInfo? field = value.GetType().GetField(name);
        return field?.GetCustomAttribute<DescriptionAttribute>()?.Description ?? name;
    }
}
