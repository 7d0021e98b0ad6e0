/*
 * Checks how background pictures reach the screen and how a shake of them ends. Both tests build a
 * CameraRoom and use its extra callback to add the UI objects while the scene is being built; the
 * backgrounds themselves are created once the room is loaded. A BackgroundImage then acts on the
 * shared BackgroundImageUI instance, whose raw image carries the texture and the shake's movement.
 */
namespace Wrenna.Tests.World;

public sealed class BackgroundTests
{
    [Fact]
    public void AFixedCameraShowsItsOwnBackgroundAndPutsTheOthersAway()
    {
        using var room = CameraRoom.Start(428, _ =>
        {
            var cameraObject = new SceneObject("BgCam", typeof(Camera), typeof(BackgroundCamera));
            var canvasObject = new SceneObject("BackgroundImageUI", typeof(Canvas));
            var raw = new SceneObject("Raw", typeof(RectTransform), typeof(UIRawImage));
            raw.Transform.SetParent(canvasObject.Transform);
            BackgroundImageUI ui = canvasObject.AddComponent<BackgroundImageUI>();
            ui.canvas = canvasObject.GetComponent<Canvas>();
            ui.rawImage = raw.GetComponent<UIRawImage>();
        });
        // Both layers are named before a background is switched, since the switch moves
        // backgrounds between them: the shown one to 8, the other to 2.
        LayerMask.SetLayerName(8, "BackgroundImage");
        LayerMask.SetLayerName(2, "Ignore Raycast");
        var nave = new SceneObject("Nave").AddComponent<BackgroundImage>();
        nave.backgroundTexture = new Texture2D(4, 4);
        var crypt = new SceneObject("Crypt").AddComponent<BackgroundImage>();
        crypt.backgroundTexture = new Texture2D(4, 4);
        GameCamera25D fixedCamera = new SceneObject("Fixed", typeof(Camera)).AddComponent<GameCamera25D>();
        fixedCamera.backgroundImage = nave;

        fixedCamera.SetActiveBackground();

        Assert.Equal(8, nave.SceneObject.Layer);
        Assert.Equal(2, crypt.SceneObject.Layer);
        BackgroundImageUI shown = BackgroundImageUI.Instance!;
        Assert.Same(nave.backgroundTexture, shown.rawImage!.Texture);
        Assert.Same(BackgroundCamera.Instance!.RenderCamera, shown.canvas!.WorldCamera);
        // The mask has only bit 8 set, so the background camera draws the shown picture's layer
        // and leaves out layer 2, where the other one was put.
        Assert.Equal(1 << 8, BackgroundCamera.Instance!.RenderCamera!.CullingMask);

        nave.TurnOff();
        Assert.Null(shown.rawImage.Texture);
    }

    [Fact]
    public void AShakeJittersThePictureAndSettlesItCentredWhenItEnds()
    {
        using var room = CameraRoom.Start(428, _ =>
        {
            var canvasObject = new SceneObject("BackgroundImageUI", typeof(Canvas));
            var raw = new SceneObject("Raw", typeof(RectTransform), typeof(UIRawImage));
            raw.Transform.SetParent(canvasObject.Transform);
            BackgroundImageUI ui = canvasObject.AddComponent<BackgroundImageUI>();
            ui.rawImage = raw.GetComponent<UIRawImage>();
        });
        var nave = new SceneObject("Nave").AddComponent<BackgroundImage>();

        // The shake lasts 0.5 s and 60 frames make 1 s, so the checks come well after its end.
        // Scale and position are compared exactly: a small leftover would leave the picture off
        // centre.
        nave.Shake(5f, 0.5f);
        room.World.Host.RunFrames(60);

        RectTransform rect = BackgroundImageUI.Instance!.rawImage!.RectTransform;
        Assert.Equal(0f, nave.shakeIntensity);
        Assert.Equal(Vector3.One, rect.LocalScale);
        Assert.Equal(Vector3.Zero, rect.LocalPosition);
    }
}
