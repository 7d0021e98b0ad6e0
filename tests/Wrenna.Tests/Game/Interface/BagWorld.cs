/*
 * Builds a small inventory world in code, so that the bag and its panel can be tested without the
 * shipped scenes. Start gives InventoryWorld.Start callbacks that add the items, variables and
 * menus, set the input method and make the render camera; it then turns on the "InGame" menu and
 * leaves the "Inventory" panel for the test to open. Menu elements find their canvas objects by
 * number: the constant ID given to Rect comes back as linkedUiID or uiButtonID, so both must
 * change together. Disposing this world disposes the InventoryWorld beneath it.
 */
using Wrenna.Tests.Menus;
using Wrenna.Tests.World;

namespace Wrenna.Tests.Game.Interface;

/// <summary>
/// A room with the canvas-drawn "InGame" menu (the bag and the selected-item display) and the "Inventory" panel
/// (a row of eleven slots between two scroll buttons), the bag's two global Booleans, and the items of
/// <see cref="InventoryWorld"/> plus a few more so that the row can overflow.
/// </summary>
internal sealed class BagWorld : IDisposable
{
    /// <summary>
    /// The twelve extra items take ids 10 to 21, which leaves 30 free for File; more extras must
    /// stay below that.
    /// </summary>
    public const int FirstExtra = 10;
    public const int File = 30;
    /// <summary>
    /// Ids of the two global variables that Start adds, not of items.
    /// </summary>
    public const int IsInvDisabledID = 5;
    public const int IsInvInvisibleID = 6;
    public const float CellWidth = 40f;

    /// <summary>
    /// The sprites come in the order open, closed, disabled, which InGameMenu follows too.
    /// </summary>
    private BagWorld(InventoryWorld game, Sprite[] sprites)
    {
        Game = game;
        (Open, Closed, Disabled) = (sprites[0], sprites[1], sprites[2]);
    }

    public InventoryWorld Game { get; }

    public RuntimeInventory Inventory => Game.Inventory;

    public Menu InGame => PlayerMenus.GetMenuWithName("InGame")!;

    public Menu Panel => PlayerMenus.GetMenuWithName("Inventory")!;

    public ToggleInv Bag => ToggleInv.GetInstance()!;

    public SelectedInv Selected => Bag.selectedInventory!;

    public MenuInventoryBox Box => (MenuInventoryBox)Panel.GetElementWithName("InventoryBox")!;

    public MenuButton Left => (MenuButton)Panel.GetElementWithName("ShiftLeft")!;

    public MenuButton Right => (MenuButton)Panel.GetElementWithName("ShiftRight")!;

    public StateHandler State => ZovuDededoz.stateHandler!;

    public Sprite Open { get; }

    public Sprite Closed { get; }

    public Sprite Disabled { get; }

    /// <summary>What the bag shows: "open", "closed" or "disabled".</summary>
    public string BagState
    {
        get
        {
            // Sprites are compared as objects, so the three made in Start must stay distinct; any
            // other picture, or no picture, reads as "none".
            Sprite? shown = Bag.thisButton!.Image!.Sprite;
            return shown == Open ? "open" : shown == Closed ? "closed" : shown == Disabled ? "disabled" : "none";
        }
    }

    /// <summary>
    /// The configure callback runs after the items, variables and menus have been added, so a test
    /// can alter or extend any of them before the game starts.
    /// </summary>
    public static BagWorld Start(Action<InventoryManager, InventoryWorld>? configure = null,
        InputMethod input = InputMethod.MouseAndKeyboard)
    {
        // Made out here because the callback fills it and the constructor reads it afterwards.
        var sprites = new Sprite[3];
        InventoryWorld game = InventoryWorld.Start((asset, world) =>
        {
            for (int i = 0; i < 12; i++)
            {
                // Labels count from 0 while ids count from 10: "thing0" is item 10 and "thing11"
                // is item 21.
                asset.items.Add(new InvItem(FirstExtra + i) { label = "thing" + i, altLabel = "thing" + i });
            }

            asset.items.Add(new InvItem(File)
            {
                label = "file",
                altLabel = "file",
                binID = global::Wrenna.Inventory.FileCategory,
            });
            VariablesManager variables = world.World.References.variablesManager!;
            // This variable is linked to a custom script, while IsInvInvisible below keeps the
            // default link.
            variables.vars.Add(new GVar
            {
                id = IsInvDisabledID,
                label = "IsInvDisabled",
                type = VariableType.Boolean,
                link = VarLink.CustomScript,
            });
            variables.vars.Add(new GVar { id = IsInvInvisibleID, label = "IsInvInvisible", type = VariableType.Boolean });
            // The sprites must exist before InGameMenu is called, since it copies them into the
            // bag's fields.
            for (int i = 0; i < 3; i++)
            {
                sprites[i] = Sprite.Create(new Texture2D(4, 4) { Name = "bag" + i }, new Rect(0, 0, 4, 4),
                    new Vector2(0.5f, 0.5f));
            }

            MenuManager menus = world.World.References.menuManager!;
            menus.menus.Add(InGameMenu(sprites));
            menus.menus.Add(PanelMenu());
            configure?.Invoke(asset, world);
        }, settings => settings.inputMethod = input, _ =>
        {
            // The bag and the panel place themselves by the picture of the render camera.
            Camera render = new SceneObject("CamRender", typeof(Camera)).GetComponent<Camera>()!;
            render.Orthographic = true;
            render.OrthographicSize = 6f;
            render.Transform.Position = new Vector3(0f, 0f, -10f);
        });
        var made = new BagWorld(game, sprites);
        // Turned on without a fade, then given three frames to settle before a test looks at it.
        made.InGame.TurnOn(false);
        made.Frames(3);
        return made;
    }

