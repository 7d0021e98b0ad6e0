/*
 * Packs the menus' state into four strings for a save and unpacks them on load. Records are joined
 * by '|' and their fields by ':'; inside a field, elements are joined by '+' as ID=flag pairs and
 * journal pages by '~'. Each Create method has an Assign method that splits by the same marks, so
 * a change on one side must be matched on the other. Loading looks menus up by ID in the main
 * list, skips records it cannot place and leaves the present state alone where a whole string is
 * empty.
 */
namespace QM;

/// <summary>The menus' part of a saved game: locks, which manually controlled menus are on, which elements are
/// visible, and the journals' pages, each as a short text keyed by menu and element IDs.</summary>
public sealed partial class PlayerMenus
{
    public MainData SaveMainData(MainData mainData)
    {
        mainData.menuLockData = CreateMenuLockData();
        mainData.menuVisibilityData = CreateMenuVisibilityData();
        mainData.menuElementVisibilityData = CreateMenuElementVisibilityData();
        mainData.menuJournalData = CreateMenuJournalData();
        return mainData;
    }

    public void LoadMainData(MainData mainData)
    {
        foreach (Menu menu in menus)
        {
            foreach (MenuElement element in menu.elements)
            {
                if (element is MenuInventoryBox box)
                {
                    // Offsets are not in the saved strings, so each box is reset instead of
                    // keeping the offset of the game being left.
                    box.ResetOffset();
                }
            }
        }

        // Locks come before visibility, so the turning on and off that follows meets the loaded
        // locks and not the old ones.
        AssignMenuLocks(mainData.menuLockData);
        AssignMenuVisibility(mainData.menuVisibilityData);
        AssignMenuElementVisibility(mainData.menuElementVisibilityData);
        AssignMenuJournals(mainData.menuJournalData);
    }

