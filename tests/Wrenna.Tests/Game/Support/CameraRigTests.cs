namespace Wrenna.Tests.Game.Support;

/// <summary>The three-camera rig, seen in the window's pixels.</summary>
public sealed class CameraRigTests
{
    [Fact]
    public void TheMainCameraShowsTheRenderCamerasPictureOfRoomAndMenusScaledUpWithoutBlur()
    {
        using var rig = CameraRig.Start(backgroundWidth: 428);

        Assert.Same(Cameras.GetCamRender()!.TargetTexture, rig.Main.transitionOverlayRenderTexture);
        Assert.Equal(428, Cameras.GetCamRender()!.TargetTexture!.Width);
        // At twice the picture's size each picture pixel is a block of four window pixels.
        Assert.Equal(5, CameraRig.BandAt(200, 300));
        Assert.Equal(5, CameraRig.BandAt(201, 301));
        Assert.Equal(21, CameraRig.BandAt(855, 200));
        // The menu canvas on the render camera draws its corner square at the bottom left.
        Assert.True(CameraRig.IsWhite(2, 2));
        Assert.True(CameraRig.IsWhite(38, 38));
        Assert.False(CameraRig.IsWhite(42, 42));
    }

    [Fact]
    public void AWindowSquarerThanThePictureShowsItsMiddle()
    {
        using var rig = CameraRig.Start(backgroundWidth: 428, windowWidth: 640, windowHeight: 480);

        // 240 × 4:3 = 320 picture pixels wide: 54 are cut off at each side.
        Assert.Equal(54 / 20, CameraRig.BandAt(0, 200));
        Assert.Equal((54 + 319) / 20, CameraRig.BandAt(639, 200));
    }

    [Fact]
    public void AWideRoomScrollsWithThePlayerWhileTheMenusStayPut()
    {
        using var rig = CameraRig.Start(backgroundWidth: 856);
        Assert.Equal(856, Cameras.GetCamScroll()!.TargetTexture!.Width);

        // The room's right end first: its last band shows at the window's right edge.
        rig.PlayerTo(9f);
        Assert.Equal(42 % 35, CameraRig.BandAt(855, 200));
        Assert.True(CameraRig.IsWhite(2, 2));

        rig.PlayerTo(-30f);
        Assert.Equal(0, CameraRig.BandAt(0, 200));
        Assert.True(CameraRig.IsWhite(2, 2));
    }

    [Fact]
    public void TheCamerasAreFoundAgainInTheNextSceneAndOnlyAMissingRenderCameraIsAnError()
    {
        using var rig = CameraRig.Start(backgroundWidth: 428);
        Camera first = Cameras.GetCamRender()!;
        Assert.Same(first, Cameras.GetCamRender());
        Assert.Same(SceneObject.Find("CamMain")!.GetComponent<Camera>(), Cameras.GetCamMain());
        Assert.Null(Cameras.GetCamScroll());
        Assert.Empty(rig.World.Host.Errors);

        rig.World.Host.RegisterScene("Bare", _ => new SceneObject("CamRender", typeof(Camera)));
        rig.World.Load("Bare");
        Assert.NotSame(first, Cameras.GetCamRender());
        Assert.NotNull(Cameras.GetCamRender());

        rig.World.Host.ExpectError("ERROR: Failed to find CamMain! Make sure the default camera prefab is correctly set up in scene.");
        Assert.Null(Cameras.GetCamMain());
        Assert.Null(Cameras.GetCamScroll());
        Assert.Single(rig.World.Host.Errors);
    }
}
