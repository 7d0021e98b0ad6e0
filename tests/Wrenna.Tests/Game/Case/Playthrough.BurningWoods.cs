using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Case;

/// <summary>The burning pass of Aldwick Woods in the shipped game, on the way down from the peak with the key.</summary>
public sealed partial class Playthrough
{
    private const int WoodsOnFire = 279;
    private const int ForestProgress = 275;

    private static readonly (string Path, string Block)[] Ways =
        [("PathNorth", "NorthBlock"), ("PathEast", "EastBlock"), ("PathSouth", "SouthBlock"), ("PathWest", "WestBlock")];

    /// <summary>She comes to with only the west way clear; at each clearing after it exactly the way in and the way on
    /// are clear and every other path burns; a fire and the way back answer without moving her on; the smoke shows
    /// deep in; a save, restart and load rebuilds the same burning screen; the last way on reaches the road, and the
    /// woods are plain again on the next visit.</summary>
    [Fact]
    public void TheBurningWoodsLeaveOnlyTheWayInAndTheWayOnAndComeBackTheSameAfterALoad()
    {
        using var data = new ScratchFolder("wrenna-fire-");
        using ShippedGame game = ShippedGame.Start(dataFolder: data.Path);
        ReadyForTheHills(game, [TollandPeakPlace, StorageUnitPlace]);
        ZovuDededoz.runtimeInventory!.Add(UnitKey);
        ZovuDededoz.runtimeInventory.Add(Thermometer);
        GlobalVariables.SetIntegerValue(WoodsOnFire, 1);
        RideTo(game, AldwickWoodsPlace);
        game.Host.RunUntil(() => game.Scene == "AldwickWoods", 1800);
        game.Seconds(1.5);
        game.SkipSpeechUntilPlay();

        // Where she comes to: the track behind her (north) burns with the rest; west is the one way; no bicycle.
        Assert.Equal(["PathWest"], ClearPaths());
        AssertTheOthersBurn(["PathWest"]);
        Assert.False(SceneObject.Find("Bike")!.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(PlayerMenus.GetMenuWithName("Medley")!.IsOn());
        Assert.True(Smoky);
        // The fire shows the way now: the spring's thermometer is put away.
        Assert.False(PlayerMenus.GetMenuWithName("Thermometer")!.IsOn(), "the thermometer shows in the burning woods");

        // A fire is looked at and tried, and answers; she stays where she is.
        Assert.True(Answers(game, "NorthFireHotspot", 1, 2995), "the fire answers a look");
        Assert.True(Answers(game, "NorthFireHotspot", 0, 2996), "the fire answers a use");

        Assert.Equal(0, GlobalVariables.GetIntegerValue(ForestProgress));
        Assert.Equal(["PathWest"], ClearPaths());

        // Saved where she came to, the same clearing comes back: every piece in its place, the same ways burning,
        // no bicycle. (Which of the heaps flare there is drawn afresh: that screen has no seed of its own.)
        string passOut = BurningScreen(withFlames: false);
        Assert.True(SaveRestartAndLoad(game), "the burning woods can be saved where she came to");
        game.Seconds(1);
        Assert.Equal(passOut, BurningScreen(withFlames: false));
        Assert.False(SceneObject.Find("Bike")!.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(PlayerMenus.GetMenuWithName("Thermometer")!.IsOn(), "the thermometer shows after a load");
        Assert.True(Smoky);

        for (int progress = 1; progress <= 3; progress++)
        {
            TakeTheWay(game, ClearWayOn());
            Assert.Equal(progress, GlobalVariables.GetIntegerValue(ForestProgress));
            string[] clear = ClearPaths();
            Assert.Equal(2, clear.Length);
            AssertTheOthersBurn(clear);
            Assert.Equal(progress > 1, PlayerMenus.GetMenuWithName("Medley")!.IsOn());

            if (progress == 1)
            {
                // The way back is clear of fire, but she will not go back into it.
                string back = clear.Single(path => path != ClearWayOn());
                Assert.True(Answers(game, back, 0, 2993), "the way back is refused");
                Assert.Equal(1, GlobalVariables.GetIntegerValue(ForestProgress));
                Assert.Equal(clear, ClearPaths());
            }

            if (progress == 2)
            {
                string before = BurningScreen();
                Assert.True(SaveRestartAndLoad(game), "the burning woods can be saved");
                game.Seconds(1);
                Assert.Equal(before, BurningScreen());
                Assert.True(Smoky);
            }
        }

        TakeTheWay(game, ClearWayOn());
        game.Host.RunUntil(() => game.Scene == "Travel", 1200);
        Assert.Equal(2, GlobalVariables.GetIntegerValue(WoodsOnFire));
        Assert.False(PlayerMenus.GetMenuWithName("Medley")!.IsOn());

        // The rain has the fire out by the next visit: the plain woods, every path clear.
        RideTo(game, AldwickWoodsPlace);
        game.Host.RunUntil(() => game.Scene == "AldwickWoods", 1800);
        game.Seconds(1.5);
        game.SkipSpeechUntilPlay();
        Assert.Equal(4, ClearPaths().Length);
        Assert.True(SceneObject.Find("Bike")!.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(Smoky);

        Assert.Empty(game.Host.Errors);
        Assert.Empty(game.Warnings);
    }

    /// <summary>Whether smoke hangs under the canopy.</summary>
    private static bool Smoky => SceneObject.Find("Haze")!.GetComponentsInChildren<SpriteRenderer>(true).All(r => r.Enabled);

    /// <summary>Clicks a hotspot and tells whether Wrenna says the line, then clicks through it.</summary>
    private static bool Answers(ShippedGame game, string hotspot, int button, int line)
    {
        game.ClickHotspot(hotspot, button);
        bool said = false;
        game.Host.RunUntil(() => said = ZovuDededoz.dialog!.GetLatestSpeech()?.LineID == line, 900);
        game.SkipSpeechUntilPlay();
        return said;
    }

    private static void TakeTheWay(ShippedGame game, string path)
    {
        game.ClickHotspot(path);
        game.Host.RunUntil(() => game.Scene != "AldwickWoods" || (ShippedGame.InGameplay && !Walking), 1800);
        game.SkipSpeechUntilPlay();
    }

    /// <summary>Every path but the clear ones is barred: its fires are up, one at least burning where it shows.</summary>
    private static void AssertTheOthersBurn(string[] clear)
    {
        foreach ((string path, string block) in Ways)
        {
            SceneObject? fires = SceneObject.Find(block);
            bool barred = !clear.Contains(path);
            Assert.Equal(barred, fires.Live() is { ActiveInHierarchy: true });
            if (barred)
            {
                Assert.Contains(fires!.GetComponentsInChildren<SpriteRenderer>(), fire => fire.Enabled);
            }
        }
    }

    /// <summary>What the burning screen shows: its two pictures and their turns, where each thing stands, the paths
    /// open, where the fires stand (and, unless left out, which of them flare), and the smoke's corner.</summary>
    private static string BurningScreen(bool withFlames = true)
    {
        var parts = new List<string>();
        foreach (string name in (string[])["SprBackground", "SprForeground"])
        {
            SpriteRenderer picture = SceneObject.Find(name)!.GetComponent<SpriteRenderer>()!;
            parts.Add($"{name} {picture.Sprite?.Name} {picture.FlipX}");
        }

        foreach (string area in (string[])["ElementSpawnArea", "PatchSpawnArea", "MistsSpawnArea"])
        {
            parts.AddRange(SceneObject.Find(area)!.GetChildren().Where(o => o.ActiveInHierarchy)
                .Select(o => $"{o.Name} {o.Transform.Position.X:0.00} {o.Transform.Position.Y:0.00}"));
        }

        parts.Add(string.Join(" ", ClearPaths()));
        foreach ((_, string block) in Ways)
        {
            if (SceneObject.Find(block).Live() is { ActiveInHierarchy: true } fires)
            {
                parts.AddRange(fires.GetComponentsInChildren<ElementFire>().Select(f =>
                    $"{f.SceneObject.Name} {(withFlames ? f.spriteRenderer!.Enabled : "")} {f.Transform.Position.X:0.00} {f.Transform.Position.Y:0.00}"));
            }
        }

        Menu medley = PlayerMenus.GetMenuWithName("Medley")!;
        parts.Add(medley.IsOn()
            ? medley.RuntimeCanvas!.GetComponentInChildren<AutoAlignAspectWithPivot>()!.align.ToString()
            : "no smoke");
        return string.Join(Environment.NewLine, parts);
    }
}
