using Stagio.Testing;

namespace Wrenna.Tests.Characters;

/// <summary>A small 2D scene for character tests: the framework's services, the settings and a walkable floor.
/// </summary>
internal sealed class Stage : IDisposable
{
    private Stage(TestHost host) => Host = host;

    public TestHost Host { get; }

    public SettingsManager Settings { get; private set; } = null!;

    public SceneSettings Scene { get; private set; } = null!;

    public NavigationManager Navigation { get; private set; } = null!;

    public NavigationMesh? Mesh { get; private set; }

    public StateHandler States { get; private set; } = null!;

    /// <summary>A floor from (-10, -10) to (10, 10) unless another outline is given.</summary>
    public static Stage Start(bool withMesh = true, Vector2[]? outline = null,
        CharacterEvasion evasion = CharacterEvasion.None)
    {
        var stage = new Stage(TestHost.Start());
        LayerMask.SetLayerName(8, "NavMesh");
        stage.Settings = new SettingsManager();
        ZovuDededoz.settingsManager = stage.Settings;

        var engine = new SceneObject("GameEngine");
        stage.States = engine.AddComponent<StateHandler>();
        stage.Scene = engine.AddComponent<SceneSettings>();
        stage.Scene.navigationMethod = QM_NavigationMethod.PolygonCollider;
        engine.AddComponent<EventManager>();
        engine.AddComponent<ActionListManager>();
        stage.Navigation = engine.AddComponent<NavigationManager>();

        if (withMesh)
        {
            var meshObject = new SceneObject("NavMesh");
            meshObject.SetActive(false);
            PolygonCollider2D polygon = meshObject.AddComponent<PolygonCollider2D>();
            polygon.Points = outline ?? [new(-10f, -10f), new(10f, -10f), new(10f, 10f), new(-10f, 10f)];
            polygon.IsTrigger = true;
            NavigationMesh mesh = meshObject.AddComponent<NavigationMesh>();
            mesh.characterEvasion = evasion;
            meshObject.SetActive(true);
            stage.Mesh = mesh;
            stage.Scene.navMesh = mesh;
        }

        stage.Navigation.OnAwake();
        stage.Mesh?.TurnOn();
        return stage;
    }

    /// <summary>A character made inactive, set up, then woken, as a scene file would give it.</summary>
    public T AddCharacter<T>(string name, Vector3 position, System.Action<T>? setup = null)
        where T : Char
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        if (typeof(T) == typeof(Player))
        {
            obj.Tag = "Player";
        }

        obj.Transform.Position = position;
        T character = obj.AddComponent<T>();
        setup?.Invoke(character);
        obj.SetActive(true);
        return character;
    }

    /// <summary>A hole polygon with its points around its own position.</summary>
    public PolygonCollider2D AddHole(string name, Vector3 position, Vector2[] points, bool register = true)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        PolygonCollider2D hole = obj.AddComponent<PolygonCollider2D>();
        hole.Points = points;
        if (register && Mesh != null)
        {
            Mesh.AddHole(hole);
        }

        return hole;
    }

    public static Vector2[] Box(float halfWidth, float halfHeight) =>
        [new(-halfWidth, -halfHeight), new(halfWidth, -halfHeight), new(halfWidth, halfHeight),
            new(-halfWidth, halfHeight)];

    public void Seconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds * 60f));

    /// <summary>Runs frames until the character stands still with no path, calling a check each frame.</summary>
    public int WalkUntilIdle(Char character, System.Action? eachFrame = null, int maxFrames = 2000)
    {
        // The first frame starts the objects; the walk begins after it.
        for (int frame = 0; frame < maxFrames; frame++)
        {
            Host.RunFrames(1);
            eachFrame?.Invoke();
            if (frame > 2 && character.activePath == null && character.charState == CharState.Idle)
            {
                return frame;
            }
        }

        throw new TimeoutException(character.SceneObject.Name + " did not come to a stop.");
    }

    public void Dispose() => Host.Dispose();
}
