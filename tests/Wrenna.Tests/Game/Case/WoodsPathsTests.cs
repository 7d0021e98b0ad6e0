using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Case;

/// <summary>The woods' clearings: the areas that things are strewn over take no clicks, so every path answers one;
/// and a clearing drawn from its stored seed comes back the same with a saved game.</summary>
public sealed class WoodsPathsTests
{
    [Fact]
    public void EachPathOfTheClearingIsWhatAPointerOnItsMiddleFinds()
    {
        using ShippedGame game = ShippedGame.Start();
        game.Host.LoadScene("AldwickWoods");
        game.AwaitPlay("AldwickWoods");
        foreach (string path in (string[])["PathNorth", "PathEast", "PathSouth", "PathWest"])
        {
            game.HoverHotspot(path);
            Assert.Equal(SceneObject.Find(path)!.GetComponent<Hotspot>(), ZovuDededoz.playerInteraction!.GetActiveHotspot());
        }
    }

    /// <summary>The bicycle by the road is the one chosen on the travel screen, the cream roadster say.</summary>
    [Fact]
    public void TheBicycleByTheRoadIsTheOneChosenOnTheTravelScreen()
    {
        using ShippedGame game = ShippedGame.Start();
        game.Host.LoadScene("AldwickWoods");
        game.AwaitPlay("AldwickWoods");
        Assert.Equal("bike0", SceneObject.Find("Bike")!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        PlayerMenus.GetMenuWithName(BikeSelection.MenuName)!.RuntimeCanvas!.GetComponent<BikeSelection>()!.selectedBike = 4;
        game.Host.LoadScene("AldwickWoods");
        game.AwaitPlay("AldwickWoods");
        Assert.Equal("bike4", SceneObject.Find("Bike")!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    /// <summary>The sway that grows deeper in the woods bends the clearing's picture alone: the camera that carries
    /// it draws the room, and none of the interface over it (the pause button, the bag and its panel, the
    /// thermometer, the portraits) is drawn by that camera.</summary>
    [Fact]
    public void TheWoodsSwayBendsTheClearingAndNotTheInterface()
    {
        using ShippedGame game = ShippedGame.Start();
        game.Host.LoadScene("AldwickWoods");
        game.AwaitPlay("AldwickWoods");
        ScreenEffect sway = SceneObject.Find("Maze")!.GetComponent<WoodsCameraEffects>()!.TrippingEffect!;
        Camera bent = sway.GetComponent<Camera>()!;
        Assert.True(bent.IsActiveAndEnabled);
        float background = SceneObject.Find("SprBackground")!.Transform.Position.Z - bent.Transform.Position.Z;
        Assert.InRange(background, bent.NearClipPlane, bent.FarClipPlane);
        foreach (string title in (string[])["PauseButton", "InGame", "Inventory", "Thermometer", "Portraits"])
        {
            Canvas canvas = PlayerMenus.GetMenuWithName(title)!.RuntimeCanvas!;
            Assert.True(canvas.WorldCamera != bent, title + " is bent with the clearing");
        }
    }

    /// <summary>A clearing deep in the woods, saved from the pause menu, the game quit and started again, and the save
    /// continued: the same pictures, the same things in the same places and the same way on.</summary>
    [Fact]
    public void AClearingIsTheSameAfterSavingRestartingAndLoading()
    {
        using ShippedGame game = ShippedGame.Start();
        game.Host.LoadScene("AldwickWoods");
        game.AwaitPlay("AldwickWoods");
        ZovuDededoz.runtimeInventory!.Add(Thermometer);
        PuzzleFlags.SetSolved((int)ePuzzleFlag.eKnowsNeedThermometer);

        // Out by the path that leads on, into a clearing drawn from the stored seed.
        string onward = LocalVariables.GetVariable("TargetLeaveDirection")!.textVal;
        game.ClickHotspot("Path" + onward[0] + onward[1..].ToLowerInvariant());
        game.Host.RunUntil(() => LocalVariables.GetVariable("IsInEntryScene")!.BooleanValue == false &&
            ShippedGame.InGameplay, 1800);
        game.Seconds(1);
        Assert.False(LocalVariables.GetVariable("IsInEntryScene")!.BooleanValue);
        string before = Clearing();

        int saves = SaveSystem.GetNumSaves();
        Engine.Post(DeviceEvent.KeyDown(KeyCode.Escape));
        game.Host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.KeyUp(KeyCode.Escape));
        game.Host.RunUntil(() => PlayerMenus.GetMenuWithName("Pause")!.IsOn(), 300);
        game.Seconds(0.5);
        game.Save(() => game.ClickElement("Pause", "SaveButton"), "the clearing");
        Assert.True(SaveSystem.GetNumSaves() > saves);
        game.Restart();
        game.AwaitTitle();
        game.Continue("AldwickWoods");

        Assert.Equal(before, Clearing());
        Assert.Empty(game.Host.Errors);
    }

    private const int Thermometer = 150;

    /// <summary>What the clearing shows: its two pictures and their flips, where each strewn thing stands (or that
    /// it is hidden), and the way on.</summary>
    private static string Clearing()
    {
        ElementsRandomizer maze = SceneObject.Find("Maze")!.GetComponent<ElementsRandomizer>()!;
        var parts = new List<string>
        {
            $"front {maze.Foreground!.Sprite!.Name} {maze.Foreground.FlipX}",
            $"back {maze.Background!.Sprite!.Name} {maze.Background.FlipX}",
            "onward " + LocalVariables.GetVariable("TargetLeaveDirection")!.textVal,
        };
        foreach (SceneObject thing in maze.elements.Concat(maze.groundPatches).Concat(maze.mists)
                     .Concat(maze.beams.Select(b => b.SceneObject)))
        {
            Vector3 at = thing.Transform.Position;
            parts.Add(thing.ActiveSelf ? $"{thing.Name} at {at.X:0.00} {at.Y:0.00}" : thing.Name + " hidden");
        }

        return string.Join("\n", parts);
    }
}
