namespace Wrenna;

// What a saved game keeps of the notebook, and how a loaded one gives it back.
public sealed partial class Notebook
{
    /// <summary>Copies the lists, the asked flags, the travel places and the open page into a save's main data.
    /// </summary>
    public static void SaveMainData(MainData data)
    {
        // Plain loops: a query over each list of numbers would be code compiled anew, at the first save, for its
        // kind of number alone.
        data.m_lNotes = Bytes(m_lNotes);
        data.m_lPhoneNumbers = Bytes(m_lPhoneNumbers);
        data.m_lRemovedNotes = Bytes(m_lRemovedNotes);
        data.m_lRemovedPhoneNumbers = Bytes(m_lRemovedPhoneNumbers);
        var greyedOut = new SerializableTuple<int, bool[]>[m_lGreyedOut.Count];
        for (int i = 0; i < greyedOut.Length; i++)
        {
            greyedOut[i] = new SerializableTuple<int, bool[]>(m_lGreyedOut[i].Item1, [.. m_lGreyedOut[i].Item2]);
        }

        data.m_lGreyedOutNotes = greyedOut;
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

    private static byte[] Bytes(List<eNote> notes)
    {
        var bytes = new byte[notes.Count];
        for (int i = 0; i < bytes.Length; i++)
        {
            bytes[i] = (byte)notes[i];
        }

        return bytes;
    }

    private static byte[] Bytes(List<ePhoneNumber> numbers)
    {
        var bytes = new byte[numbers.Count];
        for (int i = 0; i < bytes.Length; i++)
        {
            bytes[i] = (byte)numbers[i];
        }

        return bytes;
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
