namespace Wrenna;

// What a saved game keeps of the notebook, and how a loaded one gives it back.
public sealed partial class Notebook
{
    /// <summary>Copies the lists, the asked flags, the travel places and the open page into a save's main data.
    /// </summary>
    public static void SaveMainData(MainData data)
    {
        data.m_lNotes = [.. m_lNotes.Select(n => (byte)n)];
        data.m_lPhoneNumbers = [.. m_lPhoneNumbers.Select(n => (byte)n)];
        data.m_lRemovedNotes = [.. m_lRemovedNotes.Select(n => (byte)n)];
        data.m_lRemovedPhoneNumbers = [.. m_lRemovedPhoneNumbers.Select(n => (byte)n)];
        data.m_lGreyedOutNotes = [.. m_lGreyedOut.Select(r => new SerializableTuple<int, bool[]>(r.Item1, [.. r.Item2]))];
        LocationHandler.SaveMainData(data);

        if (IsNotebookOpen() && CurrentPage is { } page)
        {
            Portraits? portraits = GetInstance().Live()?.m_Portraits;
            data.isNotebookOpen = true;
            data.notebookPage = (int)page;
            data.dialogCharacterID = IsInDialog ? DialogCharacterID : -1;
            data.leftPortraitName = portraits.Live()?.currentLeftPortraitName ?? "";
            data.rightPortraitName = portraits.Live()?.currentRightPortraitName ?? "";
        }
        else
        {
            data.isNotebookOpen = false;
        }
    }

    /// <summary>Takes the lists, asked flags, travel places and open page back from a loaded save.</summary>
    public static void LoadMainData(MainData data)
    {
        GetInstance().Live()?.DiscardPendingEdit();
        ResetLists();
        m_lNotes.AddRange((data.m_lNotes ?? []).Select(b => (eNote)b));
        m_lPhoneNumbers.AddRange((data.m_lPhoneNumbers ?? []).Select(b => (ePhoneNumber)b));
        if (data.m_lRemovedNotes != null)
        {
            m_lRemovedNotes.AddRange(data.m_lRemovedNotes.Select(b => (eNote)b));
            m_lRemovedPhoneNumbers.AddRange((data.m_lRemovedPhoneNumbers ?? []).Select(b => (ePhoneNumber)b));
        }

        foreach (SerializableTuple<int, bool[]> row in data.m_lGreyedOutNotes ?? [])
        {
            var flags = new bool[NumTopics];
            Array.Copy(row.Item2 ?? [], flags, Math.Min(NumTopics, row.Item2?.Length ?? 0));
            m_lGreyedOut.Add(new SerializableTuple<int, bool[]>(row.Item1, flags));
        }

        LocationHandler.LoadMainData(data);

        if (data.isNotebookOpen)
        {
            CurrentPage = (eNotebookPage)data.notebookPage;
            characterIDToLoad = data.dialogCharacterID;
            LoadedLeftPortraitName = data.leftPortraitName;
            LoadedRightPortraitName = data.rightPortraitName;
        }
        else
        {
            CurrentPage = null;
            characterIDToLoad = -1;
        }
    }
}
