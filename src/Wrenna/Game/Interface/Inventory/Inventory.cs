/*
 * Computes how many slots fit on the screen and keeps the box, the grid padding and the scroll
 * buttons in step with that number. OnAspectChanged does the full layout: it sets m_ActualWidth
 * and box.maxSlots and ends in RefreshInventory, which relies on both and can also run alone after
 * a scroll. Item changes, aspect changes and a conversation starting or ending take the full path.
 * EachFrame and OnMenuHover click the scroll buttons for a held item and share m_Timer as the
 * delay between clicks.
 */
namespace Wrenna;

/// <summary>
/// The inventory panel's row of slots: fits it to the screen, shows the scroll buttons only when the items do not
/// fit, dims a scroll button that cannot scroll, and keeps scrolling while a held item rests on a scroll button. In a
/// conversation, where Wrenna's portrait takes the satchel's corner, the row starts beside the portrait.
/// </summary>
public partial class Inventory : Component
{
    /// <summary>The category of the computer's files, which share the inventory but never show in the panel.</summary>
    public const int FileCategory = 3;

    /// <summary>How far from the satchel's side the row starts in a conversation: Wrenna's portrait reaches 54 units
    /// in, and the row's first slot, with its padding, begins 34 in.</summary>
    public const float PortraitRoom = 23f;

    /// <summary>
    /// InventoryButton and InventoryTextHighlight look up the same title as a literal, so a change
    /// here must be made there too.
    /// </summary>
    private const string BoxElement = "InventoryBox";
    private const string LeftElement = "ShiftLeft";
    private const string RightElement = "ShiftRight";

    public GridLayoutGroup? m_Grid;
    public RectTransform? m_InvRoot;
    public float m_Offset;
    public float m_ActualWidth;
    /// <summary>
    /// Slots that fit with no scroll buttons shown; box.maxSlots can be lower, once their room is
    /// taken off.
    /// </summary>
    public int m_ActualMaxSlots;
    /// <summary>
    /// Seconds left until a held item resting on a scroll button scrolls again; at zero the next
    /// frame on a button scrolls.
    /// </summary>
    public float m_Timer;
    /// <summary>
    /// The conversation state that the present layout was made for; EachFrame compares it with the
    /// live one to notice a change.
    /// </summary>
    public bool m_BesidePortrait;

    /// <summary>Where the left scroll button stands as authored, beside the satchel at its usual place; it moves
    /// along with the row when the row starts further in.</summary>
    private float? leftArrowX;

    public static int InventoryItemCount =>
        ZovuDededoz.runtimeInventory is { } inventory
            ? inventory.localItems.Count(i => i != null && i.binID != FileCategory)
            : 0;

    private static Menu? PanelMenu => ToggleInv.GetInventoryMenu();

    private static MenuInventoryBox? Box(Menu? menu) => menu?.GetElementWithName(BoxElement) as MenuInventoryBox;

    private static MenuButton? Button(Menu? menu, string title) => menu?.GetElementWithName(title) as MenuButton;