    /// <summary>
    /// A constantID of 0 is for rects that no menu element has to find, such as icons and labels.
    /// </summary>
    internal static RectTransform Rect(string name, Transform parent, float x, float y, float width, float height,
        int constantID = 0) => CanvasMenus.Rect(name, parent, x, y, width, height, constantID);

    internal static SceneObject CanvasTemplate(string name)
    {
        SceneObject canvas = CanvasMenus.Canvas(name);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(428f, 240f);
        return canvas;
    }

    /// <summary>
    /// The linkedID must equal the constantID of the rect that carries the button on the canvas.
    /// </summary>
    internal static MenuButton Button(int id, string title, int linkedID) =>
        CanvasMenus.Element<MenuButton>(id, title, button => button.linkedUiID = linkedID);

    private static Menu InGameMenu(Sprite[] sprites)
    {
        SceneObject canvas = CanvasTemplate("InGameCanvas");
        RectTransform bagRect = Rect("InvButton", canvas.Transform, 6f, 4f, 27f, 24f, 101);
        // Authored greyed out: the bag comes alive when the game enters normal play.
        bagRect.SceneObject.AddComponent<UIImage>().Sprite = sprites[2];
        UIButton bagButton = bagRect.SceneObject.AddComponent<UIButton>();
        bagButton.TargetGraphic = bagRect.SceneObject.GetComponent<UIImage>();
        bagRect.SceneObject.AddComponent<CanvasGroup>();
        bagRect.SceneObject.AddComponent<AutoAlignAspect>();
        ToggleInv bag = bagRect.SceneObject.AddComponent<ToggleInv>();
        // References that the bag needs are set by hand, as this canvas is put together in code.
        bag.thisButton = bagButton;
        (bag.sprBagOpen, bag.sprBagClosed, bag.sprBagDisabled) = (sprites[0], sprites[1], sprites[2]);
        RectTransform iconRect = Rect("BagIcon", bagRect.Transform, 20f, 0f, 8f, 8f);
        iconRect.SceneObject.AddComponent<UIImage>();
        bag.controllerButton = iconRect.SceneObject.AddComponent<ControllerButtonIcon>();

        RectTransform selectedRect = Rect("SelectedInv", canvas.Transform, 6f, 40f, 20f, 20f, 102);
        UIImage selectedImage = selectedRect.SceneObject.AddComponent<UIImage>();
        selectedImage.Color = new Color(1f, 1f, 1f, 0.9f);
        selectedRect.SceneObject.AddComponent<UIButton>().TargetGraphic = selectedImage;
        SelectedInv selected = selectedRect.SceneObject.AddComponent<SelectedInv>();
        // The selected-item display is told where the bag is, and the bag in turn is given the
        // display, so each can reach the other.
        selected.InventoryBagPosition = bagRect;
        bag.selectedInventory = selected;

        MenuButton bagElement = Button(0, "InvButton", 101);
        // Hiding this element only makes the button unresponsive, so the bag stays in view and can
        // show its disabled picture.
        bagElement.uiSelectableHideStyle = UISelectableHideStyle.DisableInteractability;
        return CanvasMenus.Definition("InGame", 10, canvas, bagElement, Button(1, "SelectedInv", 102));
    }