    /// <summary>
    /// The invariant culture keeps the digits and the minus sign the same on every system, so a
    /// save still reads back under another language setting.
    /// </summary>
    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);

    private static string Flag(bool value) => value ? "True" : "False";

    /// <summary>
    /// Text that is no whole number, or does not fit an int, gives 0 instead of failing. A leading
    /// sign is accepted, so "-3" reads as -3.
    /// </summary>
    private static int ReadInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private static bool ReadBool(string text) => string.Equals(text, "True", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Searches the main list alone, so a load does not reach speech duplicates or custom menus.
    /// Gives null when no menu has the ID.
    /// </summary>
    private Menu? MenuWithID(int id) => menus.Find(m => m.id == id);

    /// <summary>
    /// Menu 1 locked and menu 4 unlocked give "1:True|4:False".
    /// </summary>
    public string CreateMenuLockData() => string.Join("|", menus.Select(m => Id(m.id) + ":" + Flag(m.isLocked)));

    public string CreateMenuVisibilityData() => string.Join("|",
        menus.Where(m => m.IsManualControlled()).Select(m => Id(m.id) + ":" + Flag(m.IsEnabled())));

    /// <summary>
    /// Menu 2 with element 5 visible and element 6 hidden gives "2:5=True+6=False". Menus without
    /// elements write no record.
    /// </summary>
    public string CreateMenuElementVisibilityData() => string.Join("|",
        menus.Where(m => m.elements.Count > 0).Select(m =>
            Id(m.id) + ":" + string.Join("+", m.elements.Select(e => Id(e.ID) + "=" + Flag(e.isVisible)))));

    public string CreateMenuJournalData()
    {
        var entries = new List<string>();
        foreach (Menu menu in menus)
        {
            foreach (MenuElement element in menu.elements)
            {
                if (element is MenuJournal journal)
                {
                    entries.Add(Id(menu.id) + ":" + Id(journal.ID) + ":" +
                                string.Join("~", journal.pages.Select(p => Id(p.lineID))) + ":" + Id(journal.showPage));
                }
            }
        }

        return string.Join("|", entries);
    }

    public void AssignMenuLocks(string menuLockData)
    {
        if (string.IsNullOrEmpty(menuLockData))
        {
            return;
        }

        foreach (string entry in menuLockData.Split('|'))
        {
            string[] fields = entry.Split(':');
            // A short record or an ID without a menu is passed over, so a save made with a
            // different set of menus still loads the rest.
            if (fields.Length < 2 || MenuWithID(ReadInt(fields[0])) is not { } menu)
            {
                continue;
            }

            bool locked = ReadBool(fields[1]);
            // A locked menu refuses to turn off, so one that is on now would stay on screen for good.
            if (locked && !menu.isLocked && menu.IsEnabled())
            {
                menu.ForceOff(true);
            }

            menu.isLocked = locked;
        }
    }

    public void AssignMenuVisibility(string menuVisibilityData)
    {
        if (string.IsNullOrEmpty(menuVisibilityData))
        {
            return;
        }

        // Collected first and applied afterwards, so the menus change in the order of the main
        // list whatever the order in the string: with menu 1 listed first, "4:True|1:True" turns
        // on 1 and then 4.
        var records = new List<VisMenu>();
        foreach (string entry in menuVisibilityData.Split('|'))
        {
            string[] fields = entry.Split(':');
            if (fields.Length < 2)
            {
                continue;
            }

            int id = ReadInt(fields[0]);
            int index = menus.FindIndex(m => m.id == id);
            if (index >= 0)
            {
                // The flag stored here and read below as Lock tells whether the menu was on; it
                // has nothing to do with the menu's isLocked.
                records.Add(new VisMenu(index, menus[index], ReadBool(fields[1])));
            }
        }

        foreach (VisMenu record in records.OrderBy(r => r.Index))
        {
            Menu menu = record.Menu;
            // The record may come from a time when the menu was manually controlled; if it no
            // longer is, its saved state is ignored.
            if (!menu.IsManualControlled())
            {
                continue;
            }

            // These menus end up off even when the save says they were on. Their turn-off
            // ActionList is not run, which the warning reports.
            if (menu.ShouldTurnOffWhenLoading())
            {
                if (menu.IsOn() && menu.actionListOnTurnOff != null)
                {
                    QMDebug.LogWarning("The '" + menu.title + "' menu's 'ActionList On Turn Off' (" +
                                       menu.actionListOnTurnOff.Name + ") was not run because the menu was turned " +
                                       "off as a result of loading.  The SavesList element's 'ActionList after " +
                                       "loading' can be used to run the same Actions instead.");
                }

                menu.ForceOff(true);
            }
            else if (record.Lock)
            {
                menu.TurnOn(false, 0f);
            }
            else
            {
                menu.TurnOff(false, 0f);
            }
        }
    }

    public void AssignMenuElementVisibility(string menuElementVisibilityData)
    {
        if (string.IsNullOrEmpty(menuElementVisibilityData))
        {
            return;
        }

        foreach (string entry in menuElementVisibilityData.Split('|'))
        {
            string[] fields = entry.Split(':');
            if (fields.Length < 2 || MenuWithID(ReadInt(fields[0])) is not { } menu)
            {
                continue;
            }

            foreach (string part in fields[1].Split('+'))
            {
                string[] pair = part.Split('=');
                if (pair.Length < 2)
                {
                    continue;
                }

                int elementID = ReadInt(pair[0]);
                bool visible = ReadBool(pair[1]);
                MenuElement? element = menu.elements.Find(e => e.ID == elementID);
                // The property is set only on a real change, so its setter does not run for
                // elements that are already as saved.
                if (element != null && element.isVisible != visible)
                {
                    element.IsVisible = visible;
                }
            }

            // Done once per menu, after its last element is set, so the layout is worked out from
            // the final visibility.
            menu.ResetVisibleElements();
            menu.Recalculate();
        }
    }

    public void AssignMenuJournals(string menuJournalData)
    {
        if (string.IsNullOrEmpty(menuJournalData))
        {
            return;
        }

        foreach (string entry in menuJournalData.Split('|'))
        {
            string[] fields = entry.Split(':');
            if (fields.Length < 3 || MenuWithID(ReadInt(fields[0])) is not { } menu)
            {
                continue;
            }

            int elementID = ReadInt(fields[1]);
            if (menu.elements.Find(e => e.ID == elementID) is not MenuJournal journal ||
                journal.journalType == JournalType.DisplayActiveDocument)
            {
                // A document journal's pages are the open document's own, and come with it.
                continue;
            }

            if (fields[2].Length == 0)
            {
                // The journal was saved without pages.
                journal.pages = [];
                journal.showPage = 0;
                continue;
            }

            // The old pages are dropped only when the first readable page turns up. If no token
            // can be read, the journal keeps its pages and its place.
            bool replaced = false;
            foreach (string token in fields[2].Split('~'))
            {
                JournalPage? page = ReadPage(token);
                if (page == null)
                {
                    continue;
                }

                if (!replaced)
                {
                    journal.pages = [];
                    journal.showPage = 1;
                    replaced = true;
                }

                journal.pages.Add(page);
            }

            if (replaced && fields.Length > 3)
            {
                int page = ReadInt(fields[3]);
                // Skipped tokens can leave fewer pages than were saved, so the number is held
                // between 1 and the count: page 5 of 3 becomes 3, and 0 becomes 1.
                journal.showPage = page > journal.pages.Count ? journal.pages.Count : Math.Max(page, 1);
            }
        }
    }

    /// <summary>
    /// Reads "12", whose text is looked up, or "12*text", which carries its own. The split stops
    /// after two parts, so "12*a*b" keeps "a*b" as its text.
    /// </summary>
    private static JournalPage? ReadPage(string token)
    {
        string[] parts = token.Split('*', 2);
        int lineID = ReadInt(parts[0]);
        if (parts.Length > 1)
        {
            return new JournalPage(lineID, parts[1]);
        }

        if (lineID < 0)
        {
            return null;
        }

        SpeechLine? line = ZovuDededoz.speechManager?.GetLine(lineID);
        // The ID must still belong to a journal entry; a missing line, another type of text or no
        // speech manager gives null, and the caller drops the page.
        return line != null && line.textType == QM_TextType.JournalEntry ? new JournalPage(lineID, line.text) : null;
    }
}
