using System.Globalization;

namespace Wrenna;

/// <summary>
/// The player chooses the children's drawings in an order; each choice plays its drawing's cutscene, and five
/// choices are judged against the answer.
/// </summary>
public sealed class DrawingSelection : Component
{
    private const string MenuName = "DrawingSelection";
    private const int ChoiceCount = 5;

    public List<ActionListAsset?> lCutscenes = [];
    public string CorrectCombo = "";
    public ActionListAsset? Success;
    public ActionListAsset? Failure;
    public Char? Nathan;

    // A pick hides the table while its line plays. A click that ends the line early lands where a drawing lay, and
    // a player clicking quickly means it as the next pick: it is kept, and taken as soon as the table is back.
    private string? heldPick;
    private bool lineAfterPick;

    protected override void WhenEnabled() => EventManager.OnMenuElementClick += OnMenuElementClick;

    protected override void WhenDisabled() => EventManager.OnMenuElementClick -= OnMenuElementClick;

    protected override void WhenDestroyed() => EventManager.OnStopSpeech -= OnLineStopped;

    public void OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        if (menu.title != MenuName)
        {
            return;
        }

        if (!element.title.Contains("Drawing", StringComparison.Ordinal))
        {
            StopHolding();
            return;
        }

        string number = element.title.Replace("Drawing", "", StringComparison.Ordinal);
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
        {
            Log.Warning("WARNING: The drawing choice \"" + element.title + "\" names no drawing number.", this);
            return;
        }

        if (element is MenuButton button)
        {
            button.IsVisible = false;
            button.SetUIInteractableState(false);
        }

        if (GlobalVariables.GetVariable("DrawingSelection") is { } choice)
        {
            choice.SetStringValue(choice.TextValue + number);
        }

        menu.TurnOff(true, 0f);
        heldPick = null;
        lineAfterPick = true;
        EventManager.OnStopSpeech -= OnLineStopped;
        EventManager.OnStopSpeech += OnLineStopped;
        if (n >= 2 && n - 2 < lCutscenes.Count)
        {
            lCutscenes[n - 2]?.Interact();
        }
    }

    /// <summary>A line ends while the table is hidden after a pick: when a click ended it, the drawing that lies
    /// where it landed (and is still to be picked) is held for the table's return.</summary>
    private void OnLineStopped(Char? speaker)
    {
        if (!lineAfterPick || ZovuDededoz.playerInput is not { } input
            || input.GetMouseState() is not (MouseState.SingleClick or MouseState.DoubleClick))
        {
            return;
        }

        heldPick = DrawingAt(CustomRayCaster.ScreenToUI(input.GetCurrentMousePosition()));
    }

    private string? DrawingAt(Vector2 picturePoint)
    {
        Camera? render = Cameras.GetCamRender();
        Menu? menu = PlayerMenus.GetMenuWithName(MenuName);
        if (render == null || menu == null)
        {
            return null;
        }

        foreach (MenuButton button in menu.elements.OfType<MenuButton>())
        {
            if (button.title.StartsWith("Drawing", StringComparison.Ordinal) && button.IsVisible
                && Transform.Find(button.title) is RectTransform rect
                && RectTransformUtility.RectangleContainsScreenPoint(rect, picturePoint, render))
            {
                return button.title;
            }
        }

        return null;
    }

    private void StopHolding()
    {
        heldPick = null;
        lineAfterPick = false;
        EventManager.OnStopSpeech -= OnLineStopped;
    }

    /// <summary>Asks for the next choice, or judges five.</summary>
    public void ShowOptions()
    {
        GVar? choice = GlobalVariables.GetVariable("DrawingSelection");
        string chosen = choice == null ? "" : choice.TextValue;
        string? held = heldPick;
        StopHolding();
        if (chosen.Length < ChoiceCount)
        {
            ShowPortraits();
            if (held != null && PlayerMenus.GetMenuWithName(MenuName) is { } table
                && table.GetElementWithName(held) is MenuButton { IsVisible: true } drawing)
            {
                OnMenuElementClick(table, drawing, 0, 0);
            }

            return;
        }

        Menu? menu = PlayerMenus.GetMenuWithName(MenuName);
        menu?.TurnOff(false, 0f);
        if (chosen == CorrectCombo)
        {
            Success?.Interact();
            return;
        }

        choice?.SetStringValue("");
        if (menu != null)
        {
            foreach (MenuButton button in menu.elements.OfType<MenuButton>())
            {
                button.IsVisible = true;
            }
        }

        Failure?.Interact();
    }

    public void ShowPortraits()
    {
        Canvas? canvas = PlayerMenus.GetMenuWithName("Portraits")?.runtimeCanvas;
        Portraits? portraits = canvas == null ? null : canvas.GetComponent<Portraits>();
        Player? player = ZovuDededoz.player;
        if (portraits == null || player == null)
        {
            return;
        }

        player.ClearExpression();
        portraits.SetLeftPortrait(player.portraitIcon);
        if (Nathan != null)
        {
            Nathan.ClearExpression();
            portraits.SetRightPortrait(Nathan.GetPortrait());
        }

        portraits.ShowPortraits();
    }
}
