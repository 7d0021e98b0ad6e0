/*
 * Builds a small game world in code for tests of the notebook menu and its portraits. Start fills
 * the managers with items and menus, registers Furnish as the room's builder, loads the room and
 * only then hands over the notebook. Tests then act through Click and Settle and read back Asked,
 * Called and Ended, which listeners on EventManager.OnBeginActionList fill as action lists begin.
 * Menu elements and canvas objects are built by separate methods that agree only through numbers:
 * an element's linkedUiID has to equal the constantID of its object, so both sides must count in
 * the same order.
 */
using Wrenna.Tests.Core;
using Wrenna.Tests.Menus;

namespace Wrenna.Tests.Game.Interface;

/// <summary>
/// A room with the menus "Notebook" and "Portraits" drawn on canvases of the scene, a player carrying the notebook
/// (item 0), and a questioned character "Sheriff" with the game's extension, a Constant ID, a hotspot and a portrait.
/// </summary>
internal sealed class NotebookWorld : IDisposable
{
    public const string Room = "Office";
    public const int SheriffID = 501;
    public const int KeyItemID = 3;
    /// <summary>
    /// Each canvas takes its base number as its own Constant ID, and the objects on it count up
    /// from base + 1. The notebook uses 9000 to 9000 + rows + 4, so up to 95 rows fit before the
    /// numbers run into the portraits' 9100.
    /// </summary>
    private const int NotebookCanvasID = 9000;
    private const int PortraitCanvasID = 9100;

    private NotebookWorld(QMWorld world)
    {
        World = world;
    }

    public QMWorld World { get; }

    public TestHost Host => World.Host;

    /// <summary>
    /// Looked up again at each use, so this and the properties that go through it need the room to
    /// be loaded; the callback given to Start runs too early for them.
    /// </summary>
    public Notebook Notebook => Notebook.GetInstance()!;

    public Char Sheriff => SceneObject.Find("Sheriff")!.GetComponent<NPC>()!;

    public QuorvelChar SheriffExtension => Sheriff.GetComponent<QuorvelChar>()!;

    public Menu NotebookMenu => PlayerMenus.GetMenuWithName("Notebook")!;

    public Portraits Portraits => Notebook.m_Portraits!;

    /// <summary>The inquiry and contact lists' last parameter values, in the order they ran.</summary>
    public List<int> Asked { get; } = [];

    /// <summary>
    /// Filled by the recorder on the notebook's m_ContactsActionList, while Asked is filled by the
    /// one on the sheriff's m_NotebookInquiry.
    /// </summary>
    public List<int> Called { get; } = [];

    /// <summary>
    /// Gets the asset's name each time the sheriff's m_NotebookEnd list begins, not when that list
    /// finishes.
    /// </summary>
    public List<string> Ended { get; } = [];

    public ActionListAsset EditList { get; } = new() { Name = "EditNote" };

    /// <summary>
    /// The order matters: more runs once items and menus are in the managers but before the room
    /// exists, so it can change references, menus or EditList, yet cannot touch the sheriff or the
    /// notebook component.
    /// </summary>
    public static NotebookWorld Start(int rows = 6, Action<NotebookWorld>? more = null)
    {
        var world = QMWorld.Start();
        var notebook = new NotebookWorld(world);
        notebook.Install(rows);
        more?.Invoke(notebook);
        world.Scene(Room, notebook.Furnish);
        SceneLoader.SetBuildScenes([Room]);
        world.Load(Room);
        // Only the notebook is handed over. The key is merely defined in Install, so a test that
        // needs it carried has to add it.
        ZovuDededoz.runtimeInventory!.Add(Notebook.NotebookItemID);
        return notebook;
    }

    /// <summary>Runs frames until the game is back in normal play with no list running.</summary>
    public void Settle() => Host.RunUntil(() => World.State.gameState == GameState.Normal);

    /// <summary>
    /// Passes a single click on slot 0 straight to the element, with no pointer placed over it, so
    /// layout and hit areas play no part. A name the menu does not have ends in a
    /// NullReferenceException.
    /// </summary>
    public void Click(string element)
    {
        Menu menu = NotebookMenu;
        menu.GetElementWithName(element)!.ProcessClick(menu, 0, MouseState.SingleClick);
    }

    /// <summary>
    /// Labels come in the order of m_lMenuButtons with the hidden buttons left out, so an index
    /// here is not necessarily a row number.
    /// </summary>
    public string[] VisibleRows() =>
    [
        .. Notebook.m_lMenuButtons.Where(b => b.IsVisible).Select(b => b.label),
    ];

    public bool Carries(int itemID) => ZovuDededoz.runtimeInventory!.IsCarryingItem(itemID);

