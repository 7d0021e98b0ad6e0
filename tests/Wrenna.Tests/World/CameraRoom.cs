/*
 * Builds the camera scene that the world tests share and offers short ways to move the player and
 * read the view. Start sets the window size, registers and loads the scene, and then makes the
 * room's own 2D camera the active one. Tests call PlayerTo and read ViewX, or run frames through
 * World. The instance owns its world, so disposing the room disposes the world.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.World;

/// <summary>A room with the game's camera rig: "CamMain" under "Cameras" with the main camera, the game's 2D camera
/// and the pixel-perfect component, its child "CamRender" drawing into a 428 × 240 texture, and a painted
/// background "SprBackground" of a given width at 20 pixels per unit.</summary>
internal sealed class CameraRoom : IDisposable
{
    private CameraRoom(QMWorld world)
    {
        World = world;
    }

    public QMWorld World { get; }

    public MainCamera Main => ZovuDededoz.mainCamera!;

    public CustomCamera2D RoomCamera => Main.GetComponent<CustomCamera2D>()!;

    public Player Player => ZovuDededoz.player!;

    public static CameraRoom Start(int backgroundWidth, System.Action<SceneObject>? extra = null)
    {
        // Screen size is static and a test may change it, so it is set again for each room, before
        // the world starts.
        Screen.Width = 1920;
        Screen.Height = 1080;
        var world = QMWorld.Start();
        // This only registers the builder; the objects come into being when the scene is loaded
        // below.
        world.Host.RegisterScene("Room", _ =>
        {
            new SceneObject("GameEngine",
                typeof(ZovuDededoz), typeof(MultiSceneChecker), typeof(SceneSettings), typeof(PlayerInput),
                typeof(PlayerInteraction), typeof(PlayerMovement), typeof(PlayerCursor), typeof(PlayerQTE),
                typeof(Dialog), typeof(MenuSystem), typeof(NavigationManager), typeof(ActionListManager),
                typeof(LocalVariables), typeof(MenuPreview), typeof(EventManager), typeof(HotspotHighlightsSwitcher));
            var cameras = new SceneObject("Cameras");
            var camMain = new SceneObject("CamMain") { Tag = Tags.mainCamera };
            camMain.Transform.SetParent(cameras.Transform);
            Camera main = camMain.AddComponent<Camera>();
            main.Orthographic = true;
            PixelPerfectCamera pixels = camMain.AddComponent<PixelPerfectCamera>();
            // At 20 pixels per unit the 428 × 240 picture is 21.4 × 12 units. The background
            // sprite must use the same 20, or its edges would not match the view limits the tests
            // expect.
            pixels.AssetsPPU = 20;
            pixels.RefResolutionX = 428;
            pixels.RefResolutionY = 240;
            camMain.AddComponent<AudioListener>();
            camMain.AddComponent<MainCamera>();
            CustomCamera2D room = camMain.AddComponent<CustomCamera2D>();
            // Without damping the view reaches the player within the two frames that PlayerTo
            // runs, which the tests' exact positions rely on.
            room.dampSpeed = 0f;

            var render = new SceneObject("CamRender", typeof(Camera));
            render.Transform.SetParent(camMain.Transform, false);
            render.GetComponent<Camera>()!.TargetTexture = new RenderTexture(428, 240);

            var picture = new Texture2D(backgroundWidth, 240);
            var background = new SceneObject("SprBackground", typeof(SpriteRenderer));
            background.GetComponent<SpriteRenderer>()!.Sprite =
                Sprite.Create(picture, new Rect(0, 0, backgroundWidth, 240), new Vector2(0.5f, 0.5f), 20f);
            // Runs last, with CamMain as its argument, so a test's additions find the whole rig in
            // place and are part of the scene from its load.
            extra?.Invoke(camMain);
        });
        world.Load("Room");
        var room = new CameraRoom(world);
        // Comes after loading, because both cameras are looked up through the main camera of the
        // loaded scene.
        room.Main.SetGameCamera(room.RoomCamera);
        return room;
    }

    public float ViewX => Main.Transform.Position.X;

    /// <summary>Puts the player at a place along the room and lets a few frames pass.</summary>
    public void PlayerTo(float x)
    {
        Player.Transform.Position = new Vector3(x, -3f, 0.5f);
        World.Host.RunFrames(2);
    }

    public void Dispose() => World.Dispose();
}
