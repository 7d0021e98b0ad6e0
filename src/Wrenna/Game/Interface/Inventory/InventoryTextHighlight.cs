/*
 * Fills and places the label of one slot, found from the number in the object's name. Selecting,
 * deselecting and scrolling call UpdateHighlight, which sets the text but keeps it hidden;
 * LateFrame then places it and shows it. WhenStarted must have found the box before a label can
 * appear.
 */
namespace Wrenna;

/// <summary>Shows the item's label beside the inventory slot that a controller player has selected.</summary>
public partial class InventoryTextHighlight : ControllerTextHighlight
{
    private const string SlotPrefix = "btnSlot";

    /// <summary>
    /// Counted from 0, while object names count from 1: "btnSlot3" gives 2.
    /// </summary>
    public int slotNumber;
    public MenuInventoryBox? invBox;
    public bool forceLabelWithoutCombineText;
    /// <summary>
    /// Raised by UpdateHighlight and taken down by the next LateFrame, so several updates in one
    /// frame lead to one placement.
    /// </summary>
    public bool updateTextNextLateUpdate;

    protected override void WhenStarted()
    {
        invBox = ToggleInv.GetInventoryMenu()?.GetElementWithName("InventoryBox") as MenuInventoryBox;
        string name = SceneObject.Name;
        // NumberStyles.None admits digits alone, so "btnSlot 3" and "btnSlot-1" are refused, as is
        // "btnSlot0" by the range test. A refused name also skips the base start.
        if (!name.StartsWith(SlotPrefix, StringComparison.Ordinal) ||
            !int.TryParse(name.AsSpan(SlotPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture,
                out int number) || number < 1)
        {
            Log.Error($"ERROR: An inventory label holder must be named \"{SlotPrefix}\" and a number from 1, not \"{name}\".",
                this);
            return;
        }

        slotNumber = number - 1;
        base.WhenStarted();
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        EventManager.OnMenuTurnOff += MenuTurnOff;
        EventManager.OnInventorySelect += InventorySelected;
        EventManager.OnInventoryDeselect += InventoryDeselected;
        EventManager.OnMenuElementShift += InventoryShift;
    }

    protected override void WhenDisabled()
    {
        EventManager.OnMenuTurnOff -= MenuTurnOff;
        EventManager.OnInventorySelect -= InventorySelected;
        EventManager.OnInventoryDeselect -= InventoryDeselected;
        EventManager.OnMenuElementShift -= InventoryShift;
        base.WhenDisabled();
    }

    public override void UpdateHighlight()
    {
        if (Text == null || invBox == null)
        {
            return;
        }

        int language = Options.GetLanguage();
        Text.Text = forceLabelWithoutCombineText
            ? invBox.GetLabel(slotNumber, language)
            : invBox.GetHotspotLabelOverride(slotNumber, language);
        // Hidden until LateFrame has moved it, so the new text is not drawn at the old text's
        // position.
        Text.Enabled = false;
        updateTextNextLateUpdate = true;
    }

    public override void Show()
    {
        // A selection made while the panel fades out must not bring the label back.
        if (ToggleInv.GetInventoryMenu() is { } menu && menu.IsFadingOut())
        {
            return;
        }

        base.Show();
    }

    protected override void LateFrame()
    {
        if (!updateTextNextLateUpdate)
        {
            return;
        }

        updateTextNextLateUpdate = false;
        if (Text == null || Highlight == null)
        {
            return;
        }

        Text.Enabled = true;
        RectTransform rect = Text.RectTransform;
        // Clamping to the screen sets both axes, but only the horizontal result is kept; the
        // authored height is put back. X is rounded to a whole unit, halves to the even one: 12.5
        // gives 12 and 13.5 gives 14.
        float y = rect.AnchoredPosition.Y;
        rect.Transform.Position = Utility.GetScreenClampedPosition(Text, Highlight.Position) + new Vector3(0f, 0f, 1f);
        rect.AnchoredPosition = new Vector2(MathF.Round(rect.AnchoredPosition.X, MidpointRounding.ToEven), y);
    }

    private void MenuTurnOff(Menu menu, bool isInstant)
    {
        if (menu.title == ToggleInv.InventoryMenu)
        {
            Hide();
        }
    }

    private void InventorySelected(InvItem item) => UpdateHighlight();

    private void InventoryDeselected(InvItem item)
    {
        // Raised for this one call, so the label loses the wording for the item just put down, and
        // later updates use the override again.
        forceLabelWithoutCombineText = true;
        UpdateHighlight();
        forceLabelWithoutCombineText = false;
    }

    private void InventoryShift(MenuElement element, QM_ShiftInventory shiftType) => UpdateHighlight();
}
