using Stagio.Testing;

namespace Wrenna.Tests.Core;

/// <summary>
/// A small framework world for tests: the references and manager assets, the persistent engine, music and
/// ambience templates, a player template, and scenes with a game-engine object and a main camera.
/// </summary>
internal sealed class QMWorld : IDisposable
{
    public const string PlayerName = "Wren";

    private QMWorld(TestHost host)
    {
        Host = host;
    }

    public TestHost Host { get; }

    public SettingsManager Settings { get; private set; } = null!;

    public References References { get; private set; } = null!;

    public static QMWorld Start(Action<SettingsManager>? configure = null)
    {
        var world = new QMWorld(TestHost.Start());
        world.Install(configure);
        return world;
    }

    /// <summary>Registers the resources again (the engine forgets them at every shutdown).</summary>
    public void Install(Action<SettingsManager>? configure = null)
    {
        Settings = new SettingsManager { Name = "Settings", movementMethod = MovementMethod.PointAndClick };
        References = new References
        {
            Name = Resource.references,
            sceneManager = new SceneManager(),
            settingsManager = Settings,
            actionsManager = new ActionsManager(),
            inventoryManager = new InventoryManager(),
            variablesManager = new VariablesManager(),
            speechManager = new SpeechManager(),
            cursorManager = new CursorManager(),
            menuManager = new MenuManager(),
            debugManager = new DebugManager(),
        };
        Resources.Add(Resource.references, References);
        configure?.Invoke(Settings);

        SceneObject engine = SceneObject.CreateTemplate(Resource.persistentEngine);
        foreach (Type type in new[]
                 {
                     typeof(StateHandler), typeof(Options), typeof(RuntimeInventory), typeof(RuntimeVariables),
                     typeof(PlayerMenus), typeof(SceneChanger), typeof(SaveSystem), typeof(LevelStorage),
                     typeof(RuntimeLanguages), typeof(RuntimeDocuments), typeof(ActionListAssetManager),
                 })
        {
            engine.AddComponent(type);
        }

        Resources.Add(Resource.persistentEngine, engine);

        SceneObject music = SceneObject.CreateTemplate(Resource.musicEngine);
        music.AddComponent<Music>();
        Resources.Add(Resource.musicEngine, music);
        SceneObject ambience = SceneObject.CreateTemplate(Resource.ambienceEngine);
        ambience.AddComponent<Ambience>();
        Resources.Add(Resource.ambienceEngine, ambience);

        SceneObject playerTemplate = SceneObject.CreateTemplate(PlayerName);
        playerTemplate.Tag = Tags.player;
        Player player = playerTemplate.AddComponent<Player>();
        player.isPlayer = true;
        Settings.player = player;
    }

    /// <summary>Registers a scene with a game-engine object and a main camera; <paramref name="extra"/> adds more.
    /// </summary>
    public QMWorld Scene(string name, Action<SceneObject>? extra = null)
    {
        Host.RegisterScene(name, _ =>
        {
            SceneObject gameEngine = GameEngine();
            extra?.Invoke(gameEngine);
        });
        return this;
    }

    public static SceneObject GameEngine()
    {
        var camera = new SceneObject("MainCamera", typeof(Camera), typeof(MainCamera)) { Tag = Tags.mainCamera };
        _ = camera;
        return new SceneObject("GameEngine",
            typeof(ZovuDededoz), typeof(MultiSceneChecker), typeof(SceneSettings), typeof(PlayerInput),
            typeof(PlayerInteraction), typeof(PlayerMovement), typeof(PlayerCursor), typeof(PlayerQTE),
            typeof(Dialog), typeof(MenuSystem), typeof(NavigationManager), typeof(ActionListManager),
            typeof(LocalVariables), typeof(MenuPreview), typeof(EventManager), typeof(HotspotHighlightsSwitcher));
    }

    public QMWorld Load(string name)
    {
        Host.LoadScene(name);
        Host.RunFrames(2);
        return this;
    }

    public StateHandler State => ZovuDededoz.stateHandler!;

    public SceneChanger Changer => ZovuDededoz.sceneChanger!;

    /// <summary>A menu of a fixed size holding <paramref name="elements"/> as they are, not yet added.</summary>
    public static Menu SizedMenu(string title, int id, AppearType appear, Vector2 size,
        params MenuElement[] elements)
    {
        var menu = new Menu
        {
            title = title,
            ID = id,
            appearType = appear,
            sizeType = QM_SizeType.Manual,
            manualSize = size,
        };
        menu.elements.AddRange(elements);
        return menu;
    }

    /// <summary>Adds a menu that appears when asked, with a button for each name (its title and its label).</summary>
    public Menu AddMenu(string title, params string[] buttons)
    {
        var menu = new Menu { title = title, ID = References.menuManager!.menus.Count, appearType = AppearType.Manual };
        foreach (string name in buttons)
        {
            var button = new MenuButton();
            button.Declare();
            button.title = name;
            button.label = name;
            menu.elements.Add(button);
        }

        References.menuManager.menus.Add(menu);
        return menu;
    }

    /// <summary>Saves slot 1, ends the process, starts a new one, lets <paramref name="setup"/> build the world again,
    /// opens <paramref name="scene"/> and loads the slot there.</summary>
    public void SaveRestartAndLoad(string scene, Action<QMWorld> setup)
    {
        bool saved = false;
        EventManager.OnFinishSaving += _ => saved = true;
        SaveSystem.SaveGame(1, true, "");
        Host.RunUntil(() => saved);
        Host.Restart();
        Install();
        setup(this);
        Load(scene);
        bool loaded = false;
        EventManager.OnFinishLoading += () => loaded = true;
        _ = ZovuDededoz.saveSystem!.GatherSaveFiles();
        Host.RunUntil(() => !ZovuDededoz.saveSystem!.IsGatheringSaveFiles);
        SaveSystem.LoadGame(1);
        Host.RunUntil(() => loaded && ZovuDededoz.saveSystem!.loadingGame == LoadingGame.No);
    }

    public void Dispose() => Host.Dispose();
}