    public void OnAspectChanged()
    {
        // Recorded before the early return below, so that EachFrame does not repeat the layout on
        // each frame while the box is missing.
        m_BesidePortrait = Notebook.IsInDialog;
        Menu? menu = PanelMenu;
        MenuInventoryBox? box = Box(menu);
        if (box == null || m_Grid == null)
        {
            return;
        }

        float aspect = CustomCamera2D.GetAspectRatio(true);
        float pad = Utility.IsMobileBuild() ? 29f : 0f;
        if (m_BesidePortrait)
        {
            // The larger of the two insets wins; they are not added. On a mobile build 29 already
            // exceeds the portrait's 23, so a conversation moves nothing there.
            pad = Math.Max(pad, PortraitRoom);
        }

        float cell = m_Grid.CellSize.X;
        float spacing = m_Grid.Spacing.X;
        m_Offset = pad + cell;
        if (m_InvRoot != null)
        {
            // Both edges get the same inset, so the root moves sideways and keeps its width. The
            // width is read first because changing an offset changes the size.
            float width = m_InvRoot.SizeDelta.X;
            m_InvRoot.OffsetMax = new Vector2(pad + width, m_InvRoot.OffsetMax.Y);
            m_InvRoot.OffsetMin = new Vector2(pad, m_InvRoot.OffsetMin.Y);
            LayoutRebuilder.ForceRebuildLayoutImmediate(m_InvRoot);
            m_InvRoot.GetComponent<AutoAlignAspect>().Live()?.RefreshOrgOffset();
        }

        // An aspect within 0.01 of 16:9 takes the native width as it is, so a rounded ratio cannot
        // shift the layout by a fraction; other aspects derive the width from the native height.
        float screenWidth = Utility.FastFloatApproximate(aspect, 16f / 9f, 0.01f)
            ? CustomCamera2D.NativeResX
            : aspect * CustomCamera2D.NativeResY;
        m_ActualWidth = screenWidth - m_Offset;
        // A row of n slots has only n - 1 gaps, so one spacing is added to the width before
        // dividing. With cells of 30 and a spacing of 3, a width of 327 gives 330 / 33 = 10 slots.
        m_ActualMaxSlots = (int)((m_ActualWidth + spacing) / (spacing + cell));
        int slots = m_ActualMaxSlots;
        if (InventoryItemCount > m_ActualMaxSlots)
        {
            // The scroll buttons need room.
            m_ActualWidth -= 34f;
            // With the same cells, the width of 327 shrinks to 293, and 296 / 33 is cut to 8
            // slots.
            slots = (int)((m_ActualWidth + spacing) / (spacing + cell));
        }

        // At least one slot stays even where the width has no room for it, so the shift amounts
        // set below are never zero.
        box.maxSlots = Math.Clamp(slots, 1, 11);
        MenuButton? left = Button(menu, LeftElement);
        MenuButton? right = Button(menu, RightElement);
        PlaceLeftArrow(left, pad);
        if (left != null)
        {
            // Hidden for now; RefreshInventory below shows it again if the items exceed the slots.
            left.IsVisible = false;
        }

        if (left != null && right != null)
        {
            // One click turns a whole page, so the shift must follow maxSlots whenever that
            // changes.
            left.shiftAmount = box.maxSlots;
            right.shiftAmount = box.maxSlots;
        }

        RefreshInventory();
    }

    /// <summary>Keeps the left scroll button beside the row's start: where the satchel moves in for a touch screen,
    /// or the portrait takes its corner, the button would otherwise be drawn over them.</summary>
    private void PlaceLeftArrow(MenuButton? left, float pad)
    {
        if (left?.uiButton.Live() is not { } button)
        {
            return;
        }

        RectTransform rect = button.RectTransform;
        AutoAlignAspect? aligner = rect.GetComponent<AutoAlignAspect>();
        // Captured once, before the first move. Without this, each layout would add its inset to
        // the last one: from an authored 40, an inset of 23 gives 63, and a later inset of 0 must
        // lead back to 40.
        leftArrowX ??= aligner != null ? aligner.m_OrgX : rect.AnchoredPosition.X;
        rect.AnchoredPosition = new Vector2(leftArrowX.Value + pad, rect.AnchoredPosition.Y);
        if (aligner != null)
        {
            aligner.RefreshOrgOffset();
            aligner.UpdateAspect();
        }
    }

