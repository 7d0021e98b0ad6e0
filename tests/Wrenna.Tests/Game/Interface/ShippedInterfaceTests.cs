using Stagio.Testing;

namespace Wrenna.Tests.Game.Interface;

/// <summary>The interface's shipped menus and cursor, in a scene of the game's own template.</summary>
public sealed class ShippedInterfaceTests
{
    private static TestHost Boot()
    {
        TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        host.LoadScene("Boot");
        host.RunFrames(3);
        return host;
    }

    [Fact]
    public void EverySceneHasTheDrawnCursorAndTheLabelsOfItsHotspotsShowThroughTheShippedMenu()
    {
        using TestHost host = Boot();
        Assert.NotNull(StagioUICursor.GetCursorRect());
        Assert.True(PlayerMenus.GetMenuWithName("HotspotHighlight")!.IsEnabled());

        var spot = new SceneObject("Bell");
        spot.Transform.Position = new Vector3(1f, 1f, 0.5f);
        spot.AddComponent<BoxCollider2D>();
        new SceneObject("BellHighlight").Transform.SetParent(spot.Transform, false);
        spot.Transform.Find("BellHighlight")!.SceneObject.AddComponent<Highlight>();
        spot.AddComponent<Hotspot>().hotspotName = "Bell";
        host.RunFrames(1);

        ZovuDededoz.hotspotHighlights!.ShowAll();
        host.RunFrames(20);

        HotspotHighlightsPool pool = ZovuDededoz.hotspotHighlights.HighlightsPool!;
        HotspotHighlight label = Assert.Single(pool.usedHighlights);
        Assert.True(label.SceneObject.ActiveInHierarchy);
        Assert.Equal("Bell", label.Text!.Text);
        // The hotspot stands one unit right and up of the picture's centre: 20 pixels each way.
        Assert.Equal(new Vector2(214f + 20f, 120f + 20f), label.rectTransform!.AnchoredPosition);
        if (Environment.GetEnvironmentVariable("WRENNA_PICTURES") is { Length: > 0 } folder)
        {
            File.WriteAllBytes(Path.Combine(folder, "labels.png"), Screen.Capture().EncodeToPng());
        }
    }

    [Fact]
    public void TheShippedKeyboardAndAimMenusCarryTheirParts()
    {
        using TestHost host = Boot();
        Canvas keyboard = PlayerMenus.GetMenuWithName("VirtualKeyboard")!.runtimeCanvas!;
        VirtualKeyboardSwitcher switcher = keyboard.GetComponentInChildren<VirtualKeyboardSwitcher>(true)!;
        Assert.NotNull(switcher.Keyboards.english);
        Assert.Equal(29, switcher.Keyboards.english!.GetComponentsInChildren<UIKeyboardKey>(true).Length);

        Canvas aim = PlayerMenus.GetMenuWithName("ControllerAim")!.runtimeCanvas!;
        AimComponents parts = aim.GetComponentInChildren<AimComponents>(true)!;
        Assert.Equal(36, parts.ArrowRotation!.rotationSprites.Count);
        Assert.Equal(16f, parts.DeadzoneRadius);
        Assert.NotNull(((MenuButton)PlayerMenus.GetElementWithName("ReturnArrow", "ArrowIcon")!).uiButton);
    }
}
