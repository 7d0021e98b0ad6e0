using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Case;

/// <summary>The hills of the case: Aldwick Woods, Tolland Peak and the storage unit, played by device events.</summary>
public sealed partial class Playthrough
{
    private const int AldwickWoodsPlace = 10;
    private const int TollandPeakPlace = 9;

    private static readonly string[] Paths = ["PathNorth", "PathEast", "PathSouth", "PathWest"];

    /// <summary>From the travel screen into the woods, and through them by the thermometer to Tolland Peak.</summary>
    internal static void ThroughTheWoods(ShippedGame game)
    {
        RideTo(game, AldwickWoodsPlace);
        game.Host.RunUntil(() => game.Scene == "AldwickWoods", 1800);
        game.Seconds(1.5);
        game.SkipSpeechUntilPlay();

        // Four right paths in a row lead out. At each clearing she walks towards each path in turn and takes the
        // one where the mercury falls.
        for (int clearing = 0; clearing < 4 && game.Scene == "AldwickWoods"; clearing++)
        {
            string path = PathWhereTheMercuryFalls(game);
            game.ClickHotspot(path);
            game.Host.RunUntil(() => game.Scene != "AldwickWoods" || (ShippedGame.InGameplay && !Walking), 1800);
            game.SkipSpeechUntilPlay();
        }

        game.Host.RunUntil(() => game.Scene == "TollandPeak", 600);
    }

    /// <summary>On the cliff path: the wall lets go as Wrenna steps out (watched to its end), and the view from the
    /// peak is one of the sights of the case.</summary>
    internal static void OnThePeak(ShippedGame game)
    {
        game.Host.RunUntil(() => game.Scene == "TollandPeak", 1200);
        game.Seconds(1.5);
        game.SkipSpeechUntil(() => ShippedGame.InGameplay && PuzzleFlags.IsSolved((int)ePuzzleFlag.ePuzzleBeenOnCliff),
            maxClicks: 60);
        game.SkipSpeechUntilPlay();
        game.Seconds(0.5);
        UseHotspot(game, "Valley", button: 1);
        NothingFellFromTheOverhang();
    }

    /// <summary>At the rail: the prints say that Rook threw something into the gravel; the lookout's metal detector,
    /// walked along the rail, finds the storage unit's key, and the storage unit is on the map. Ends as Wrenna takes
    /// the track down, into the smoke.
    /// </summary>
    internal static void TheKeyInTheGravel(ShippedGame game)
    {
        UseHotspot(game, "PrintsHotspot", button: 1);
        UseHotspot(game, "BoxHotspot");
        Assert.True(ShippedGame.Carries(MetalDetector));

        // Along the rail, a step at a time, until the detector finds the key; the needle climbs on the way.
        float start = DetectorNeedle ?? float.NaN, highest = start;
        for (float x = 4.6f; x < 9.5f && !ShippedGame.Carries(UnitKey); x += 0.8f)
        {
            game.ClickWorld(new Vector3(x, -3.9f, 0f));
            game.Host.RunUntil(() => !Walking || !ShippedGame.InGameplay, 900);
            game.Seconds(0.3);
            highest = Math.Max(highest, DetectorNeedle ?? highest);
            game.SkipSpeechUntilPlay();
        }

        Assert.True(ShippedGame.Carries(UnitKey));
        Assert.True(highest > start + 2f, $"the needle went from {start} to {highest}");
        Assert.False(ShippedGame.Carries(MetalDetector));
        NothingFellFromTheOverhang();

        game.ClickHotspot("TrackDown");
        game.Host.RunUntil(() => game.Scene != "TollandPeak", 1200);
    }

    /// <summary>Down through the burning woods: she comes to in the smoke, and at each clearing takes the one way
    /// that is neither barred by fire nor the way she came, until the road. Ends on the travel screen.</summary>
    internal static void DownThroughTheBurningWoods(ShippedGame game)
    {
        game.Host.RunUntil(() => game.Scene == "AldwickWoods", 1800);
        game.Seconds(1.5);
        game.SkipSpeechUntilPlay();
        for (int clearing = 0; clearing < 6 && game.Scene == "AldwickWoods"; clearing++)
        {
            game.ClickHotspot(ClearWayOn());
            game.Host.RunUntil(() => game.Scene != "AldwickWoods" || (ShippedGame.InGameplay && !Walking), 1800);
            game.SkipSpeechUntilPlay();
        }

        game.Host.RunUntil(() => game.Scene == "Travel", 1200);
    }

