/*
 * Shows the maths book's open page and keeps the picture, the three bookmarks and the menu
 * variable in step. Creation records where the bookmarks stand on the closed book; enabling, a
 * finished load and a click in the menu then all go through ShowPage. That method swaps the
 * picture, moves the bookmarks and stores the page name. Disabling writes "None" back.
 */
namespace Wrenna;

/// <summary>
/// The bookmarks of the menu "MathBook": picking one opens the book at its page, in the current language, and moves
/// the bookmarks to the edges of the open book. The open page lives in the menu's variable "CurrentPage".
/// </summary>
public sealed class BookmarkButton : Component
{
    public const string Closed = "None";

    public Variables? Variables;
    public UIButton? yellow;
    public UIButton? blue;
    public UIButton? red;
    public TranslatedImage? bookImage;
    public TranslationImages? cover;
    public TranslationImages? pi;
    public TranslationImages? fib;
    public TranslationImages? prime;
    public Vector3 initialYellowPosition;
    public Vector3 initialBluePosition;
    public Vector3 initialRedPosition;
    public GVar? pageVariable;

    protected override void WhenCreated()
    {
        // The positions are read before ShowPage first moves a bookmark; read later, they would be
        // those of an open book, and closing could not put the bookmarks back.
        pageVariable = Variables == null ? null : Variables.GetVariable("CurrentPage");
        initialYellowPosition = PositionOf(yellow);
        initialBluePosition = PositionOf(blue);
        initialRedPosition = PositionOf(red);
    }

    protected override void WhenEnabled()
    {
        // Without the variable, or with no text in it, the book is shown closed.
        ShowPage(pageVariable?.TextValue ?? Closed);
        PlayerMenus.GetMenuWithName("Pause")?.TurnOff();
        EventManager.OnMenuElementClick += OnMenuElementClick;
        EventManager.OnFinishLoading += OnFinishLoading;
    }

    protected override void WhenDisabled()
    {
        if (pageVariable != null)
        {
            pageVariable.TextValue = Closed;
        }

        EventManager.OnMenuElementClick -= OnMenuElementClick;
        EventManager.OnFinishLoading -= OnFinishLoading;
    }

    /// <summary>Opens the book at a bookmark's page, or closes it for "None"; any other name is only stored.</summary>
    public void ShowPage(string page)
    {
        // In the order yellow, blue, red, the bookmarks before the picked one go to the low x
        // values, while it and the later ones stay at the high ones: yellow gives 228, 259, 300
        // and red gives 138, 103, 300.
        switch (page)
        {
            case "Yellow Bookmark":
                Place(pi, new Vector3(228f, 212f, 0f), new Vector3(259f, 212f, 0f), new Vector3(300f, 212f, 0f));
                break;
            case "Blue Bookmark":
                Place(fib, new Vector3(138f, 212f, 0f), new Vector3(259f, 212f, 0f), new Vector3(300f, 212f, 0f));
                break;
            case "Red Bookmark":
                Place(prime, new Vector3(138f, 212f, 0f), new Vector3(103f, 212f, 0f), new Vector3(300f, 212f, 0f));
                break;
            case Closed:
                Place(cover, initialYellowPosition, initialBluePosition, initialRedPosition);
                break;
        }

        if (pageVariable != null)
        {
            pageVariable.TextValue = page;
        }

        ControllerAiming.SnapUpdateMenuHighlights();
    }

    private void Place(TranslationImages? picture, Vector3 yellowAt, Vector3 blueAt, Vector3 redAt)
    {
        // A missing picture leaves the old one showing, but the bookmarks still move.
        if (picture is not null)
        {
            bookImage.Live()?.SetImage(picture);
        }
        Move(yellow, yellowAt);
        Move(blue, blueAt);
        Move(red, redAt);
    }

    private void OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        if (menu.title == "MathBook" && element is MenuButton button)
        {
            // The label doubles as the page name, so it must match a case in ShowPage letter for
            // letter to open a page.
            ShowPage(button.label);
        }
    }

    private void OnFinishLoading() => ShowPage(pageVariable?.TextValue ?? Closed);

    /// <summary>
    /// A missing button yields zero, which Move ignores as long as the button is missing.
    /// </summary>
    private static Vector3 PositionOf(UIButton? button) => button == null ? Vector3.Zero : button.Transform.LocalPosition;

    private static void Move(UIButton? button, Vector3 position)
    {
        if (button != null)
        {
            button.Transform.LocalPosition = position;
        }
    }
}
