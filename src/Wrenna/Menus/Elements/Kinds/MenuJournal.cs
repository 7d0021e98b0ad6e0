namespace QM;

// TODO: the journal's pages, adding and removing pages and its drawing are not built yet.

/// <summary>A book of text pages shown one page at a time.</summary>
public sealed class MenuJournal : MenuElement
{
    public List<JournalPage> pages = [];
    public int showPage = 1;

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuJournal();
        copy.Declare();
        copy.pages = [.. pages];
        copy.Copy(this);
        return copy;
    }

    public void Shift(QM_ShiftInventory shiftType, bool doLoop, int amount)
    {
        showPage += shiftType == QM_ShiftInventory.ShiftNext ? amount : -amount;
        if (showPage < 1)
        {
            showPage = doLoop ? pages.Count : 1;
        }
        else if (showPage > pages.Count)
        {
            showPage = doLoop ? 1 : pages.Count;
        }

        ZovuDededoz.eventManager?.Call_OnMenuElementShift(this, shiftType);
    }
}
