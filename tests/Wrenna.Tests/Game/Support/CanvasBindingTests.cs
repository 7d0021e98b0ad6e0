/*
 * Checks which scene camera a canvas ends up on, how it is scaled and on which sorting layer it
 * lies. Each test starts a CameraRig first, because the cameras it compares against come from that
 * rig's scene, and the background width decides whether a scroll camera exists. Bound builds the
 * canvases for the camera tests. The scaling, fade and frame tests build their own objects and
 * read the result after a frame has run.
 */
namespace Wrenna.Tests.Game.Support;

/// <summary>Canvases bound to the scene cameras, their scaling, and the layers of fade and cursor.</summary>
public sealed class CanvasBindingTests
{
    private static SetupUIRenderCam Bound(bool onScroll, params string[] onlyIn)
    {
        var obj = new SceneObject("Labels");
        // The object stays off until the fields are set, so the setup component first wakes with
        // its final choice of camera and scenes.
        obj.SetActive(false);
        obj.AddComponent<Canvas>().RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        SetupUIRenderCam setup = obj.AddComponent<SetupUIRenderCam>();
        setup.PlaceOnScrollCam = onScroll;
        setup.OnlyOnScrollCamInScenes.AddRange(onlyIn);
        obj.SetActive(true);
        return setup;
    }

    [Fact]
    public void ACanvasGoesOnTheScrollCameraOnlyInAWideRoomAndInTheScenesThatAllowIt()
    {
        using var rig = CameraRig.Start(backgroundWidth: 856);
        Camera scroll = Cameras.GetCamScroll()!;
        Camera render = Cameras.GetCamRender()!;

        // An empty scene list allows the scroll camera everywhere. A filled one allows it only in
        // the scenes named, so "Forest" sends the canvas to the render camera here while "Room"
        // keeps it on the scroll camera.
        SetupUIRenderCam anywhere = Bound(onScroll: true);
        SetupUIRenderCam elsewhere = Bound(onScroll: true, "Forest");
        SetupUIRenderCam here = Bound(onScroll: true, "Room");
        Assert.Same(scroll, anywhere.canvas!.WorldCamera);
        Assert.Same(render, elsewhere.canvas!.WorldCamera);
        Assert.Same(scroll, here.canvas!.WorldCamera);

        // With the camera cleared, it shows whether a call assigns one: passing true leaves it
        // null, passing false puts the render camera back.
        anywhere.canvas.WorldCamera = null;
        anywhere.MoveToCamera(true);
        Assert.Null(anywhere.canvas.WorldCamera);
        anywhere.MoveToCamera(false);
        Assert.Same(render, anywhere.canvas.WorldCamera);
    }

    [Fact]
    public void WithoutAScrollCameraTheCanvasFallsBackToTheRenderCameraSilently()
    {
        using var rig = CameraRig.Start(backgroundWidth: 428);
        Assert.Same(Cameras.GetCamRender(), Bound(onScroll: true).canvas!.WorldCamera);
        Assert.Empty(rig.World.Host.Errors);
    }

    [Theory]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 2f)]
    [InlineData(ScreenMatchMode.Expand, 1f)]
    [InlineData(ScreenMatchMode.Shrink, 2f)]
    public void TheScalerMeasuresTheCameraThatDrawsTheCanvasNotTheWindow(ScreenMatchMode mode, float expected)
    {
        // The window is three times the picture, so measuring it by mistake would give ratios of 6
        // and 3 instead of 2 and 1. Expand takes the smaller ratio, Shrink the larger, and the
        // default match follows the width.
        using var rig = CameraRig.Start(backgroundWidth: 428, windowWidth: 1284, windowHeight: 720);
        var obj = new SceneObject("Menu");
        obj.SetActive(false);
        Canvas canvas = obj.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = Cameras.GetCamRender();
        CustomCanvasScaler scaler = obj.AddComponent<CustomCanvasScaler>();
        scaler.UiScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        // The render camera draws 428 × 240: twice the reference width, once its height.
        scaler.ReferenceResolution = new Vector2(214, 240);
        scaler.ScreenMatchMode = mode;
        obj.SetActive(true);
        rig.World.Host.RunFrames(1);

        Assert.Equal(expected, canvas.ScaleFactor, 4);
    }

    [Fact]
    public void AVisibleFadeCoversTheCursorExceptWhenPausedAndLiesAboveTheMenusOnlyWhenAsked()
    {
        using var rig = CameraRig.Start(backgroundWidth: 428);
        SortingLayer.Define(["Default", "UI", "Cursor"]);
        Canvas cursor = new SceneObject("CursorUI").AddComponent<Canvas>();
        var fade = new SceneObject("ScreenFade");
        Canvas fadeCanvas = fade.AddComponent<Canvas>();
        var imageObject = new SceneObject("Fade", typeof(RectTransform), typeof(UIImage));
        imageObject.Transform.SetParent(fade.Transform, false);
        UIImage image = imageObject.GetComponent<UIImage>()!;
        imageObject.AddComponent<ScreenFadeOrdering>();

        (float Alpha, GameState State, string Cursor)[] cases =
        [
            (0.00005f, GameState.Normal, "Cursor"),
            (0.5f, GameState.Normal, "UI"),
            (0.5f, GameState.Paused, "Cursor"),
        ];
        // An alpha of 0.00005 counts as invisible and leaves the cursor on its own layer. The
        // cases run in order on one scene, so the paused one also proves that the cursor comes
        // back from "UI" while the fade is still half opaque.
        foreach ((float alpha, GameState state, string expected) in cases)
        {
            image.Color = new Color(0f, 0f, 0f, alpha);
            rig.World.State.gameState = state;
            rig.World.Host.RunFrames(1);
            Assert.Equal(expected, cursor.SortingLayerName);
            Assert.Equal("UI", fadeCanvas.SortingLayerName);
        }

        ScreenFadeOrdering.ShouldFadeBeOnTop = true;
        rig.World.Host.RunFrames(1);
        Assert.Equal("Cursor", fadeCanvas.SortingLayerName);
    }

    [Fact]
    public void AnElementSizedToTheMainCameraIsOnePixelWiderThanItsPicture()
    {
        using var rig = CameraRig.Start(backgroundWidth: 428);
        var obj = new SceneObject("Frame", typeof(RectTransform), typeof(SizeElementToMainCamera));
        rig.World.Host.RunFrames(1);
        // The picture is 428 × 240; one unit is added to the width and none to the height.
        Assert.Equal(new Vector2(429, 240), obj.GetComponent<RectTransform>()!.Rect.Size);
    }
}
