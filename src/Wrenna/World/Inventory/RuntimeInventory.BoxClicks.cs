// TODO: stand-in until the inventory's box clicks, count font and highlight drawing are built.
namespace QM;

public partial class RuntimeInventory
{
    /// <summary>The inventory's handling of a click on an inventory-box slot, reduced to the box's own handling.</summary>
    public void ProcessInventoryBoxClick(Menu? menu, MenuInventoryBox inventoryBox, int slot, MouseState mouseState)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        switch (inventoryBox.inventoryBoxType)
        {
            case QM_InventoryBoxType.Default:
            case QM_InventoryBoxType.DisplayLastSelected:
                QM_InteractionMethod method = settings == null ? QM_InteractionMethod.ContextSensitive
                    : settings.interactionMethod != QM_InteractionMethod.ContextSensitive &&
                      settings.inventoryInteractions == InventoryInteractions.Single
                        ? QM_InteractionMethod.ContextSensitive
                        : settings.interactionMethod;
                inventoryBox.HandleDefaultClick(mouseState, slot, method);
                menu?.Recalculate();
                break;
            case QM_InventoryBoxType.Container:
                inventoryBox.ClickContainer(mouseState, slot);
                menu?.Recalculate();
                break;
        }
    }

    public void SetFont(Font? font, int size, Color color, TextEffects textEffects)
    {
        countStyle = new PaintStyle { Font = font, FontSize = size, TextColor = color, Alignment = TextAnchor.MiddleCenter };
        countTextEffects = textEffects;
    }

    public void HighlightItemOffInstant()
    {
        highlightItem = null;
        highlightState = HighlightState.None;
        pulse = 0f;
    }

    public void DrawHighlighted(Rect rect)
    {
        if (highlightItem?.activeTex != null)
        {
            Paint.Picture(rect, highlightItem.activeTex, FitMode.Fit);
        }
    }
}
