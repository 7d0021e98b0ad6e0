/*
 * Checks requests to add, remove or replace an entry, and holds an accepted change as a delegate
 * in OnEditComplete until it is applied. The public edit methods finish any pending change, check
 * the lists, and call Request, which stores the new change and lets CallEditNoteActionList choose
 * its presentation. The change is either applied at once through EditCompleted, or described in
 * the menu's variables for the EditNoteActionList sequence. In the second case the lists keep
 * their old contents until EditCompleted is called.
 */
namespace Wrenna;

// Adding, removing and replacing entries: the checks, the one pending change, and handing it to the edit sequence.
public sealed partial class Notebook
{
    /// <summary>How a change to the notebook is presented.</summary>
    public sealed record NotePresentation
    {
        public bool ShowAndWait { get; init; }

        public bool Instant { get; init; }

        public bool KeepOpen { get; init; }

        public bool ChangingMoreNotes { get; init; }

        public Char? ConversationCharacter { get; init; }
    }

    private static NotePresentation InstantPresentation => new() { Instant = true };

    /// <summary>
    /// The single pending change, null when there is none. Request sets it; EditCompleted and
    /// DiscardPendingEdit clear it.
    /// </summary>
    public System.Action? OnEditComplete;

    /// <summary>
    /// Kept in the menu's variables rather than in a field, so it reads false and drops writes when
    /// they are missing. Show reads it to decide whether to stay on the current sub page.
    /// </summary>
    public bool IsEditingNote
    {
        get => EditVariable("IsEditing")?.BooleanValue ?? false;
        set
        {
            if (EditVariable("IsEditing") is { } editing)
            {
                editing.BooleanValue = value;
            }
        }
    }