    /// <summary>The paths of the clearing that no fire bars.</summary>
    private static string[] ClearPaths() =>
        [.. Paths.Where(path => SceneObject.Find(path).Live() is { } exit && exit.GetComponent<Hotspot>()!.IsOn())];

    /// <summary>The clear path that leads on: of the clear ones, not the one by which she came in, which is the
    /// one she stands by.</summary>
    private static string ClearWayOn()
    {
        Vector3 at = ShippedGame.Player.Transform.Position;
        return ClearPaths().OrderByDescending(path => (SceneObject.Find(path)!.Transform.Position - at).SqrMagnitude)
            .First();
    }

    /// <summary>Clicks a hotspot, lets Wrenna walk to it, and clicks through what she says about it.</summary>
    private static void UseHotspot(ShippedGame game, string hotspot, int button = 0)
    {
        game.ClickHotspot(hotspot, button);
        game.Seconds(0.2);
        game.Host.RunUntil(() => !Walking, 900);
        game.SkipSpeechUntilPlay();
    }

    /// <summary>At the storage unit: the key opens the mesh gate, the door's lock is picked pin by pin (a pin
    /// that stays up was the next one; a wrong one drops them all), and Charles Wade, freed, is asked about himself.
    /// Ends on the travel screen with the clinic on the map.</summary>
    internal static void TheStorageUnit(ShippedGame game)
    {
        RideTo(game, StorageUnitPlace);
        game.AwaitPlay("StorageUnit");
        game.SkipSpeechUntilPlay();
        UseHotspot(game, "Gate", button: 1);
        game.DragItemOntoHotspot(UnitKey, "Gate");
        game.Seconds(0.2);
        game.Host.RunUntil(() => !Walking, 900);
        game.SkipSpeechUntilPlay();
        Assert.True(SceneObject.Find("GateOpen")!.GetComponent<SpriteRenderer>()!.Enabled);
        // Swung back on its hinges, the gate stands at its own frame's left post, not in front of the next unit.
        (float gateLeft, float gateRight) = DrawnColumns(SceneObject.Find("GateOpen")!.GetComponent<SpriteRenderer>()!);
        Bounds frame = SceneObject.Find("Gate")!.GetComponent<BoxCollider2D>()!.Bounds;
        Assert.InRange(gateLeft, frame.Min.X - 0.5f, frame.Min.X + 0.5f);
        Assert.InRange(gateRight, frame.Min.X - 0.5f, frame.Min.X + 0.5f);

        game.ClickHotspot("DoorLock");
        Menu lockPicking = PlayerMenus.GetMenuWithName("LockPicking")!;
        game.SkipSpeechUntil(() => lockPicking.IsOn());
        game.Seconds(0.5);
        PickTheLock(game, lockPicking);

        game.SkipSpeechUntilNotebook();
        // Behind the door Wade stands in plain view, not hidden behind Wrenna at the lock.
        float apart = MathF.Abs(SceneObject.Find("CharWade")!.Transform.Position.X - ShippedGame.Player.Transform.Position.X);
        Assert.True(apart > 1f, $"Wade stands {apart:F2} from Wrenna");
        int row = Notebook.m_lNotes.IndexOf(eNote.Wade);
        Assert.InRange(row, 0, 5);
        game.ClickNote(row + 1);
        game.SkipSpeechUntilNotebook();
        game.CloseNotebook();
        game.SkipSpeechUntilPlay();

        UseHotspot(game, "Road");
        game.Host.RunUntil(() => game.Scene == "Travel", 1200);
    }