    /// <summary>
    /// Needs maxSlots and m_ActualWidth from an earlier OnAspectChanged; it does not measure the
    /// screen itself. It returns without changes if the menu, its canvas, the box or either scroll
    /// button is missing.
    /// </summary>
    public void RefreshInventory()
    {
        Menu? menu = PanelMenu;
        MenuInventoryBox? box = Box(menu);
        MenuButton? left = Button(menu, LeftElement);
        MenuButton? right = Button(menu, RightElement);
        if (menu?.RuntimeCanvas == null || box == null || left == null || right == null)
        {
            return;
        }

        GridLayoutGroup? grid = menu.RuntimeCanvas.GetComponentInChildren<GridLayoutGroup>(true);
        if (grid == null)
        {
            return;
        }

        int count = InventoryItemCount;
        int offset = box.offset;
        if (count > box.maxSlots)
        {
            box.slotSpacing = 4f;
            grid.Spacing = new Vector2(4f, grid.Spacing.Y);
            left.IsVisible = true;
            right.IsVisible = true;
            SetScrollActive(left, offset > 0);
            // Active while items remain beyond the page. With 20 items and 8 slots, offset 8
            // leaves 12, more than 8, so it can scroll; offset 16 leaves 4, so it is dimmed.
            SetScrollActive(right, count - offset > box.maxSlots);
            // Changes the look alone: unlike SetScrollActive, it leaves the buttons' clickable
            // flags as they were just set.
            if (ToggleInv.IsUsingController && ZovuDededoz.stateHandler is { gameState: GameState.Cutscene })
            {
                SetScrollAlpha(left, 0.2f);
                SetScrollAlpha(right, 0.2f);
            }

            GridLayoutGroup own = m_Grid.Live() ?? grid;
            float step = own.Spacing.X + own.CellSize.X;
            // Centres the row in the free width, less 2 units. With a width of 293, 8 slots and a
            // step of 34 with spacing 4, the row takes 268, half of the remaining 25 is 12.5, cut
            // to 12, and the padding is 10.
            grid.Padding.Left = (int)((m_ActualWidth - ((step * box.maxSlots) - own.Spacing.X)) * 0.5f) - 2;
        }
        else
        {
            box.slotSpacing = 3f;
            grid.Spacing = new Vector2(3f, grid.Spacing.Y);
            // All items fit on one page, so an offset left from a longer list would hide the first
            // ones.
            box.ResetOffset();
            grid.Padding.Left = -14;
            left.IsVisible = false;
            right.IsVisible = false;
        }

        box.RecalculateSize(menu.menuSource);

        // The slots that the box shows have changed: place them at once.
        LayoutRebuilder.ForceRebuildLayoutImmediate(grid.RectTransform);
        // Reads box.offset again, because ResetOffset may have changed it since the local copy was
        // taken.
        int shown = count - box.offset;
        InventoryButton[] buttons = grid.GetComponentsInChildren<InventoryButton>(true);
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i].GetComponent<UIImage>().Live() is { } image)
            {
                // Slots without an item stop taking the pointer.
                // InventoryButton.IsSelectableActive reads this same flag to find where the row
                // ends, so it steers controller navigation too.
                image.RaycastTarget = i < box.numSlots && i < shown;
            }
        }
    }

    private static void SetScrollActive(MenuButton button, bool active)
    {
        SetScrollAlpha(button, active ? 0.8f : 0.2f);
        if (button.uiButton != null)
        {
            button.uiButton.Enabled = active;
            button.uiButton.Interactable = active;
        }

        // EachFrame and OnMenuHover test this flag, so a dimmed button is not clicked by a held
        // item either.
        button.isClickable = active;
    }

    private static void SetScrollAlpha(MenuButton button, float alpha)
    {
        if (button.uiButton != null && button.uiButton.GetComponent<UIImage>().Live() is { } image)
        {
            image.Color = new Color(1f, 1f, 1f, alpha);
        }
    }

    protected override void WhenEnabled()
    {
        EventManager.OnInventoryAdd += OnInventoryChange;
        EventManager.OnInventoryRemove += OnInventoryChange;
        EventManager.OnMenuElementClick += OnMenuElementClick;
        EventManager.OnMouseOverMenu += OnMenuHover;
        EventManager.OnInventorySelect += OnInventorySelect;
        EventManager.OnEnterGameState += OnEnterGameState;
        CustomCamera2D.OnAspectChanged += OnAspectChanged;
        // Changes made while this was disabled raised no handler here, so the layout is computed
        // anew.
        OnAspectChanged();
    }

    protected override void WhenDisabled()
    {
        EventManager.OnInventoryAdd -= OnInventoryChange;
        EventManager.OnInventoryRemove -= OnInventoryChange;
        EventManager.OnMenuElementClick -= OnMenuElementClick;
        EventManager.OnMouseOverMenu -= OnMenuHover;
        EventManager.OnInventorySelect -= OnInventorySelect;
        EventManager.OnEnterGameState -= OnEnterGameState;
        CustomCamera2D.OnAspectChanged -= OnAspectChanged;
    }

    /// <summary>
    /// A refresh alone would not do: crossing the number that fits brings or removes the scroll
    /// buttons, which changes the width and maxSlots.
    /// </summary>
    private void OnInventoryChange(InvItem item, int amount) => OnAspectChanged();

    /// <summary>
    /// With no delay left, a newly selected item scrolls on the first frame it rests on a scroll
    /// button.
    /// </summary>
    private void OnInventorySelect(InvItem item) => m_Timer = 0f;

    private void OnEnterGameState(GameState state)
    {
        // The dimming in a cutscene applies under controller play alone, so other input needs no
        // refresh here.
        if (ToggleInv.IsUsingController)
        {
            RefreshInventory();
        }
    }

    private static bool IsItemHeld => ZovuDededoz.playerInput is { } input && input.IsInvItemActive();

    private void OnMenuHover(Menu menu, MenuElement element, int slot)
    {
        if (menu.title == ToggleInv.InventoryMenu && element is MenuButton
            {
                buttonClickType: QM_ButtonClickType.OffsetElementSlot, isClickable: true,
            } button && IsItemHeld)
        {
            m_Timer = 0f;
            button.ProcessClick(menu, 0, MouseState.Normal);
        }
    }

    protected override void EachFrame()
    {
        if (Notebook.IsInDialog != m_BesidePortrait)
        {
            OnAspectChanged();
        }

        Menu? menu = PanelMenu;
        if (menu == null || !IsItemHeld || ZovuDededoz.stateHandler is not { gameState: GameState.Normal })
        {
            m_Timer = 0f;
            return;
        }

        foreach (string title in new[] { LeftElement, RightElement })
        {
            MenuButton? button = Button(menu, title);
            if (button is { isClickable: true, IsVisible: true } && IsPointerOver(menu, button))
            {
                // Starting from 0, the first frame goes below zero and clicks at once; the timer
                // is then 0.6, so the next click comes after 0.6 seconds of rest on the button.
                m_Timer -= Time.DeltaTime;
                if (m_Timer < 0f)
                {
                    m_Timer = 0.6f;
                    button.ProcessClick(menu, 0, MouseState.Normal);
                }

                // Leaves before the reset at the end, which would otherwise wipe the delay and
                // scroll on each frame.
                return;
            }
        }

        m_Timer = 0f;
    }

    private static bool IsPointerOver(Menu menu, MenuButton button)
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        if (input == null || button.uiButton == null)
        {
            return false;
        }

        Vector2 point = Menu.ConvertScreenPosToUIPos(input.GetInvertedMouse());
        Camera? camera = menu.RuntimeCanvas == null ? null : menu.RuntimeCanvas.WorldCamera;
        return RectTransformUtility.RectangleContainsScreenPoint(button.uiButton.RectTransform, point, camera);
    }

    private void OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        if (menu.title == ToggleInv.InventoryMenu && element is MenuButton
            {
                buttonClickType: QM_ButtonClickType.OffsetElementSlot,
            })
        {
            // The click may have moved the offset, so the scroll buttons' dimming and the slots'
            // pointer flags must be worked out again.
            RefreshInventory();
        }
        else if (element is MenuInventoryBox box && !Notebook.IsNotebookOpen() &&
                 slot < InventoryItemCount - box.offset)
        {
            ZovuDededoz.playerInteraction?.StopMovingToHotspot();
        }
    }
}
