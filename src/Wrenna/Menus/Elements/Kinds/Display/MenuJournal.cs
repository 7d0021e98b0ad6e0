/*
 * Keeps a list of pages and the one-based number of the page in view, and turns that page into
 * text. Initialise links the facing journal by name, and OnMenuTurnOn takes over the pages of the
 * open document. PreDisplay then translates the current page, converts its tokens and leaves the
 * result in fullText, which goes to the canvas text or is drawn by Display. AddPage, RemovePage
 * and Shift move showPage along with the list and refuse when the pages belong to another journal.
 * Code that changes pages directly must correct showPage as well, because the readers use showPage
 * - 1 as the index.
 */
namespace QM;

/// <summary>A book of text pages shown one page at a time: its own notebook, the facing page of another
/// journal, or the open document.</summary>
public sealed class MenuJournal : MenuElement
{
    public UIText? uiText;
    public List<JournalPage> pages = [];
    public int numPages = 1;
    /// <summary>
    /// Counts from 1, so page n is pages[n - 1]. RemoveAllPages leaves it at 0, and AddPage puts it
    /// back to 1 when it fills an empty journal.
    /// </summary>
    public int showPage = 1;
    public bool startFromPage;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public TextEffects textEffects = TextEffects.None;
    public float outlineSize = 2f;
    public ActionListAsset? actionListOnAddPage;
    public JournalType journalType = JournalType.NewJournal;
    /// <summary>
    /// Added to the linked journal's showPage when this journal shows another's pages: 0 mirrors
    /// its page, 1 shows the page after it, -1 the page before.
    /// </summary>
    public int pageOffset;
    public string otherJournalTitle = "";
    /// <summary>
    /// The finished text of the last PreDisplay, translated and with its tokens converted. Display
    /// draws this and does not read the page itself.
    /// </summary>
    public string fullText = "";
    /// <summary>
    /// Found from otherJournalTitle in Initialise. It stays null when that name gives no element or
    /// one of another kind, so the readers test for null.
    /// </summary>
    public MenuJournal? otherJournal;
    /// <summary>
    /// The document that pages was last taken from. PreDisplay compares it with the active document
    /// to notice a change, and Shift stores the page number under it.
    /// </summary>
    public Document? ownDocument;

    public override void Declare()
    {
        base.Declare();
        uiText = null;
        pages = [new JournalPage()];
        numPages = 1;
        showPage = 1;
        startFromPage = false;
        anchor = TextAnchor.MiddleCenter;
        textEffects = TextEffects.None;
        journalType = JournalType.NewJournal;
        pageOffset = 0;
        otherJournalTitle = "";
        numSlots = 1;
        isVisible = true;
        isClickable = false;
        slotSize = new Vector2(10f, 5f);
    }

