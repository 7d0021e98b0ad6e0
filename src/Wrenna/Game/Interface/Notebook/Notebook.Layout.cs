/*
 * Fits the notebook page to the device and language by choosing between a big and a regular set of
 * sprites, sizes and positions. RefreshUISize is the way in, called from Show and at the end of
 * RefreshNoteLabels; it lays out the background and rows, then both arrows, then the close button.
 * Each step looks up what it needs from the scene again and skips what is missing, so calling it
 * before the menu exists does nothing.
 */
namespace Wrenna;

// The page's look for the device and language: background, rows, arrows and the close button.
public sealed partial class Notebook
{
    private static Color CloseTint => new(0.22f, 0.408f, 0.627f, 1f);
    private static Color CloseWhite => new(1f, 1f, 1f, 0.9f);

    /// <summary>How far the big page stands above the picture's middle: centred, its foot would lie over the tops
    /// of the bag's row, which stays open beside the notebook in a conversation.</summary>
    private const float BigPageLift = 6f;

    public void RefreshUISize()
    {
        Initialize();
        Canvas? canvas = m_NotebookUI?.RuntimeCanvas;
        if (canvas == null)
        {
            return;
        }

        // Read once and passed down, so that the parts of the page agree on one set.
        bool big = ShowBigNotebook;
        LayoutGrid(canvas, big);
        LayoutArrow(m_LeftButton, big ? arrowbtnLeftBig : arrowbtnLeft, big ? arrowImgLeftBig : arrowImgLeft, big);
        LayoutArrow(m_RightButton, big ? arrowbtnRightBig : arrowbtnRight, big ? arrowImgRightBig : arrowImgRight,
            big);
        LayoutCloseButton(big);
    }

    private void LayoutGrid(Canvas canvas, bool big)
    {
        GridLayoutGroup? grid = canvas.SceneObject.GetComponentInChildren<GridLayoutGroup>(true);
        if (grid == null)
        {
            return;
        }

        // The page's background is the image on the grid's parent object.
        SceneObject? page = grid.SceneObject.Transform.Parent.Live()?.SceneObject;
        if (page != null && page.GetComponent<UIImage>().Live() is { } background)
        {
            Sprite? sprite = big ? noteBGBig : noteBGRegular;
            background.Sprite = sprite;
            if (sprite != null)
            {
                // The background takes the sprite's own size, because the big and regular pictures
                // need not match; with no sprite the old size stays.
                background.RectTransform.SizeDelta = SizeOf(sprite);
            }

            RectTransform pageRect = background.RectTransform;
            // The horizontal place is kept and the vertical one set afresh, so repeated calls do
            // not add up.
            pageRect.AnchoredPosition = new Vector2(pageRect.AnchoredPosition.X, big ? BigPageLift : 0f);
        }

        grid.CellSize = big ? noteCellSizeBig : noteCellSizeRegular;
        RectTransform gridRect = grid.RectTransform;
        gridRect.AnchoredPosition = new Vector2(gridRect.AnchoredPosition.X, GetOffsetY());
        // Chinese rows keep the font they have; the two fonts below are for the other languages.
        if (IsChinese)
        {
            return;
        }

        // Past the Chinese check, a big page means a phone-sized device, so this choice agrees
        // with the big flag.
        Font? font = Utility.IsDevicePhoneSize ? fontBig : fontRegular;
        foreach (MenuButton row in m_lMenuButtons)
        {
            if (row.uiText != null && font != null)
            {
                row.uiText.Font = font;
            }
        }
    }

    /// <summary>
    /// Places one arrow and its picture. An arrow without a live button is skipped, and one without
    /// a second image gets its position but no picture or size.
    /// </summary>
    private void LayoutArrow(MenuButton? arrow, Vector2 buttonPosition, Vector2 imagePosition, bool big)
    {
        if ((arrow?.uiButton).Live() is not { } button)
        {
            return;
        }

        button.RectTransform.AnchoredPosition = buttonPosition;
        UIImage[] images = button.SceneObject.GetComponentsInChildren<UIImage>(true);
        if (images.Length < 2)
        {
            return;
        }

        // The button's own image comes first; the arrow's picture is the second.
        UIImage image = images[1];
        image.Sprite = big ? arrowSpriteBig : arrowSpriteRegular;
        image.RectTransform.AnchoredPosition = imagePosition;
        if (image.Sprite != null)
        {
            image.RectTransform.SizeDelta = SizeOf(image.Sprite);
        }

        // The button's height follows the picture, so this must come after the picture has been
        // resized; its width is left as it was.
        button.RectTransform.SizeDelta = new Vector2(button.RectTransform.SizeDelta.X, image.RectTransform.SizeDelta.Y);
    }

    private void LayoutCloseButton(bool big)
    {
        if ((m_CloseButton?.uiButton).Live() is not { } button)
        {
            return;
        }

        UIImage? image = button.Image.Live() ?? button.SceneObject.GetComponent<UIImage>();
        if (big)
        {
            SetSprite(image, xSpriteBig);
            // The else branch is for Chinese on a device that is not phone-sized, since one of the
            // two conditions must hold for the page to be big.
            if (Utility.IsDevicePhoneSize || !IsChinese)
            {
                button.Transition = Stagio.UITransition.None;
                SetColour(image, CloseTint);
                // Switched off and on after the transition and tint are set; the button ends up
                // active even if it was inactive before.
                button.SceneObject.SetActive(false);
                button.SceneObject.SetActive(true);
            }
            else
            {
                button.Transition = Stagio.UITransition.ColorTint;
                SetColour(image, CloseWhite);
            }

            button.RectTransform.AnchoredPosition = new Vector2(-14f, -14f);
        }
        else
        {
            SetSprite(image, xSpriteRegular);
            SetColour(image, CloseWhite);
            button.Transition = Stagio.UITransition.ColorTint;
            button.RectTransform.AnchoredPosition = new Vector2(-11f, -11f);
        }

        // Runs after either branch, so the button is sized from the sprite just chosen.
        if (image.Live()?.Sprite is { } sprite)
        {
            button.RectTransform.SizeDelta = SizeOf(sprite);
        }
    }

    // A sprite cut from a sheet measures its own rectangle, not the sheet's.
    private static Vector2 SizeOf(Sprite sprite) => new(sprite.Rect.Width, sprite.Rect.Height);

    private static void SetSprite(UIImage? image, Sprite? sprite)
    {
        if (image != null)
        {
            image.Sprite = sprite;
        }
    }

    private static void SetColour(UIImage? image, Color colour)
    {
        if (image != null)
        {
            image.Color = colour;
        }
    }
}
