/*
 * Compares in each frame whether an inventory item is active with the frame before: a start
 * creates the picture, an end destroys it, and in between it follows the cursor.
 */
namespace Wrenna;

/// <summary>Shows the picture of a desktop file that follows the pointer while the file is dragged.</summary>
public sealed class DragFile : Component
{
    public SceneObject? DragTemplate;

    public bool previouslyDragging;
    public SceneObject? drag;

    protected override void EachFrame()
    {
        // Returning before previouslyDragging is updated means that a drag which ends during the
        // pause is still noticed, and cleaned up, afterwards.
        if (ZovuDededoz.stateHandler is { } state && state.gameState == GameState.Paused)
        {
            return;
        }

        bool dragging = ZovuDededoz.playerInput is { } input && input.IsInvItemActive();
        if (dragging && !previouslyDragging)
        {
            StartDrag();
        }
        else if (!dragging && previouslyDragging && drag != null)
        {
            Destroy(drag);
            drag = null;
        }

        if (dragging && drag != null && StagioUICursor.GetCursorRect().Live() is { } cursor)
        {
            Vector3 at = cursor.LocalPosition;
            // Whole coordinates keep the picture on the unit grid; a half goes to the even
            // neighbour, so 2.5 becomes 2.
            drag.Transform.LocalPosition = new Vector3(
                MathF.Round(at.X, MidpointRounding.ToEven), MathF.Round(at.Y, MidpointRounding.ToEven),
                MathF.Round(at.Z, MidpointRounding.ToEven));
        }

        previouslyDragging = dragging;
    }

    private void StartDrag()
    {
        InvItem? item = ZovuDededoz.runtimeInventory?.selectedItem;
        // Other items leave drag null, and EachFrame then has nothing to move or destroy.
        if (item == null || !item.useCustomDragVisuals || DragTemplate == null)
        {
            return;
        }

        drag = Instantiate(DragTemplate, Transform);
        if (drag.GetComponent<UIImage>().Live() is { } image)
        {
            image.Sprite = item.tex == null
                ? null
                : Sprite.Create(item.tex, new Rect(0, 0, item.tex.Width, item.tex.Height), new Vector2(0.5f, 0.5f), 100f);
        }

        if (drag.GetComponentInChildren<UIText>(true).Live() is { } text)
        {
            text.Text = item.GetLabel(Options.GetLanguage());
        }
    }
}