    /// <summary>
    /// Declare puts the defaults in place first, then CopyJournal overwrites them with this
    /// journal's settings.
    /// </summary>
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuJournal();
        copy.Declare();
        copy.CopyJournal(this, fromEditor, ignoreUnityUI);
        return copy;
    }

    private void CopyJournal(MenuJournal source, bool fromEditor, bool ignoreUnityUI)
    {
        uiText = ignoreUnityUI ? null : source.uiText;
        // A new list with new page objects lets the copy gain or lose pages without changing the
        // source.
        pages = [];
        foreach (JournalPage page in source.pages)
        {
            var copy = new JournalPage(page);
            if (fromEditor)
            {
                // A page copied in the editor gives up its ID, since two pages with one ID would
                // share a translation and AddPage would take them for the same page.
                copy.lineID = -1;
            }

            pages.Add(copy);
        }

        numPages = source.numPages;
        startFromPage = source.startFromPage;
        anchor = source.anchor;
        textEffects = source.textEffects;
        outlineSize = source.outlineSize;
        actionListOnAddPage = source.actionListOnAddPage;
        journalType = source.journalType;
        pageOffset = source.pageOffset;
        otherJournalTitle = source.otherJournalTitle;
        // The page number carries over when startFromPage is set; otherwise the copy opens at its
        // first page. A source at page 4 gives 4 with the flag and 1 without it.
        showPage = startFromPage ? source.showPage : 1;
        fullText = "";
        Copy(source);
    }

    public override void Initialise(Menu menu)
    {
        if (journalType == JournalType.DisplayExistingJournal)
        {
            otherJournal = menu.GetElementWithName(otherJournalTitle) as MenuJournal;
        }

        base.Initialise(menu);
    }

    public override void LoadStagioUI(Menu menu, Canvas canvas)
    {
        uiText = LinkUIElement<UIText>(canvas);
        base.LoadStagioUI(menu, canvas);
    }

    public override RectTransform? GetRectTransform(int slot) => uiText == null ? null : uiText.RectTransform;

    /// <summary>
    /// A document may have been opened since the menu was last on, so its pages and its last open
    /// page are fetched again here.
    /// </summary>
    public override void OnMenuTurnOn(Menu menu)
    {
        base.OnMenuTurnOn(menu);
        if (journalType == JournalType.DisplayActiveDocument && ZovuDededoz.runtimeDocuments is { } documents &&
            documents.activeDocument is { } document)
        {
            OpenDocument(documents, document);
        }
    }

    private void OpenDocument(RuntimeDocuments documents, Document document)
    {
        // These three fields must change together: ownDocument names the owner of pages, and
        // showPage is a position in that same list. The list is taken over without making a copy
        // here.
        ownDocument = document;
        pages = document.pages;
        showPage = documents.GetLastOpenPage(document);
    }

    public int GetCurrentPageNumber() => showPage;

    public int GetTotalNumberOfPages() => pages == null ? 0 : pages.Count;

    /// <summary>
    /// Language 0 is the authored text. It is also returned when there are no runtime languages to
    /// ask.
    /// </summary>
    public string TranslatePage(JournalPage page, int languageNumber) =>
        languageNumber > 0 && ZovuDededoz.runtimeLanguages is { } languages
            ? languages.GetTranslation(page.text, page.lineID, languageNumber)
            : page.text;

    /// <summary>
    /// Works the page out afresh and returns it without converting tokens, so it can differ from
    /// fullText. A page number outside the list gives an empty string.
    /// </summary>
    public override string GetLabel(int slot, int languageNumber)
    {
        if (journalType == JournalType.DisplayExistingJournal)
        {
            if (otherJournal == null)
            {
                return "";
            }

            // With the linked journal at page 3 and an offset of 1, the index is 3 + 1 - 1 = 3,
            // its fourth page. If it has just three pages, the facing page is blank.
            int index = otherJournal.showPage + pageOffset - 1;
            return index >= 0 && index < otherJournal.pages.Count
                ? TranslatePage(otherJournal.pages[index], languageNumber)
                : "";
        }

        return showPage >= 1 && showPage <= pages.Count ? TranslatePage(pages[showPage - 1], languageNumber) : "";
    }

    /// <summary>
    /// The index here counts from 0, unlike showPage, and must lie inside the list, or the list
    /// throws.
    /// </summary>
    public string GetTranslatableString(int index) => pages[index].text;

    public int GetTranslationID(int index) => pages[index].lineID;

    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        // The linked journal is read while the engine runs. In the editor, this kind of journal
        // takes the other branch and previews its own pages.
        if (journalType == JournalType.DisplayExistingJournal && Engine.IsRunning)
        {
            if (otherJournal != null)
            {
                int index = otherJournal.showPage + pageOffset - 1;
                fullText = index >= 0 && index < otherJournal.pages.Count
                    ? TranslatePage(otherJournal.pages[index], languageNumber)
                    : "";
                fullText = DevIver.ConvertTokens(fullText, languageNumber, null, null);
            }
        }
        else
        {
            // Catches a document that was opened while the menu was already on, when OnMenuTurnOn
            // does not run again. The test against ownDocument keeps the current page from being
            // reset at each call.
            if (journalType == JournalType.DisplayActiveDocument && Engine.IsRunning &&
                ZovuDededoz.runtimeDocuments is { } documents && documents.activeDocument is { } document &&
                document != ownDocument)
            {
                OpenDocument(documents, document);
            }

            if (pages.Count == 0)
            {
                fullText = "";
            }
            else if (showPage >= 1 && showPage <= pages.Count)
            {
                fullText = DevIver.ConvertTokens(TranslatePage(pages[showPage - 1], languageNumber), languageNumber,
                    null, null);
            }
        }

        if (uiText != null)
        {
            UpdateUIElement(uiText);
            uiText.Text = fullText;
        }
    }

    /// <summary>
    /// PreDisplay has to run first, as the text drawn here is the one it left in fullText.
    /// </summary>
    public override void Display(PaintStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        PaintStyle drawStyle = TextStyle(style, anchor, zoom, wordWrap: true);

        if (showPage <= pages.Count)
        {
            DrawText(ZoomRect(relativeRect, zoom), fullText, drawStyle, textEffects, outlineSize);
        }
    }

    /// <summary>
    /// Inserts before the page at index; a negative index, or one past the last page, appends. When
    /// the page is refused or skipped, neither the event nor the action list runs.
    /// </summary>
    public void AddPage(JournalPage newPage, bool onlyAddNew, int index = -1)
    {
        if (journalType == JournalType.DisplayActiveDocument)
        {
            QMDebug.LogWarning("The journal '" + title + "' cannot be added to.");
            return;
        }

        if (journalType == JournalType.DisplayExistingJournal)
        {
            QMDebug.LogWarning("The journal '" + title + "' cannot be added to - instead its linked journal (" +
                               otherJournalTitle + ") must be modified instead.");
            return;
        }

        // Pages are the same when their IDs match, whatever their text. A page with a negative ID
        // has nothing to be compared by and is added even with onlyAddNew.
        if (onlyAddNew && newPage.lineID >= 0 && pages.Exists(p => p.lineID == newPage.lineID))
        {
            return;
        }

        bool wasEmpty = pages.Count == 0;
        if (index < 0 || index >= pages.Count)
        {
            pages.Add(newPage);
            // The true position replaces the one asked for, because the test against showPage and
            // the event both need it.
            index = pages.Count - 1;
        }
        else
        {
            pages.Insert(index, newPage);
        }

        // An empty journal opens at its new page, whatever page number it was left at.
        if (wasEmpty)
        {
            showPage = 1;
        }
        else if (index < showPage)
        {
            // Keeps the reader on the same page when one goes in at or before it. At page 2 (index
            // 1), an insert at index 1 moves that page to index 2, so showPage becomes 3; an
            // insert at index 2 leaves it at 2.
            showPage++;
        }

        // Listeners and the action list run last, so they find the page in place and showPage
        // already adjusted.
        ZovuDededoz.eventManager?.Call_OnModifyJournalPage(this, newPage, index, true);
        DevIver.RunActionListAsset(actionListOnAddPage, -1, 0);
    }

    /// <summary>
    /// The index counts from 0, and a negative one means the last page. An empty journal returns
    /// silently, while an index past the end is logged and removes nothing.
    /// </summary>
    public void RemovePage(int index = -1)
    {
        if (journalType == JournalType.DisplayExistingJournal)
        {
            QMDebug.LogWarning("The journal '" + title + "' cannot be modified - instead its linked journal (" +
                               otherJournalTitle + ") must be modified instead.");
            return;
        }

        if (pages.Count == 0)
        {
            return;
        }

        if (index < 0)
        {
            index = pages.Count - 1;
        }
        else if (index >= pages.Count)
        {
            QMDebug.LogWarning("The journal '" + title + "' cannot have it's " +
                               index.ToString(CultureInfo.InvariantCulture) + " page removed, as it only has " +
                               pages.Count.ToString(CultureInfo.InvariantCulture) + " pages!");
            return;
        }

        // Held before the removal, since the event below still has to pass the page on.
        JournalPage page = pages[index];
        if (page.lineID == -1)
        {
            QMDebug.LogWarning("The removed Journal page has no ID number, and the change will not be included in " +
                               "save game files - this can be corrected by clicking 'Gather text' in the Speech Manager.");
        }

        pages.RemoveAt(index);
        // At page 3, removing index 0 gives showPage 2, which is the same page in its new place.
        // Removing index 2, the page in view, also gives 2 and so turns back to the page before.
        if (showPage > index)
        {
            showPage--;
        }

        ZovuDededoz.eventManager?.Call_OnModifyJournalPage(this, page, index, false);
    }

    public void RemoveAllPages()
    {
        if (journalType == JournalType.DisplayExistingJournal)
        {
            QMDebug.LogWarning("The journal '" + title + "' cannot be modified - instead its linked journal (" +
                               otherJournalTitle + ") must be modified instead.");
            return;
        }

        if (pages.Count > 0)
        {
            pages.Clear();
            showPage = 0;
        }
    }

    /// <summary>
    /// Passing either end is not carried round. With 5 pages, moving 3 on from page 4 gives 7,
    /// which becomes 1 with doLoop and 5 without it.
    /// </summary>
    public void Shift(QM_ShiftInventory shiftType, bool doLoop, int amount)
    {
        if (journalType == JournalType.DisplayExistingJournal)
        {
            QMDebug.LogWarning("The journal '" + title + "' cannot be shifted - instead its linked journal (" +
                               otherJournalTitle + ") must be shifted instead.");
            return;
        }

        showPage += shiftType == QM_ShiftInventory.ShiftNext ? amount : -amount;
        if (showPage < 1)
        {
            showPage = doLoop ? pages.Count : 1;
        }
        else if (showPage > pages.Count)
        {
            showPage = doLoop ? 1 : pages.Count;
        }

        if (journalType == JournalType.DisplayActiveDocument && ownDocument != null)
        {
            // Stores the page under the document, where OpenDocument asks for it when the document
            // is opened again.
            ZovuDededoz.runtimeDocuments?.SetLastOpenPage(ownDocument, showPage);
        }

        ZovuDededoz.eventManager?.Call_OnMenuElementShift(this, shiftType);
    }

    /// <summary>
    /// Looping is not considered: on the last page the answer for ShiftNext is false, though Shift
    /// with doLoop would go on to page 1.
    /// </summary>
    public override bool CanBeShifted(QM_ShiftInventory shiftType)
    {
        if (journalType == JournalType.DisplayExistingJournal || pages.Count == 0)
        {
            return false;
        }

        return shiftType == QM_ShiftInventory.ShiftPrevious ? showPage != 1 : showPage < pages.Count;
    }

    /// <summary>
    /// Measures the authored page text, with no translation or token conversion. If that is empty
    /// and there is a background, the size comes from the texture.
    /// </summary>
    public override void AutoSize()
    {
        string text = "";
        if (journalType == JournalType.DisplayExistingJournal)
        {
            if (otherJournal != null)
            {
                int index = otherJournal.showPage + pageOffset - 1;
                text = index >= 0 && index < otherJournal.pages.Count ? otherJournal.pages[index].text : "";
            }
        }
        else if (showPage >= 1 && showPage <= pages.Count)
        {
            text = pages[showPage - 1].text;
        }

        if (string.IsNullOrEmpty(text) && backgroundTexture != null)
        {
            AutoSize(backgroundTexture);
        }
        else
        {
            AutoSize(text);
        }
    }
}
