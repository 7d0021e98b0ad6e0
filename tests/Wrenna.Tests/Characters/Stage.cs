using Stagio.Testing;
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Characters;

/// <summary>A small 2D scene for character tests, started through the framework's own start-up: the persistent
/// engine, the scene's services with a 2D perspective and a walkable floor. No default player is made; tests place
/// their own characters.
/// </summary>
internal sealed class Stage : IDisposable
{
    private Stage(QMWorld world) => World = world;

    public QMWorld World { get; }

    public TestHost Host => World.Host;

    public SettingsManager Settings => World.Settings;

    public SceneSettings Scene { get; private set; } = null!;

    public NavigationManager Navigation { get; private set; } = null!;

    public NavigationMesh? Mesh { get; private set; }

    public StateHandler States => World.State;

    /// <summary>A floor from (-10, -10) to (10, 10) unless another outline is given.</summary>
    public static Stage Start(bool withMesh = true, Vector2[]? outline = null,
        CharacterEvasion evasion = CharacterEvasion.None, Action<SceneObject>? extra = null,
        QM_NavigationMethod method = QM_NavigationMethod.PolygonCollider)
    {
        CameraPerspective perspective = method == QM_NavigationMethod.PolygonCollider
            ? CameraPerspective.TwoD
            : CameraPerspective.ThreeD;
        var stage = new Stage(QMWorld.Start(settings => settings.cameraPerspective = perspective));
        stage.Settings.player = null;
        LayerMask.SetLayerName(8, "NavMesh");
        stage.World.Scene("Stage", gameEngine =>
        {
            SceneSettings scene = gameEngine.GetComponent<SceneSettings>()!;
            scene.navigationMethod = method;
            if (withMesh && method == QM_NavigationMethod.PolygonCollider)
            {
                var meshObject = new SceneObject("NavMesh");
                PolygonCollider2D polygon = meshObject.AddComponent<PolygonCollider2D>();
                polygon.Points = outline ?? [new(-10f, -10f), new(10f, -10f), new(10f, 10f), new(-10f, 10f)];
                polygon.IsTrigger = true;
                NavigationMesh mesh = meshObject.AddComponent<NavigationMesh>();
                mesh.characterEvasion = evasion;
                scene.navMesh = mesh;
            }

            extra?.Invoke(gameEngine);
        });
        stage.World.Load("Stage");
        stage.Scene = ZovuDededoz.sceneSettings!;
        stage.Navigation = ZovuDededoz.navigationManager!;
        stage.Mesh = stage.Scene.navMesh;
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

    /// <summary>A ring of <paramref name="corners"/> corners about the origin that stand out to
    /// <paramref name="outer"/> and in to <paramref name="inner"/> in turn, so that routes across it must bend.
    /// </summary>
    public static Vector2[] WavyRing(int corners, float outer, float inner)
    {
        var ring = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            float angle = MathF.Tau * i / corners;
            float radius = i % 2 == 0 ? outer : inner;
            ring[i] = new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }

        return ring;
    }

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

    public void Dispose() => World.Dispose();
}