    public void MakeNoteAvailable(eNote note, NotePresentation? presentation = null)
    {
        CompletePendingEdit();
        if (m_lNotes.Contains(note))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture,
                "ERROR: Note {0} to be added already found in notebook?", note));
            return;
        }

        // A removed note stays barred until RemoveAllNotes or a load resets the removed list.
        if (m_lRemovedNotes.Contains(note))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture,
                "WARNING: Trying to add note {0} that has been previously been removed.", note));
            return;
        }

        // The count before the change is the index the new note will get: with 4 notes held, it
        // goes to row 4. The lambda itself runs later, from EditCompleted.
        Request(() => m_lNotes.Add(note), "Add", GetLabel(note), m_lNotes.Count, false, presentation);
    }

    public void MakeNoteAvailable(ePhoneNumber number, NotePresentation? presentation = null)
    {
        CompletePendingEdit();
        if (m_lPhoneNumbers.Contains(number))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture,
                "ERROR: Phone number {0} to be added already found in notebook?", number));
            return;
        }

        if (m_lRemovedPhoneNumbers.Contains(number))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture,
                "WARNING: Trying to add phone number {0} that has been previously been removed.", number));
            return;
        }

        // Passing true for contact makes the edit switch to the contacts page and sets
        // IsContactNumber for the sequence.
        Request(() => m_lPhoneNumbers.Add(number), "Add", GetLabel(number), m_lPhoneNumbers.Count, true,
            presentation);
    }

    public void MakeNoteAvailableInstant(eNote note) => MakeNoteAvailable(note, InstantPresentation);

    public void MakeNoteAvailableInstant(ePhoneNumber number) => MakeNoteAvailable(number, InstantPresentation);

    public void RemoveNote(eNote note, NotePresentation? presentation = null)
    {
        CompletePendingEdit();
        // The index serves twice: a negative one means the note is not held, otherwise it is the
        // row to show.
        int row = m_lNotes.IndexOf(note);
        if (row < 0)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "ERROR: Tried to remove non-existing note {0}?",
                note));
            return;
        }

        // Recording the note as removed is what makes a later MakeNoteAvailable refuse it. The
        // empty text blanks NewText for the sequence.
        Request(() =>
        {
            m_lNotes.Remove(note);
            m_lRemovedNotes.Add(note);
        }, "Remove", "", row, false, presentation);
    }

    public void RemoveNote(ePhoneNumber number, NotePresentation? presentation = null)
    {
        CompletePendingEdit();
        int row = m_lPhoneNumbers.IndexOf(number);
        if (row < 0)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture,
                "ERROR: Tried to remove non-existing phone number {0}?", number));
            return;
        }

        Request(() =>
        {
            m_lPhoneNumbers.Remove(number);
            m_lRemovedPhoneNumbers.Add(number);
        }, "Remove", "", row, true, presentation);
    }

    public void RemoveNoteInstant(eNote note) => RemoveNote(note, InstantPresentation);

    public void RemoveNoteInstant(ePhoneNumber number) => RemoveNote(number, InstantPresentation);

    public void ReplaceNote(eNote oldNote, eNote newNote, NotePresentation? presentation = null)
    {
        CompletePendingEdit();
        if (m_lNotes.Contains(newNote))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture,
                "ERROR: Replacement note {0} already found in notebook?", newNote));
            return;
        }

        int row = m_lNotes.IndexOf(oldNote);
        if (row < 0)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "ERROR: Tried to replace non-existing note {0}?",
                oldNote));
            return;
        }

        Request(() =>
        {
            // The position is looked up and the new note checked again because this runs later
            // than the request. Writing in place keeps the entry's row, and the old note counts as
            // removed from then on.
            int at = m_lNotes.IndexOf(oldNote);
            if (at >= 0 && !m_lNotes.Contains(newNote))
            {
                m_lNotes[at] = newNote;
                m_lRemovedNotes.Add(oldNote);
            }
        }, "Replace", GetLabel(newNote), row, false, presentation);
    }

    /// <summary>Applies and clears the pending change, then redraws the rows. Safe with nothing pending.</summary>
    public void EditCompleted()
    {
        // The field is emptied before the change runs, so it no longer counts as pending, and a
        // second call just redraws the rows.
        System.Action? change = OnEditComplete;
        OnEditComplete = null;
        change?.Invoke();
        RefreshNoteLabels();
    }

    /// <summary>Drops a pending change without applying it, as loading a save does.</summary>
    public void DiscardPendingEdit() => OnEditComplete = null;

    // An accepted change must not be lost to a later request: it is finished first, and the new request is then
    // checked against the lists as they are after it.
    private void CompletePendingEdit()
    {
        if (OnEditComplete != null)
        {
            QMDebug.LogWarning("Notebook EditComplete was never called in last note edit. Ensure that all note " +
                               "changing usages call EditComplete when done!");
            EditCompleted();
        }
    }

    private void Request(System.Action change, string action, string newText, int row, bool contact,
        NotePresentation? presentation)
    {
        // Must be stored before the call below, which may run EditCompleted at once and apply
        // whatever is stored here.
        OnEditComplete = change;
        CallEditNoteActionList(action, newText, row, contact, presentation ?? new NotePresentation());
    }

    private void CallEditNoteActionList(string action, string newText, int row, bool contact,
        NotePresentation presentation)
    {
        Initialize();
        if (presentation.Instant)
        {
            EditCompleted();
            return;
        }

        bool menuOn = m_NotebookUI != null && m_NotebookUI.IsEnabled();
        // With the menu closed and no wish to wait for it, there is nothing on screen to present,
        // so the change is applied directly.
        if (!presentation.ShowAndWait && !menuOn)
        {
            EditCompleted();
            return;
        }

        // Remembers where ShowLast should return to. This has to come before CurrentPage is
        // overwritten, and CurrentPage has to be set before GetButton, which redraws the rows of
        // that page.
        lastPage = CurrentPage;
        lastChar = presentation.ConversationCharacter != null ? presentation.ConversationCharacter : m_DialogChar;
        CurrentPage = contact ? eNotebookPage.ePageContacts : eNotebookPage.ePageNotes;
        ChangedNote = GetButton(row);
        if (ChangedNote != null && !ChangedNote.IsVisible)
        {
            // An added entry's row lies past the end of the list, so its button is hidden and may
            // still carry the label of an earlier entry.
            ChangedNote.label = "";
        }

        SetEditVariable("EditAction", action);
        if (!string.IsNullOrEmpty(newText))
        {
            SetEditVariable("NewText", newText);
            if (EditVariable("NewTextID") is { } id)
            {
                // The ID is -1 when no speech line has exactly this text.
                id.IntegerValue = GetLineID(newText);
            }
        }
        else
        {
            SetEditVariable("NewText", "");
        }

        SetEditFlag("IsContactNumber", contact);
        SetEditFlag("KeepOpenAfter", presentation.KeepOpen);
        SetEditFlag("ChangingMoreNotes", presentation.ChangingMoreNotes);
        SetEditFlag("IsEditing", true);
        // Started last, so that the sequence finds its variables already filled in.
        DevIver.RunActionListAsset(EditNoteActionList);
    }

    /// <summary>
    /// Gives null when the menu, its variables or the named variable is missing; callers then skip
    /// the read or write.
    /// </summary>
    private GVar? EditVariable(string name)
    {
        Initialize();
        return notebookVariables == null ? null : notebookVariables.GetVariable(name);
    }

    private void SetEditVariable(string name, string value)
    {
        if (EditVariable(name) is { } variable)
        {
            variable.TextValue = value;
        }
    }

    private void SetEditFlag(string name, bool value)
    {
        if (EditVariable(name) is { } variable)
        {
            variable.BooleanValue = value;
        }
    }
}