    /// <summary>The world columns from the leftmost to the rightmost pixel that a sprite renderer draws.</summary>
    private static (float Left, float Right) DrawnColumns(SpriteRenderer renderer)
    {
        Sprite sprite = renderer.Sprite!;
        var texture = (Texture2D)sprite.Texture;
        int first = int.MaxValue, last = int.MinValue;
        for (int x = 0; x < (int)sprite.Rect.Width; x++)
        {
            for (int y = 0; y < (int)sprite.Rect.Height; y++)
            {
                if (texture.GetPixel((int)sprite.Rect.X + x, (int)sprite.Rect.Y + y).A > 0f)
                {
                    first = Math.Min(first, x);
                    last = Math.Max(last, x + 1);
                }
            }
        }

        float origin = renderer.Transform.Position.X - (sprite.Pivot.X / sprite.PixelsPerUnit);
        return (origin + (first / sprite.PixelsPerUnit), origin + (last / sprite.PixelsPerUnit));
    }

    /// <summary>On the travel screen: the bikes fan out, a bike not yet earned cannot be taken, the touring bike
    /// (the views from the peak earned it) is, and the row folds up on it.</summary>
    internal static void ChooseTheTouringBike(ShippedGame game)
    {
        Menu bikes = PlayerMenus.GetMenuWithName("BikeChange")!;
        game.Host.RunUntil(() => game.Scene == "Travel" && bikes.IsOn(), 900);
        game.Seconds(1);
        game.ClickCanvasObject(bikes, "Row/ChangeBike");
        game.Seconds(1.6);
        game.ClickCanvasObject(bikes, "Row/BikeVariation 2");
        game.Seconds(0.3);
        Assert.Equal(0, ChosenBike);
        game.ClickCanvasObject(bikes, "Row/BikeVariation 1");
        game.Seconds(0.3);
        game.ClickCanvasObject(bikes, "Row/CollapseArrow");
        game.Seconds(1.6);
        Assert.Equal(1, ChosenBike);
        Assert.True(PlayerMenus.GetElementWithName("BikeChange", "ChangeBike")!.IsVisible);
    }

    private static int ChosenBike => PlayerMenus.GetMenuWithName("BikeChange")!.RuntimeCanvas!.GetComponent<Variables>()!
        .GetVariable("BikeVariation")!.val;

    /// <summary>Pushes the lock's pins as a player finds the order: each pin not yet up in turn; one that stays up
    /// was right; after a wrong one has dropped them all, the right ones are pushed again first.</summary>
    private static void PickTheLock(ShippedGame game, Menu lockPicking)
    {
        var up = new List<int>();
        var tried = new HashSet<int>();
        for (int push = 0; push < 40 && lockPicking.IsOn(); push++)
        {
            int pin = Enumerable.Range(1, 5).First(k => !up.Contains(k) && !tried.Contains(k));
            PushPin(game, lockPicking, pin);
            if (!lockPicking.IsOn())
            {
                break;
            }

            if (PinIsUp(lockPicking, pin))
            {
                up.Add(pin);
                tried.Clear();
                continue;
            }

            tried.Add(pin);
            if (up.Count > 0 && !up.Any(k => PinIsUp(lockPicking, k)))
            {
                foreach (int k in up)
                {
                    PushPin(game, lockPicking, k);
                }
            }
        }

        Assert.False(lockPicking.IsOn());
        Assert.Equal(4, up.Count);
    }

    private static void PushPin(ShippedGame game, Menu lockPicking, int pin)
    {
        game.ClickOverlayObject(lockPicking, "Lock/Tumbler" + pin);
        game.Seconds(1.6);
    }

    private static bool PinIsUp(Menu lockPicking, int pin) =>
        lockPicking.RuntimeCanvas!.Transform.Find($"Lock/Tumbler{pin}/Pin{pin}")!.LocalPosition.Y >= 7.9f;

    private const int MetalDetector = 176;
    private const int UnitKey = 175;
    private const int StorageUnitPlace = 8;
    private const int ClinicPlace = 6;

    /// <summary>The detector's needle, as drawn on its dial.</summary>
    private static float? DetectorNeedle => PlayerMenus.GetMenuWithName("MetalDetector")!.RuntimeCanvas.Live()?.Transform.Find("Dial/Scale/Needle").Live()?.Transform.LocalPosition.X;