    private static Menu PanelMenu()
    {
        SceneObject canvas = CanvasTemplate("InventoryCanvas");
        // Wide enough for the whole row: eleven cells of 40 with ten gaps of 3 take 470 of the
        // 480.
        RectTransform root = Rect("Row", canvas.Transform, 0f, 0f, 480f, 30f);
        root.SceneObject.AddComponent<AutoAlignAspect>();
        GridLayoutGroup grid = root.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(CellWidth, 24f);
        grid.Spacing = new Vector2(3f, 0f);
        // One fixed row, so the slots run sideways and never wrap onto a second line.
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 1;
        Inventory panel = canvas.AddComponent<global::Wrenna.Inventory>();
        panel.m_Grid = grid;
        panel.m_InvRoot = root;
        var slots = new UISlot[11];
        for (int i = 0; i < 11; i++)
        {
            // Names count from 1 and constant IDs from 200: the first slot is btnSlot1 with 200,
            // the last btnSlot11 with 210.
            RectTransform slot = Rect("btnSlot" + (i + 1), root.Transform, 0f, 0f, CellWidth, 24f, 200 + i);
            UIImage image = slot.SceneObject.AddComponent<UIImage>();
            slot.SceneObject.AddComponent<InventoryButton>().TargetGraphic = image;

            // The slot's own text (the box writes the count there) comes before the label holder's.
            Rect("Count", slot.Transform, 0f, 0f, CellWidth, 24f).SceneObject.AddComponent<UIText>();
            RectTransform holder = Rect("LabelHolder", slot.Transform, 0f, 26f, 40f, 10f);
            RectTransform label = Rect("Label", holder.Transform, 0f, 0f, 40f, 10f);
            label.SceneObject.AddComponent<UIText>();
            // The highlight is given the holder, with the label inside it, and not the text
            // itself.
            slot.SceneObject.AddComponent<InventoryTextHighlight>().Highlight = holder.Transform;
            slots[i] = new UISlot { uiButtonID = 200 + i };
        }

        // The scroll buttons' ids, 301 and 302, lie clear of the slots' 200 to 210.
        foreach ((string title, int id, float x) in new[] { ("ShiftLeft", 301, 0f), ("ShiftRight", 302, 400f) })
        {
            RectTransform rect = Rect(title, canvas.Transform, x, 0f, 14f, 24f, id);
            UIImage image = rect.SceneObject.AddComponent<UIImage>();
            UIButton button = rect.SceneObject.AddComponent<UIButton>();
            button.TargetGraphic = image;

            // Navigation runs along the slots; the scroll buttons are reached by running off the row.
            button.Navigation = UINavigation.DefaultNavigation with { Mode = NavigationMode.None };
        }

        // The panel opens only when it is told to, and with a fade speed of 0 it has no fade to
        // wait for.
        var menu = new Menu
        {
            title = "Inventory",
            ID = 11,
            menuSource = MenuSource.StagioUiPrefab,
            canvas = canvas.GetComponent<Canvas>(),
            appearType = AppearType.Manual,
            fadeSpeed = 0f,
        };
        var box = new MenuInventoryBox();
        // Declare comes before the settings below, so that those are the values that stand.
        box.Declare();
        box.ID = 0;
        box.title = "InventoryBox";
        // Must match the length of the slots array, one canvas button for each place in the box.
        box.maxSlots = 11;
        box.uiSlots = slots;
        // The box shows only items whose binID is in this list, so an item that a test expects in
        // the row needs one of these four categories.
        box.limitToCategory = true;
        box.categoryIDs = [-1, 0, 1, 2];
        menu.elements.Add(box);
        foreach ((string title, int id, QM_ShiftInventory shift) in new[]
                 {
                     ("ShiftLeft", 301, QM_ShiftInventory.ShiftPrevious), ("ShiftRight", 302, QM_ShiftInventory.ShiftNext),
                 })
        {
            // One number serves both as the element's ID and as the link to the scroll button's
            // rect on the canvas.
            MenuButton button = Button(id, title, id);
            button.buttonClickType = QM_ButtonClickType.OffsetElementSlot;
            // The button finds the box it scrolls by title, so this must stay equal to box.title
            // above.
            button.inventoryBoxTitle = "InventoryBox";
            button.shiftInventory = shift;
            menu.elements.Add(button);
        }

        return menu;
    }

    public void Frames(int count = 1) => Game.World.Host.RunFrames(count);

    /// <summary>
    /// Adds the extras in order from item 10, starting there again at each call. Carry(12) holds
    /// items 10 to 21, one more than the eleven slots, which is enough to make the row scroll; 12
    /// is also the highest count with items defined for it.
    /// </summary>
    public void Carry(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Inventory.Add(FirstExtra + i);
        }
    }

    public void Dispose() => Game.Dispose();
}
