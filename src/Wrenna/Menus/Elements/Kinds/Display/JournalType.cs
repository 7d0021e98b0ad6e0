namespace QM;

/// <summary>Whose pages a journal shows: its own, another journal's, or the open document's.</summary>
public enum JournalType
{
    NewJournal = 0,
    DisplayExistingJournal = 1,
    DisplayActiveDocument = 2,
}