    /// <summary>On the travel screen, once its cards have faded in, clicks the card of a place.</summary>
    internal static void RideTo(ShippedGame game, int place)
    {
        game.Seconds(4);
        Menu locations = PlayerMenus.GetMenuWithName("Locations")!;
        ButtonOrganizer grid = locations.RuntimeCanvas!.GetComponentInChildren<ButtonOrganizer>()!;
        game.ClickCanvasObject(locations, "Grid/" + grid.buttonSlots[place].SceneObject.Name);
    }

    private static bool Walking => ShippedGame.Player.charState != CharState.Idle;

    /// <summary>The case's road keeps clear of the overhang at the back of the path: its loose stone has not dropped.
    /// </summary>
    private static void NothingFellFromTheOverhang() =>
        Assert.Equal(8f, SceneObject.Find("LooseStone")!.Transform.Position.Y);

    /// <summary>The rocks that the rockfall drops on the path (the overhang's loose stone is not one of them).</summary>
    private static List<FallingRock> RockfallRocks => SceneObject.Find("Rockfall")!.GetComponent<CliffRockfall>()!.Rocks;

    /// <summary>The top of the thermometer's column, as drawn.</summary>
    private static float Mercury => PlayerMenus.GetMenuWithName("Thermometer")!.RuntimeCanvas!.Transform
        .Find("Plate/Tube/Mercury")!.GetComponent<RectTransform>()!.OffsetMax.Y;

    /// <summary>Walks near each path's mouth in turn and looks at the thermometer, as a player does; gives the first
    /// path where the mercury falls below where it stood in the middle of the clearing (or, should none, the
    /// lowest).</summary>
    private static string PathWhereTheMercuryFalls(ShippedGame game)
    {
        // The probing walks are most of the woods' frames, and under the woods' camera effect each painted frame is
        // dear: the walks are played unpainted, while arriving and leaving each clearing is painted as the game was.
        bool painting = Screen.PaintPixels;
        Screen.PaintPixels = false;
        try
        {
            float before = SettledMercury(game);
            string best = Paths[0];
            float lowest = float.MaxValue;
            foreach (string path in Paths)
            {
                // By the road, the west path is the way home.
                bool byTheRoad = SceneObject.Find("Bike")!.GetComponent<SpriteRenderer>()!.Enabled;
                if (SceneObject.Find(path).Live() is not { } exit || !exit.GetComponent<Hotspot>()!.IsOn() ||
                    (byTheRoad && path == "PathWest"))
                {
                    continue;
                }

                // Not onto the path, which would take it: a step short of it, on the clearing's floor.
                Vector3 mouth = exit.Transform.Find(path + "Marker")!.Position;
                // In a window squarer than the picture the side paths lie past its edge until she walks their way.
                Vector3 near = mouth + ((new Vector3(0f, -3.5f, 0f) - mouth).Normalized * 1.4f);
                game.WalkUntilInView(near, near.Y);
                game.ClickWorld(near);
                game.Host.RunUntil(() => !Walking, 900);
                float reading = SettledMercury(game);
                if (reading < before - MercuryStep)
                {
                    return path;
                }

                if (reading < lowest - 0.5f)
                {
                    (best, lowest) = (path, reading);
                }
            }

            return best;
        }
        finally
        {
            Screen.PaintPixels = painting;
        }
    }

    /// <summary>Half the fall of the mercury that the nearness of the way on makes.</summary>
    private const float MercuryStep = 5f;

    /// <summary>Waits until the mercury has stopped moving, as a player waits to read it, and reads it.</summary>
    private static float SettledMercury(ShippedGame game)
    {
        float last = Mercury;
        int still = 0;
        for (int frame = 0; frame < 180 && still < 6; frame++)
        {
            game.Host.RunFrames(1);
            still = Mercury == last ? still + 1 : 0;
            last = Mercury;
        }

        return last;
    }

    /// <summary>What the earlier parts of the case leave when the woods open: day 2 in the rain, the thermometer
    /// from the boathouse, Lily's drawings read, and the woods (and any places given) on the map.</summary>
    internal static void ReadyForTheHills(ShippedGame game) => ReadyForTheHills(game, []);

