namespace Wrenna;

/// <summary>Closes the menu of a label that follows the cursor once an inventory item starts being dragged.</summary>
public class CursorLabel : Component
{
    public DragState LastDragState = DragState.None;
    public Canvas? canvas;

    protected override void EachFrame()
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        if (input == null || input.dragState == LastDragState)
        {
            return;
        }

        LastDragState = input.dragState;
        if (LastDragState == DragState.Inventory)
        {
            ZovuDededoz.playerMenus?.GetMenuWithCanvas(canvas)?.ForceOff(false);
        }
    }
}