    /// <summary>
    /// Runs before the room is loaded and changes only the managers' lists; the scene objects come
    /// later, from Furnish.
    /// </summary>
    private void Install(int rows)
    {
        References references = World.References;
        references.inventoryManager!.items.Add(new InvItem { id = Notebook.NotebookItemID, label = "Notebook" });
        references.inventoryManager.items.Add(new InvItem { id = KeyItemID, label = "Key" });

        var notebookMenu = new Menu
        {
            title = "Notebook",
            ID = 1,
            appearType = AppearType.Manual,
            menuSource = MenuSource.StagioUiPrefab,
            canvas = NotebookCanvas(rows),
        };
        // Repeats the count made in NotebookCanvas: with 6 rows, btnNote1 to btnNote6 get 9001 to
        // 9006, then btnNoteLeft 9007, btnNoteRight 9008, btnNoteClose 9009 and btnBoundaryClose
        // 9010. Adding or reordering a button on one side only would link elements to the wrong
        // objects.
        int id = NotebookCanvasID + 1;
        for (int row = 1; row <= rows; row++)
        {
            notebookMenu.elements.Add(Button("btnNote" + row, id++));
        }

        foreach (string name in new[] { "btnNoteLeft", "btnNoteRight", "btnNoteClose", "btnBoundaryClose" })
        {
            notebookMenu.elements.Add(Button(name, id++));
        }

        var portraitsMenu = new Menu
        {
            title = "Portraits",
            ID = 2,
            appearType = AppearType.Manual,
            menuSource = MenuSource.StagioUiPrefab,
            canvas = PortraitsCanvas(),
        };
        portraitsMenu.elements.Add(Graphic("PortraitLeft", PortraitCanvasID + 1));
        portraitsMenu.elements.Add(Graphic("PortraitRight", PortraitCanvasID + 2));
        references.menuManager!.menus.Add(notebookMenu);
        references.menuManager.menus.Add(portraitsMenu);
    }

    /// <summary>
    /// The room's builder, given to world.Scene: it puts the notebook component on the engine
    /// object it receives and makes the sheriff with all of his components in one go, so the
    /// GetComponent calls below find them.
    /// </summary>
    private void Furnish(SceneObject engine)
    {
        Notebook notebook = engine.AddComponent<Notebook>();
        notebook.EditNoteActionList = EditList;
        notebook.m_ContactsActionList = Recorder("Contacts", Called);

        var sheriff = new SceneObject("Sheriff", typeof(NPC), typeof(QuorvelChar), typeof(ConstantID),
            typeof(BoxCollider2D), typeof(Hotspot));
        sheriff.GetComponent<ConstantID>()!.constantID = SheriffID;
        // The name given to the texture is what the portraits report as currentRightPortraitName
        // once the sheriff has spoken, so tests compare against this string.
        sheriff.GetComponent<NPC>()!.portraitIcon.texture = NamedTexture("sheriff_portrait");
        Hotspot hotspot = sheriff.GetComponent<Hotspot>()!;
        hotspot.hotspotName = "Sheriff";
        QuorvelChar extension = sheriff.GetComponent<QuorvelChar>()!;
        extension.m_NotebookInquiry = Recorder("Ask", Asked);
        // One comment action with its logging set to No gives the list something to run. It has no
        // parameter, which is why Recorder is not used and the start is noted by the listener
        // below.
        extension.m_NotebookEnd = new ActionListAsset
        {
            Name = "SheriffEnd",
            actions = [new ActionComment { qmLogType = ActionComment.QMLogType.No }],
        };
        // m_NotebookEnd is read when a list begins, not now, so if a test replaces the asset, it
        // is the replacement whose starts are recorded.
        EventManager.OnBeginActionList += (list, asset, _, _) =>
        {
            if (asset == extension.m_NotebookEnd)
            {
                Ended.Add(asset.Name);
            }
        };
    }

    // The canvases are templates, as authored menus are: each menu makes its own live copy.
    private static Canvas NotebookCanvas(int rows)
    {
        Canvas canvas = CanvasObject("NotebookCanvas", NotebookCanvasID);
        Variables variables = canvas.SceneObject.AddComponent<Variables>();
        // Only id, label and type are set, so the variables start with the default values of GVar.
        variables.vars.AddRange(
        [
            Var(0, "IsEditing", VariableType.Boolean), Var(1, "EditAction", VariableType.String),
            Var(2, "NewText", VariableType.String), Var(3, "NewTextID", VariableType.Integer),
            Var(4, "IsContactNumber", VariableType.Boolean), Var(5, "KeepOpenAfter", VariableType.Boolean),
            Var(6, "ChangingMoreNotes", VariableType.Boolean),
        ]);
        // The grid sits 10 units inside the page on each side: 10 + 180 + 10 = 200 across and 10 +
        // 140 + 10 = 160 down.
        RectTransform page = Rect("Page", canvas.Transform, 0, 0, 200, 160);
        page.SceneObject.AddComponent<UIImage>();
        RectTransform grid = Rect("Grid", page, 10, 10, 180, 140);
        grid.SceneObject.AddComponent<GridLayoutGroup>();
        // Must count exactly as Install does: the rows first, then the four named buttons in the
        // same order.
        int id = NotebookCanvasID + 1;
        for (int row = 1; row <= rows; row++)
        {
            RowObject(grid, "btnNote" + row, id++);
        }

        // These buttons hang from the canvas and not from the grid, since a GridLayoutGroup would
        // arrange them as further rows. Each gets a child picture named after it with "Img" added.
        foreach (string name in new[] { "btnNoteLeft", "btnNoteRight", "btnNoteClose", "btnBoundaryClose" })
        {
            UIButton button = ButtonObject(canvas.Transform, name, id++);
            RectTransform picture = Rect(name + "Img", button.RectTransform, 0, 0, 8, 8);
            picture.SceneObject.AddComponent<UIImage>();
        }

        return canvas;
    }