    /// <summary>The same, with further places on the map.</summary>
    internal static void ReadyForTheHills(ShippedGame game, int[] alsoOpen)
    {
        game.AwaitTitle();
        game.BeginNewGame();
        GlobalVariables.SetIntegerValue(0, 2);
        GlobalVariables.SetIntegerValue(1, 0);
        ZovuDededoz.runtimeInventory!.Add(Thermometer);
        PuzzleFlags.SetSolved((int)ePuzzleFlag.eKnowsNeedThermometer);
        Notebook.m_lNotes.AddRange([eNote.LilyHales, eNote.Wade, eNote.ArtTheft, eNote.StorageUnit]);
        LocationHandler.lLocations[AldwickWoodsPlace].bUnlocked = true;
        foreach (int place in alsoOpen)
        {
            LocationHandler.lLocations[place].bUnlocked = true;
        }

        ZovuDededoz.sceneChanger!.ChangeScene(new SceneInfo("Travel", -1), false);
        game.Host.RunUntil(() => game.Scene == "Travel" && PlayerMenus.GetMenuWithName("Locations")!.IsOn(), 600);
    }

    [Fact]
    public void TheHills()
    {
        using ShippedGame game = ShippedGame.Start();
        ReadyForTheHills(game);

        ThroughTheWoods(game);
        Assert.Equal("TollandPeak", game.Scene);
        Assert.True(LocationHandler.lLocations[TollandPeakPlace].bUnlocked);

        OnThePeak(game);
        Assert.True(PersistentDataHandler.IsAchievementAchieved("EnjoyingTheScenery"));

        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.ePuzzleBeenOnCliff));
        Assert.All(RockfallRocks, rock => Assert.InRange(rock.Transform.Position.Y, -4.7f, -2.8f));

        FromTheKeyToTheTouringBike(game);

        Assert.Empty(game.Host.Errors);
        Assert.Empty(game.Warnings);
    }

    /// <summary>The rockfall skipped as soon as it starts: the rocks are down at once, the rubble lies on the path,
    /// Wrenna stands where she jumped back to, and the peak plays on to the key as when watched.</summary>
    [Fact]
    public void TheRockfallSkipped()
    {
        using ShippedGame game = ShippedGame.Start();
        ReadyForTheHills(game, [TollandPeakPlace]);
        RideTo(game, TollandPeakPlace);
        game.Host.RunUntil(() => game.Scene == "TollandPeak", 1200);

        // Past the opening line, the wall lets go as she steps out; the skip comes while the first rocks fall.
        List<FallingRock> rocks = RockfallRocks;
        game.SkipSpeechUntil(() => rocks.Any(r => r.Transform.Position.Y < 6.6f));
        Assert.Contains(rocks, r => r.Enabled);
        Engine.Post(DeviceEvent.KeyDown(KeyCode.Return));
        game.Host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.KeyUp(KeyCode.Return));
        game.SkipSpeechUntilPlay();

        Assert.All(rocks, r => Assert.False(r.Enabled));
        Assert.True(SceneObject.Find("Rubble")!.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.ePuzzleBeenOnCliff));
        Assert.InRange(ShippedGame.Player.Transform.Position.X, -4.8f, -4.4f);
        UseHotspot(game, "Valley", button: 1);

        FromTheKeyToTheTouringBike(game);
        Assert.Empty(game.Host.Errors);
        Assert.Empty(game.Warnings);
    }

    /// <summary>The peak's last steps and the storage unit, as both ways past the rockfall play them.</summary>
    private static void FromTheKeyToTheTouringBike(ShippedGame game)
    {
        TheKeyInTheGravel(game);
        Assert.True(LocationHandler.lLocations[StorageUnitPlace].bUnlocked);
        DownThroughTheBurningWoods(game);

        TheStorageUnit(game);
        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.eMetWade));
        Assert.True(LocationHandler.lLocations[ClinicPlace].bUnlocked);

        ChooseTheTouringBike(game);
    }
}
