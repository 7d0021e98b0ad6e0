using Stagio.Testing;
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Interaction;

/// <summary>
/// A small room built in code: a camera showing 60 pixels per unit with the origin at the screen's centre, a
/// walkable floor across the lower half, the player on it, and a gate hotspot above the floor whose marker stands
/// on it. Input reaches the game only as device events through the frame loop.
/// </summary>
internal sealed class RoomFixture : IDisposable
{
    public const float PixelsPerUnit = 60f;
    private const int NavMeshLayer = 8;

    private RoomFixture(QMWorld world)
    {
        World = world;
    }

    public QMWorld World { get; }

    public TestHost Host => World.Host;

    public SettingsManager Settings => World.Settings;

    public Player Player => ZovuDededoz.player!;

    public Hotspot Gate => SceneObject.Find("Gate")!.GetComponent<Hotspot>()!;

    public Marker GateMarker => SceneObject.Find("GateMarker")!.GetComponent<Marker>()!;

    public QM.Interaction OpenGate => SceneObject.Find("OpenGate")!.GetComponent<QM.Interaction>()!;

    public RecordingAction OpenGateAction => (RecordingAction)OpenGate.actions[0];

    public PlayerInput Input => ZovuDededoz.playerInput!;

    public PlayerInteraction Controller => ZovuDededoz.playerInteraction!;

    public PlayerMovement Movement => ZovuDededoz.playerMovement!;

    public StateHandler State => ZovuDededoz.stateHandler!;

    public RuntimeInventory Inventory => ZovuDededoz.runtimeInventory!;

    public static RoomFixture Start(
        Action<SettingsManager>? configure = null, Action<SceneObject>? extra = null, string sceneName = "Yard")
    {
        QMWorld world = QMWorld.Start(settings =>
        {
            settings.inputMethod = InputMethod.MouseAndKeyboard;
            settings.movementMethod = MovementMethod.PointAndClick;
            settings.interactionMethod = QM_InteractionMethod.ContextSensitive;
            settings.cameraPerspective = CameraPerspective.TwoD;
            configure?.Invoke(settings);
        });
        LayerMask.SetLayerName(NavMeshLayer, "NavMesh");
        world.Host.RegisterScene(sceneName, scene =>
        {
            SceneObject gameEngine = QMWorld.GameEngine();
            Build(gameEngine);
            extra?.Invoke(gameEngine);
        });
        world.Load(sceneName);
        ZovuDededoz.player!.Teleport(new Vector3(-5f, -3f, 0f));

        // The click timer starts full, as after a click; it runs out within a few frames.
        world.Host.RunFrames(10);
        return new RoomFixture(world);
    }

    /// <summary>A walk ends once the player is within the settings' destination threshold of its last node.</summary>
    public static void AssertArrived(float expected, float actual) =>
        Assert.InRange(actual, expected - DestinationThreshold, expected + DestinationThreshold);

    private const float DestinationThreshold = 0.3f;

    private static void Build(SceneObject gameEngine)
    {
        var clickMarker = new SceneObject("ClickMarker");
        clickMarker.SetActive(false);
        ZovuDededoz.settingsManager!.clickPrefab = clickMarker.Transform;

        SceneSettings sceneSettings = gameEngine.GetComponent<SceneSettings>()!;
        // The world's own main camera, framed so that a pixel of the screen is a pixel of the room.
        SceneObject cameraObject = gameEngine.Scene.GetRootObjects().First(o => o.CompareTag("MainCamera"));
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = cameraObject.GetComponent<Camera>()!;
        camera.Orthographic = true;
        camera.OrthographicSize = Screen.Height / PixelsPerUnit / 2f;

        var floor = new SceneObject("Floor") { Layer = NavMeshLayer };
        floor.Transform.Position = new Vector3(0f, -3f, 0f);
        floor.AddComponent<PolygonCollider2D>().Points =
            [new(-10f, -2f), new(10f, -2f), new(10f, 2f), new(-10f, 2f)];
        sceneSettings.navMesh = floor.AddComponent<NavigationMesh>();

        var marker = new SceneObject("GateMarker");
        marker.Transform.Position = new Vector3(3f, -2f, 0f);
        marker.AddComponent<Marker>();

        var list = new SceneObject("OpenGate");
        QM.Interaction openGate = list.AddComponent<QM.Interaction>();
        openGate.useParameters = true;
        openGate.parameters.Add(new ActionParameter { ID = 0, label = "Door" });
        openGate.actions.Add(new RecordingAction());

        var gate = new SceneObject("Gate");
        gate.Transform.Position = new Vector3(4f, 2f, 0f);
        gate.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
        Hotspot hotspot = gate.AddComponent<Hotspot>();
        hotspot.hotspotName = "Gate";
        hotspot.walkToMarker = marker.GetComponent<Marker>();
        hotspot.provideUseInteraction = true;
        hotspot.useButtons.Add(new Button
        {
            playerAction = PlayerAction.WalkToMarker,
            interaction = openGate,
            parameterID = 0,
            isBlocking = true,
        });
    }

    /// <summary>The screen point of a world point, in the engine's pixels with y up.</summary>
    public static Vector2 ScreenOf(float x, float y) =>
        new((Screen.Width / 2f) + (x * PixelsPerUnit), (Screen.Height / 2f) + (y * PixelsPerUnit));

    /// <summary>Moves the mouse over a world point and clicks it, one frame down and one frame up.</summary>
    public void Click(float x, float y, int mouseButton = 0)
    {
        (float wx, float wy) = Window(x, y);
        Engine.Post(DeviceEvent.MouseMoved(wx, wy));
        Engine.Post(DeviceEvent.MouseButtonDown(mouseButton, wx, wy));
        Host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.MouseButtonUp(mouseButton, wx, wy));
        Host.Step(1.0 / 60.0);
    }

    /// <summary>A finger down on a world point for some frames, then up.</summary>
    public void Touch(float x, float y, int heldFrames = 1, long finger = 1)
    {
        (float wx, float wy) = Window(x, y);
        Engine.Post(DeviceEvent.TouchBegan(finger, wx, wy));
        Host.Step(1.0 / 60.0);
        for (int i = 1; i < heldFrames; i++)
        {
            Host.Step(1.0 / 60.0);
        }

        Engine.Post(DeviceEvent.TouchEnded(finger, wx, wy));
        Host.Step(1.0 / 60.0);
    }

    public static (float X, float Y) Window(float x, float y)
    {
        Vector2 screen = ScreenOf(x, y);
        return (screen.X, Screen.Height - screen.Y);
    }

    public void Dispose() => World.Dispose();
}

/// <summary>An action that records each run and the object its list's first parameter held.</summary>
internal sealed class RecordingAction : QM.Action
{
    private SceneObject? parameterObject;

    public int Runs { get; private set; }

    public SceneObject? ParameterObject { get; private set; }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        parameterObject = parameters?.Count > 0 ? parameters[0].sceneObject : null;

    public override float Run()
    {
        Runs++;
        ParameterObject = parameterObject;
        return 0f;
    }
}

/// <summary>An action that waits until it is skipped.</summary>
internal sealed class WaitForever : QM.Action
{
    public bool Skipped { get; private set; }

    public override float Run()
    {
        isRunning = true;
        return 1f;
    }

    public override void Skip() => Skipped = true;
}
