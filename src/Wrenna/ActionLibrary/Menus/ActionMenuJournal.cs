/*
 * Changes the page that a journal element shows, and finishes at once. AssignValues may first
 * replace the names and the page number from parameters; Run then finds the element, checks that
 * it is a journal with pages, and writes a number from 1 to the page count into showPage. A
 * missing element, one of another type or a chosen page below 1 ends in a warning and leaves the
 * journal alone.
 */
namespace QM;

/// <summary>Opens a journal element at its first, its last or a chosen page.</summary>
public class ActionMenuJournal : Action
{
    /// <summary>Which page the journal opens at.</summary>
    public enum SetJournalPage
    {
        FirstPage = 0,
        LastPage = 1,
        SetHere = 2,
    }

    public string menuToChange = "";
    public int menuToChangeParameterID = -1;
    public string elementToChange = "";
    public int elementToChangeParameterID = -1;
    public SetJournalPage setJournalPage = SetJournalPage.FirstPage;
    public int pageNumber;
    public int pageNumberParameterID = -1;

    public ActionMenuJournal()
    {
        category = ActionCategory.Menu;
        title = "Set Journal page";
        description = "Set which page of a Journal is currently open.";
    }

    /// <summary>
    /// The page mode has no parameter, so a page number assigned here has an effect with SetHere
    /// alone.
    /// </summary>
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        menuToChange = AssignString(parameters, menuToChangeParameterID, menuToChange);
        elementToChange = AssignString(parameters, elementToChangeParameterID, elementToChange);
        pageNumber = AssignInteger(parameters, pageNumberParameterID, pageNumber);
    }

    public override float Run()
    {
        MenuElement? element = PlayerMenus.GetElementWithName(menuToChange, elementToChange);
        if (element == null)
        {
            LogWarning("Could not find menu element of name '" + elementToChange + "' inside '" + menuToChange + "'");
            return 0f;
        }

        if (element is not MenuJournal journal)
        {
            LogWarning(element.title + " is not a journal!");
            return 0f;
        }

        int n = journal.GetTotalNumberOfPages();
        // An empty journal ends here without a warning, before the page number is looked at.
        if (n <= 0)
        {
            return 0f;
        }

        // Pages count from 1: a page number below that would open no page at all.
        if (setJournalPage == SetJournalPage.SetHere && pageNumber < 1)
        {
            LogWarning("Cannot open page " + pageNumber + " of the journal '" + element.title + "': pages count from 1.");
            return 0f;
        }

        // A number past the end opens the last page: with 5 pages, 9 gives 5 and 3 gives 3.
        journal.showPage = setJournalPage switch
        {
            SetJournalPage.LastPage => n,
            SetJournalPage.SetHere => Math.Min(n, pageNumber),
            _ => 1,
        };

        return 0f;
    }

    /// <summary>
    /// Here 0 and -1 are codes for the first and the last page. Other numbers become SetHere, so -2
    /// is accepted here but refused by Run with a warning.
    /// </summary>
    public static ActionMenuJournal CreateNew(string menuName, string journalElementName, int pageIndexNumber) =>
        new()
        {
            menuToChange = menuName,
            elementToChange = journalElementName,
            pageNumber = pageIndexNumber,
            setJournalPage = pageIndexNumber switch
            {
                0 => SetJournalPage.FirstPage,
                -1 => SetJournalPage.LastPage,
                _ => SetJournalPage.SetHere,
            },
        };
}
