namespace Wrenna;

/// <summary>
/// Names the travel screen's places under their cards for a touch player, who has no pointer to rest on a card:
/// each name in the current language, wrapped to its card's column, fading in with its card and greyed with it. The
/// grid's rows move apart to make room for the tallest name, and the title, the grid and the board behind them are
/// laid out again so that the whole map stays clear of the bike row below it.
/// </summary>
public sealed class LocationNames : Component
{
    private const string LocationsMenu = "Locations";

    public RectTransform? Board;
    public RectTransform? Title;

    /// <summary>The name's line height against its font's, for two-line names that keep close to their card.</summary>
    public float LineSpacing = 10f / 12f;

    /// <summary>From a card to its name (whose first line has room above its letters), and from a name to the card
    /// below it.</summary>
    public float NameGap;
    public float RowGap = 1f;

    /// <summary>From a Chinese name, whose characters fill their line from top to bottom, to the card below it.</summary>
    public float ChineseRowGap = 3f;

    /// <summary>How high the title's top stands, and the highest it may be raised to.</summary>
    public float TitleTop = 68f;
    public float TitleTopLimit = 118f;

    /// <summary>From the title's top to the grid's, and the least it may come down to.</summary>
    public float TitleToGrid = 24f;
    public float MinTitleToGrid = 14f;

    /// <summary>The lowest the grid may reach, and the board behind it, above what lies under the map.</summary>
    public float GridFloor = -78f;
    public float Slack = 10f;
    public float BoardFloor = -81f;

    public float BoardAbove = 6f;
    public float BoardBelow = 14f;

    public Color GreyedColor = new(0.55f, 0.53f, 0.6f, 1f);

    private Color? nameColor;
    private int arranged;

    // The cards and their names, found once: the map's cards are authored and stay.
    private List<(UIButton Card, UIText? Name)>? cards;

    /// <summary>Whether the names are shown: while the player plays by touch.</summary>
    public static bool Shown => ZovuDededoz.settingsManager is { inputMethod: InputMethod.TouchScreen };

    protected override void LateFrame() => Arrange();

    /// <summary>Writes the names and lays the map out for them.</summary>
    public void Arrange()
    {
        if (GetComponent<GridLayoutGroup>().Live() is not { } grid || GetComponent<RectTransform>().Live() is not { } area)
        {
            return;
        }

        bool shown = Shown;
        int language = Options.GetLanguage();
        bool chinese = Options.GetLanguageName() == "Chinese";

        // As wide as the card's column short of a pixel, and even, so that a centred name stands on whole pixels.
        float width = 2f * MathF.Floor((grid.CellSize.X + grid.Spacing.X - 1f) / 2f);
        var state = new HashCode();
        state.Add(width);
        state.Add(grid.ConstraintCount);
        state.Add(grid.Spacing.Y);
        cards ??= [.. GetComponentsInChildren<UIButton>(true).Select(b => (b, NameOf(b)))];
        foreach ((UIButton button, UIText? name) in cards)
        {
            if (button == null || name == null)
            {
                continue;
            }

            UIImage? card = button.GetComponent<UIImage>();
            string text = shown && card != null && card.Enabled ? Label(button.SceneObject.Name, language) : "";
            if (name.Text != text)
            {
                name.Text = text;
            }

            name.LineSpacing = chinese ? 1f : LineSpacing;
            nameColor ??= name.Color;
            name.Color = button.Interactable ? nameColor.Value : GreyedColor;
            if (card != null)
            {
                name.CanvasRenderer.SetAlpha(card.CanvasRenderer.GetAlpha());
            }

            state.Add(text);
            state.Add(name.FontSize);
            state.Add(name.Font?.Name);
        }

        int key = state.ToHashCode();
        if (key == arranged)
        {
            return;
        }

        arranged = key;
        float tallest = 0f;
        foreach ((UIButton _, UIText? name) in cards)
        {
            if (name != null && name.Text.Length > 0)
            {
                tallest = MathF.Max(tallest, MathF.Ceiling(TextLayout.PreferredHeight(name.Text, name.Settings, width)));
            }
        }

        foreach ((UIButton _, UIText? name) in cards)
        {
            if (name != null && name.Transform is RectTransform rect)
            {
                rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width);
                rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, tallest);
                rect.AnchoredPosition = new Vector2(0f, -NameGap);
            }
        }

        float names = tallest > 0f ? NameGap + tallest : 0f;
        float spacing = names > 0f ? names + (chinese ? ChineseRowGap : RowGap) : grid.Spacing.X;
        if (grid.Spacing.Y != spacing)
        {
            grid.Spacing = new Vector2(grid.Spacing.X, spacing);
        }

        int columns = Math.Max(1, grid.ConstraintCount);
        int rows = (Transform.ChildCount + columns - 1) / columns;
        float height = (rows * grid.CellSize.Y) + (Math.Max(0, rows - 1) * spacing) + names;
        // A map that comes near what lies under it stands in the middle of the room there is, and when it is too
        // tall even so, its grid comes up under its title.
        float top = TitleTop, titleToGrid = TitleToGrid;
        if (top - titleToGrid - height < GridFloor + Slack)
        {
            // On whole pixels, or the pixel font's rows are drawn unevenly.
            top = MathF.Floor(MathF.Min(TitleTopLimit, MathF.Max(TitleTop, (TitleTopLimit + GridFloor + titleToGrid + height) / 2f)));
            titleToGrid = MathF.Max(MinTitleToGrid, MathF.Min(titleToGrid, top - GridFloor - height));
        }

        float gridTop = top - titleToGrid;
        float gridBottom = gridTop - height;
        area.SizeDelta = new Vector2(area.SizeDelta.X, height);
        area.AnchoredPosition = new Vector2(area.AnchoredPosition.X, gridTop - (height / 2f));
        if (Title != null)
        {
            // The title hangs from the top of the picture, half the reference height above the middle.
            Title.AnchoredPosition = new Vector2(Title.AnchoredPosition.X, top - (ReferenceHeight / 2f));
        }

        if (Board != null)
        {
            float boardTop = top + BoardAbove;
            float boardBottom = MathF.Max(gridBottom - BoardBelow, MathF.Min(gridBottom - 4f, BoardFloor));
            Board.SizeDelta = new Vector2(Board.SizeDelta.X, boardTop - boardBottom);
            Board.AnchoredPosition = new Vector2(Board.AnchoredPosition.X, (boardTop + boardBottom) / 2f);
        }
    }

    private const float ReferenceHeight = 240f;

    private static UIText? NameOf(UIButton button) =>
        button.Transform.Find("Name").Live()?.SceneObject.GetComponent<UIText>();

    // The place's name as the organiser labelled its card, in the language.
    private static string Label(string card, int language)
    {
        if (!ToggleInv.MenusReady || PlayerMenus.GetElementWithName(LocationsMenu, card) is not MenuButton element ||
            element.hotspotLabel.Length == 0)
        {
            return "";
        }

        return language <= 0 || ZovuDededoz.runtimeLanguages == null
            ? element.hotspotLabel
            : ZovuDededoz.runtimeLanguages.GetTranslation(element.hotspotLabel, element.hotspotLabelID, language);
    }
}
