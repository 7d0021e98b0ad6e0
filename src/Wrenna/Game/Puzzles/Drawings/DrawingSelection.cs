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

    protected override void WhenEnabled() => EventManager.OnMenuElementClick += OnMenuElementClick;

    protected override void WhenDisabled() => EventManager.OnMenuElementClick -= OnMenuElementClick;

    public void OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        if (menu.title != MenuName || !element.title.Contains("Drawing", StringComparison.Ordinal))
        {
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
        if (n >= 2 && n - 2 < lCutscenes.Count)
        {
            lCutscenes[n - 2]?.Interact();
        }
    }

    /// <summary>Asks for the next choice, or judges five.</summary>
    public void ShowOptions()
    {
        GVar? choice = GlobalVariables.GetVariable("DrawingSelection");
        string chosen = choice == null ? "" : choice.TextValue;
        if (chosen.Length < ChoiceCount)
        {
            ShowPortraits();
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