    private static Canvas PortraitsCanvas()
    {
        Canvas portraits = CanvasObject("PortraitsCanvas", PortraitCanvasID);
        portraits.SceneObject.AddComponent<Portraits>();
        // The numbers 9101 and 9102 are those Install gives the graphics PortraitLeft and
        // PortraitRight.
        Rect("PortraitLeft", portraits.Transform, 0, 0, 40, 40, PortraitCanvasID + 1).SceneObject.AddComponent<UIImage>();
        Rect("PortraitRight", portraits.Transform, 100, 0, 40, 40, PortraitCanvasID + 2).SceneObject
            .AddComponent<UIImage>();
        return portraits;
    }

    // An asset with one integer parameter (ID 0) that records the value it ran with.
    private static ActionListAsset Recorder(string name, List<int> into)
    {
        var asset = new ActionListAsset
        {
            Name = name,
            useParameters = true,
            parameters = [new ActionParameter(0) { parameterType = ParameterType.Integer }],
            actions = [new ActionComment { qmLogType = ActionComment.QMLogType.No }],
        };
        // The value is taken from the asset at the moment the list begins, so it must be set
        // before the start; a later change is not seen. Starts of other assets are passed over,
        // which lets several recorders listen side by side.
        EventManager.OnBeginActionList += (_, started, _, _) =>
        {
            if (started == asset)
            {
                into.Add(asset.parameters[0].intValue);
            }
        };
        return asset;
    }

    private static Texture2D NamedTexture(string name) => new(4, 4) { Name = name };

    private static GVar Var(int id, string label, VariableType type) => new() { id = id, label = label, type = type };

    /// <summary>
    /// Declare is called before the fields are set, so nothing it initialises can replace the
    /// title, link or click type given here.
    /// </summary>
    private static MenuButton Button(string title, int uiID)
    {
        var button = new MenuButton();
        button.Declare();
        button.title = title;
        button.linkedUiID = uiID;
        button.buttonClickType = QM_ButtonClickType.CustomScript;
        return button;
    }

    private static MenuGraphic Graphic(string title, int uiID)
    {
        var graphic = new MenuGraphic();
        graphic.Declare();
        graphic.title = title;
        graphic.linkedUiID = uiID;
        return graphic;
    }

    private static Canvas CanvasObject(string name, int constantID)
    {
        SceneObject obj = SceneObject.CreateTemplate(name);
        obj.AddComponent<ConstantID>().constantID = constantID;
        obj.AddComponent<RectTransform>();
        return obj.AddComponent<Canvas>();
    }

    /// <summary>
    /// A row is a button holding a mask that holds the text, named with the suffixes "Mask" and
    /// "Text". All three measure 150 by 20, so writing that runs past the button is clipped. Only
    /// the button gets a Constant ID, as it alone is linked to a menu element.
    /// </summary>
    private static void RowObject(RectTransform grid, string name, int constantID)
    {
        UIButton button = ButtonObject(grid, name, constantID);
        RectTransform mask = Rect(name + "Mask", button.RectTransform, 0, 0, 150, 20);
        mask.SceneObject.AddComponent<UIRectMask>();
        RectTransform text = Rect(name + "Text", mask, 0, 0, 150, 20);
        text.SceneObject.AddComponent<UIText>();
    }

    private static UIButton ButtonObject(Transform parent, string name, int constantID)
    {
        RectTransform rect = Rect(name, parent, 0, 0, 150, 20, constantID);
        rect.SceneObject.AddComponent<UIImage>();
        return rect.SceneObject.AddComponent<UIButton>();
    }

    /// <summary>
    /// The default constantID of 0 is for objects that no menu element links to, such as pages,
    /// masks and texts.
    /// </summary>
    private static RectTransform Rect(string name, Transform parent, float x, float y, float width, float height,
        int constantID = 0) => CanvasMenus.Rect(name, parent, x, y, width, height, constantID);

    public void Dispose() => World.Dispose();
}
