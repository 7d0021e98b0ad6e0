/*
 * Plays seeded episodes of random input on the shipped game and collects what goes wrong as
 * failure texts. Run repeats Episode until enough frames are played or a failure appears; Replay
 * runs one chosen episode. An episode starts a game, brings it to a stage, then alternates bursts,
 * in which Act posts device events and Step advances a frame, with Recover, which must get control
 * back. Afterwards the log is searched for exceptions. Random choices within an episode come from
 * its own generator, so its stage and seed are enough to name it.
 */
using Wrenna.Tests.Game.Case;
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Bench;

/// <summary>
/// Random play on the shipped game, unpainted: from a stage of the case, bursts of random clicks, touches, keys,
/// pad input, skips, pauses, resizes, language changes, saves and loads, each followed by a check that control
/// comes back to the player when a player would take it back (skipping, closing what is open). Seeded: the same
/// seed plays the same run.
/// </summary>
internal sealed class RandomPlay
{
    /// <summary>
    /// At the fixed 1/60 second step this is 40 seconds of game time, and an episode has up to
    /// three such bursts.
    /// </summary>
    private const int BurstFrames = 2400;
    /// <summary>
    /// The limit for one recovery: 120 seconds of game time, or 60 rounds of the 120-frame cycle in
    /// Recover.
    /// </summary>
    private const int RecoveryFrames = 7200;
    /// <summary>
    /// The one controller id that the added, removed, axis and button events share; they must agree
    /// on it.
    /// </summary>
    private const long Pad = 7;

    private static readonly (int Width, int Height)[] Sizes = [(1284, 720), (960, 720), (1680, 720), (800, 600), (1920, 1080)];

    /// <summary>
    /// Act presses keys from this list and ReleaseEverything lifts the same list, so a key added
    /// here is covered by both. A key pressed and left down from elsewhere would stay held through
    /// recovery.
    /// </summary>
    private static readonly KeyCode[] Keys =
    [
        KeyCode.Escape, KeyCode.Space, KeyCode.Return, KeyCode.Tab, KeyCode.P, KeyCode.I, KeyCode.E, KeyCode.Q,
        KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftShift, KeyCode.Alpha1,
        KeyCode.Alpha2, KeyCode.Backspace, KeyCode.A, KeyCode.Z,
    ];

    /// <summary>Where an episode may start: the opening stages play the case up to their point by the player's own
    /// input; the later ones set up what the earlier parts leave, as the case's own tests do, and go to their room.
    /// </summary>
    private static readonly (string Name, Action<ShippedGame> Reach)[] Stages =
    [
        ("title", _ => { }),
        ("churchyard", EnterChurchyard),
        ("amos", game =>
        {
            EnterChurchyard(game);
            TalkToAmos(game);
        }),
        ("vestry", game =>
        {
            EnterChurchyard(game);
            TalkToAmos(game);
            game.WalkUntilInView(SceneObject.Find("ChapelDoor")!.Transform.Position, floorY: -3.8f);
            game.ClickHotspot("ChapelDoor");
            game.Host.RunUntil(() => game.Scene == "Vestry", 1200);
            game.AwaitPlay("Vestry");
        }),
        ("home", game =>
        {
            EnterChurchyard(game);
            // The state is set before the room is entered, so that the room starts with it.
            Playthrough.HomeSetUpTheFirstNight();
            EnterRoom(game, "VaskResidenceHall");
        }),
        ("sheriff", game =>
        {
            EnterChurchyard(game);
            Playthrough.TownSetUpTheSecondMorning();
            EnterRoom(game, "SheriffStation");
        }),
        ("cabin", game =>
        {
            EnterChurchyard(game);
            Playthrough.TownSetUpTheSecondMorning();
            EnterRoom(game, "CabinExterior");
        }),
        ("travel", Playthrough.ReadyForTheHills),
        ("woods", game =>
        {
            Playthrough.ReadyForTheHills(game);
            EnterRoom(game, "AldwickWoods");
        }),
        ("peak", game =>
        {
            Playthrough.ReadyForTheHills(game);
            EnterRoom(game, "TollandPeak");
        }),
    ];

    /// <summary>Goes to a room as the game's own scene change does, with the state that a stage has set up.</summary>
    private static void EnterRoom(ShippedGame game, string room)
    {
        // The change takes frames to happen, so the host runs until the scene's name matches; only
        // then is the room's opening speech skipped and play awaited.
        ZovuDededoz.sceneChanger!.ChangeScene(new SceneInfo(room, -1), false);
        game.Host.RunUntil(() => game.Scene == room, 1200);
        game.SkipSpeechUntilPlay();
        game.AwaitPlay(room);
    }

    private static void EnterChurchyard(ShippedGame game)
    {
        game.BeginNewGame();
        game.AwaitPlay("Graveyard");
    }

    /// <summary>Across the yard to Amos, who is asked through the notebook about Charles Wade and hands over the
    /// cupboard key.</summary>
    private static void TalkToAmos(ShippedGame game)
    {
        game.ClickWorld(new Vector3(-9.5f, -3.5f, 0f));
        // Lets the walk across the yard end before the next click, which would otherwise come in
        // the middle of it.
        game.Host.RunUntil(() => ShippedGame.Player.charState == CharState.Idle, 900);
        game.ClickHotspot("SextonHotspot");
        game.SkipSpeechUntilNotebook();
        game.ClickNote(2);
        game.SkipSpeechUntilNotebook();
        game.CloseNotebook();
        game.Seconds(1);
    }

    /// <summary>
    /// Hands out episode seeds only. Acts draw from the episode's own generator, so how much one
    /// episode draws does not change the seed of the next.
    /// </summary>
    private readonly Random random;
    private readonly int seed;
    /// <summary>
    /// Whether the pad is connected in the current game. PadInput sets it, ReleaseEverything and
    /// the start of an episode clear it.
    /// </summary>
    private bool padAdded;

    private RandomPlay(int seed)
    {
        this.seed = seed;
        random = new Random(seed);
    }

    /// <summary>
    /// Counts the frames of bursts and recovery; the frames a stage needs to be reached are not
    /// added.
    /// </summary>
    public long Frames { get; private set; }

    public int Episodes { get; private set; }

    /// <summary>
    /// Counts the saves asked for, not those that succeeded.
    /// </summary>
    public int Saves { get; private set; }

    public int Loads { get; private set; }

    public List<string> Failures { get; } = [];

    /// <summary>How many episodes started from each stage.</summary>
    public Dictionary<string, int> FromStage { get; } = [];

    /// <summary>Plays at least <paramref name="frames"/> frames; prints the counts and returns the failures' count.</summary>
    public static int Run(int seed, long frames)
    {
        var play = new RandomPlay(seed);
        // Checked between episodes only, so the last one is played out. A clean episode adds at
        // least 3 × 2400 = 7200 frames: asking for 10000 takes a second episode if the first
        // recovered quickly. The first episode with a failure ends the run.
        while (play.Frames < frames && play.Failures.Count == 0)
        {
            play.Episode();
        }

        Figures.Print("frames", play.Frames);
        Figures.Print("episodes", play.Episodes);
        Figures.Print("saves", play.Saves);
        Figures.Print("loads", play.Loads);
        Figures.Print("failures", play.Failures.Count);
        foreach ((string stage, _) in Stages)
        {
            // A stage that was not reached prints 0, so the set of lines is the same for every
            // run.
            Figures.Print("episodes_from_" + stage, play.FromStage.GetValueOrDefault(stage));
        }

        foreach (string failure in play.Failures)
        {
            Console.WriteLine($"failure: {failure} (seed {seed})");
        }

        return play.Failures.Count;
    }

    /// <summary>Plays one episode again, from its stage and its own seed, as a failure names them.</summary>
    public static int Replay(string stage, int episodeSeed)
    {
        var play = new RandomPlay(0);
        play.Episode(Array.FindIndex(Stages, s => s.Name == stage), episodeSeed);
        foreach (string failure in play.Failures)
        {
            Console.WriteLine($"failure: {failure}");
        }

        return play.Failures.Count;
    }

    /// <summary>
    /// Negative arguments mean "choose": the stage by turn, the seed from the run's generator.
    /// </summary>
    private void Episode(int stageIndex = -1, int episodeSeed = -1)
    {
        // Counted first, because the turn uses Episodes - 1. With ten stages and seed 12, the
        // first episode takes index 12 % 10 = 2, "amos", and the next takes "vestry". The cast to
        // uint keeps the index from going negative.
        Episodes++;
        // The stages take turns, each process starting at its own, so that every run plays from all of them.
        (string stageName, Action<ShippedGame> reach) =
            Stages[stageIndex >= 0 ? stageIndex : (int)((uint)(seed + Episodes - 1) % Stages.Length)];
        FromStage[stageName] = FromStage.GetValueOrDefault(stageName) + 1;
        if (episodeSeed < 0)
        {
            // Next() never returns a negative number, so a drawn seed cannot be mistaken for the
            // "choose" mark when it is replayed.
            episodeSeed = random.Next();
        }

        var episodeRandom = new Random(episodeSeed);
        string where = $"episode {Episodes} from {stageName}, episode seed {episodeSeed}";
        ShippedGame? game = null;
        int logStart = 0;
        try
        {
            game = ShippedGame.Start();
            Screen.PaintPixels = false;
            game.AwaitTitle();
            reach(game);
            // An earlier episode may have ended in an exception with its pad still connected; the
            // new game has not been told of one.
            padAdded = false;
            // Taken after the stage is reached, so errors logged on the way there are not counted.
            // An exception thrown on the way still is, by the catch below.
            logStart = game.Host.Log.Count;
            for (int burst = 0; burst < 3; burst++)
            {
                for (int frame = 0; frame < BurstFrames; frame++)
                {
                    // Events are posted before the step, so that the frame has them to work on.
                    Act(game, episodeRandom);
                    Step(game);
                }

                if (!Recover(game))
                {
                    Failures.Add($"{where}: control did not come back after burst {burst + 1} in {game.Scene} " +
                                 $"({ZovuDededoz.stateHandler?.gameState}; menus on: {MenusOn()})");
                    // Ends the bursts but not the episode: the log is still searched, and an
                    // exception found there is added beside this failure.
                    break;
                }
            }

            foreach (LogEntry entry in game.Host.Log.Skip(logStart))
            {
                // An indented "at" is how .NET prints a stack frame, so this picks out logged
                // exceptions and passes over plain error messages.
                if (entry.Severity == LogSeverity.Error && entry.Message.Contains("   at ", StringComparison.Ordinal))
                {
                    Failures.Add($"{where}: {FirstLines(entry.Message)}");
                }
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Covers starting the game, reaching the stage and playing. The log search is skipped
            // in this case, so the thrown exception stands alone for the episode.
            Failures.Add($"{where}: {FirstLines(e.ToString())}");
        }
        finally
        {
            try
            {
                // The host fails on errors it was not told of; this run counts exceptions itself.
                game?.Host.Dispose();
            }
            catch (Exception)
            {
            }
        }
    }

    private void Step(ShippedGame game)
    {
        // A fixed step instead of the real clock keeps game time the same however fast the machine
        // runs.
        game.Host.Step(1.0 / 60.0);
        Frames++;
    }

    /// <summary>What a player does to take control back: waits, skips lines and cutscenes, closes what is open.</summary>
    private bool Recover(ShippedGame game)
    {
        // A burst can end with keys, buttons, touches or the pad still held, which could work
        // against the inputs below.
        ReleaseEverything();
        for (int frame = 0; frame < RecoveryFrames; frame++)
        {
            // Tested before anything is tried, so a game already in play returns at once. The
            // title screen counts as control too, since random input can lead back there, but not
            // while a scene is loading.
            if (ShippedGame.InGameplay || (game.Scene == "MainMenu" && !ZovuDededoz.sceneChanger!.isLoading))
            {
                return true;
            }

            // Inputs are spread over a 120-frame cycle so that each has time to work. Return and a
            // click come in every cycle; stronger ways out start later: Escape first at frame 330,
            // the right click at frame 580.
            int beat = frame % 120;
            // First tried at frame 255, where the attempt number is 255 / 120 = 2, then 3 at frame
            // 375. With three buttons showing, these pick index 2 and then 0. When none shows, the
            // frame goes on as usual.
            if (beat == 15 && frame >= 240 && CloseButton(frame / 120) is { } close)
            {
                game.ClickWindow(close.X, close.Y);
                // The click does not go through Step, so its frames are added by hand, and
                // continue leaves out the step at the end of the loop.
                Frames += 3;
                continue;
            }

            if (beat == 0 && Trace)
            {
                Menu pause = PlayerMenus.GetMenuWithName("Pause")!;
                Console.Error.WriteLine($"recover {frame}: {game.Scene} {ZovuDededoz.stateHandler?.gameState}; {MenusOn()}; " +
                    $"pause locked {pause.isLocked} enabled {pause.IsEnabled()} fading {pause.IsFading()} long {pause.isRunningLongOperation} " +
                    $"menuScene {SceneSettings.IsMenuScene()} input {ZovuDededoz.playerInput is not null} " +
                    $"method {ZovuDededoz.settingsManager?.inputMethod}");
            }

            if (beat == 30)
            {
                Tap(KeyCode.Return);
            }
            else if (beat == 60)
            {
                game.Host.Step(1.0 / 60.0);
                Engine.Post(DeviceEvent.MouseMoved(Screen.Width / 2f, Screen.Height * 0.2f));
                Engine.Post(DeviceEvent.MouseButtonDown(0, Screen.Width / 2f, Screen.Height * 0.2f));
                Engine.Post(DeviceEvent.MouseButtonUp(0, Screen.Width / 2f, Screen.Height * 0.2f));
            }
            else if (beat == 90 && frame >= 240)
            {
                Tap(KeyCode.Escape);
            }
            else if (beat == 100 && frame >= 480)
            {
                Engine.Post(DeviceEvent.MouseButtonDown(1, Screen.Width / 2f, Screen.Height / 2f));
                Engine.Post(DeviceEvent.MouseButtonUp(1, Screen.Width / 2f, Screen.Height / 2f));
            }

            Step(game);
        }

        return false;
    }

    /// <summary>Where a way out of an open screen shows: a back, close or exit button, or the pause menu's
    /// Continue. Screens can lie over each other, so each attempt tries the next one, as a player would.</summary>
    private static (float X, float Y)? CloseButton(int attempt)
    {
        string[] names = ["BackButton", "Close", "Exit", "ResumeButton"];
        var ways = new List<(float X, float Y)>();
        foreach (Menu menu in PlayerMenus.GetMenus(true).Where(menu => menu.IsOn()))
        {
            foreach (string name in names)
            {
                // Passes over menus that lack the element as well as those where it is hidden.
                if (menu.GetElementWithName(name) is { IsVisible: true } element)
                {
                    (float X, float Y) centre;
                    if (element.GetRectTransform(0).Live() is { } drawn && menu.RuntimeCanvas != null)
                    {
                        // A canvas's element is clicked where it is drawn: an overlay's corners are window pixels
                        // counted from the bottom, a camera canvas's are seen through its camera.
                        var corners = new Vector3[4];
                        drawn.GetWorldCorners(corners);
                        // Corners 0 and 2 lie diagonally opposite, so their mean is the centre. On
                        // a 720-pixel-high overlay, corners (100, 50) and (300, 90) give (200,
                        // 70), which is clicked at (200, 650) counted from the top.
                        Vector3 middle = (corners[0] + corners[2]) / 2f;
                        centre = menu.RuntimeCanvas.IsOverlay
                            ? (middle.X, Screen.Height - middle.Y)
                            : ShippedGame.WindowOf(middle);
                    }
                    else
                    {
                        // Without a drawn canvas element, the place comes from the menu's own
                        // layout rectangle for the first slot.
                        Rect rect = menu.GetRectAbsolute(element.GetSlotRectRelative(0));
                        centre = (rect.Center.X, rect.Center.Y);
                    }

                    ways.Add(centre);
                    if (Trace)
                    {
                        Console.Error.WriteLine($"  way out: {menu.title}.{name} at {centre} screen {Screen.Width}x{Screen.Height} " +
                            $"clickable {(element as MenuButton)?.isClickable} gathering {ZovuDededoz.saveSystem?.IsGatheringSaveFiles} " +
                            $"state {ZovuDededoz.stateHandler?.gameState} cursor {ZovuDededoz.playerInput?.GetMousePosition()}");
                    }
                }
            }
        }

        // The remainder keeps any attempt number within the list, which is built anew for each
        // call and may have changed length since the last one.
        return ways.Count == 0 ? null : ways[attempt % ways.Count];
    }

    private void ReleaseEverything()
    {
        // Sent for all the keys, held or not, because nothing records which ones Act left down.
        foreach (KeyCode key in Keys)
        {
            Engine.Post(DeviceEvent.KeyUp(key));
        }

        for (int button = 0; button < 3; button++)
        {
            Engine.Post(DeviceEvent.MouseButtonUp(button, Screen.Width / 2f, Screen.Height / 2f));
        }

        // A player's fingers leave the screen when they reach for the keys.
        Engine.Post(DeviceEvent.TouchCanceled(1, Screen.Width / 2f, Screen.Height / 2f));
        Engine.Post(DeviceEvent.TouchCanceled(2, Screen.Width / 2f, Screen.Height / 2f));
        if (padAdded)
        {
            // Removing the pad stands in for lifting each button and centring each axis; the next
            // pad act connects it again.
            Engine.Post(DeviceEvent.ControllerRemoved(Pad));
            padAdded = false;
        }
    }

    /// <summary>
    /// Tracing draws nothing from the random generators, so switching it on leaves the sequence of
    /// acts as it was.
    /// </summary>
    private static bool Trace => Environment.GetEnvironmentVariable("SOAK_TRACE") == "1";

    private static void Tap(KeyCode key)
    {
        Engine.Post(DeviceEvent.KeyDown(key));
        Engine.Post(DeviceEvent.KeyUp(key));
    }

    private void Act(ShippedGame game, Random r)
    {
        // About one frame in four acts, which makes some 600 acts in a burst of 2400 frames.
        if (r.NextDouble() > 0.25)
        {
            return;
        }

        // From this frame count on, bursts still run but post nothing, so a replay can be cut off
        // at a chosen point to narrow down which act matters.
        if (Environment.GetEnvironmentVariable("SOAK_STOP_AT") is { } stop && Frames >= long.Parse(stop, System.Globalization.CultureInfo.InvariantCulture))
        {
            return;
        }

        if (Trace)
        {
            Console.Error.WriteLine($"frame {Frames}: {game.Scene} {ZovuDededoz.stateHandler?.gameState}; {MenusOn()}");
        }

        // Position and roll are drawn for every act, even one that needs no position. The order of
        // draws is part of what a seed means: changing it makes old episode seeds play
        // differently.
        float x = (float)(r.NextDouble() * Screen.Width);
        float y = (float)(r.NextDouble() * Screen.Height);
        int roll = r.Next(1000);
        if (Trace)
        {
            Console.Error.WriteLine($"  act {roll} at {x:0},{y:0}");
        }

        // Each case takes the rolls from the limit above it up to its own, so its weight is the
        // difference in thousandths: 300 to 449 is a click, 15 per cent. A new case must keep the
        // limits rising.
        switch (roll)
        {
            case < 300:
                Engine.Post(DeviceEvent.MouseMoved(x, y));
                break;
            case < 450:
                int button = r.Next(10) < 8 ? 0 : 1;
                Engine.Post(DeviceEvent.MouseMoved(x, y));
                Engine.Post(DeviceEvent.MouseButtonDown(button, x, y));
                Engine.Post(DeviceEvent.MouseButtonUp(button, x, y));
                break;
            case < 500:
                // Pressed without a release, so later mouse moves act as a drag until a release is
                // rolled or recovery lifts the button.
                Engine.Post(DeviceEvent.MouseButtonDown(0, x, y));
                break;
            case < 540:
                Engine.Post(DeviceEvent.MouseButtonUp(0, x, y));
                break;
            case < 600:
                Engine.Post(DeviceEvent.TouchBegan(1, x, y));
                Engine.Post(DeviceEvent.TouchEnded(1, x, y));
                break;
            case < 620:
                // The second touch begins, moves and ends in separate acts, so it can last over
                // many frames, and a move or an end can also come with no touch begun.
                Engine.Post(DeviceEvent.TouchBegan(2, x, y));
                break;
            case < 640:
                Engine.Post(DeviceEvent.TouchMoved(2, x, y));
                break;
            case < 650:
                Engine.Post(DeviceEvent.TouchEnded(2, x, y));
                break;
            case < 760:
                KeyCode key = Keys[r.Next(Keys.Length)];
                Engine.Post(DeviceEvent.KeyDown(key));
                // One press in four is left held, to be lifted by a later act on the same key or
                // by recovery.
                if (r.Next(4) > 0)
                {
                    Engine.Post(DeviceEvent.KeyUp(key));
                }

                break;
            case < 860:
                PadInput(r);
                break;
            case < 875:
                Tap(KeyCode.Return);
                break;
            case < 885:
                Tap(KeyCode.Escape);
                break;
            case < 895:
                (int w, int h) = Sizes[r.Next(Sizes.Length)];
                Engine.Post(DeviceEvent.WindowResized(w, h));
                break;
            case < 905:
                ZovuDededoz.options?.SetLanguage(r.Next(9));
                break;
            case < 915:
                // Saving is asked for only during play, while loading, below, may come at any
                // moment if the slot holds a save. Both use slots 1 to 3, so saves get overwritten
                // and loaded again.
                if (ShippedGame.InGameplay)
                {
                    SaveSystem.SaveGame(1 + r.Next(3));
                    Saves++;
                }

                break;
            case < 925:
                int slot = 1 + r.Next(3);
                if (SaveSystem.DoesSaveExist(slot))
                {
                    SaveSystem.LoadGame(slot);
                    Loads++;
                }

                break;
            case < 935:
                Engine.Post(DeviceEvent.FocusLost());
                Engine.Post(DeviceEvent.FocusGained());
                break;
            default:
                Engine.Post(DeviceEvent.MouseWheel(0, r.Next(2) == 0 ? 1 : -1));
                break;
        }
    }

    private void PadInput(Random r)
    {
        // The first pad act after an episode starts or a recovery only connects the pad; input
        // follows from the next one.
        if (!padAdded)
        {
            Engine.Post(DeviceEvent.ControllerAdded(Pad, GamepadKind.XboxOne, "Pad"));
            padAdded = true;
            return;
        }

        if (r.Next(3) == 0)
        {
            var axis = (GamepadAxis)r.Next(6);
            // Stretches a draw from 0 to 1 over the range -1 to 1: 0.25 becomes -0.5. Nothing
            // brings the axis back to rest except another draw or the pad's removal.
            Engine.Post(DeviceEvent.ControllerAxis(Pad, axis, (float)((r.NextDouble() * 2.0) - 1.0)));
            return;
        }

        var button = (GamepadButton)r.Next(15);
        Engine.Post(DeviceEvent.ControllerButtonDown(Pad, button));
        if (r.Next(4) > 0)
        {
            Engine.Post(DeviceEvent.ControllerButtonUp(Pad, button));
        }
    }

    private static string MenusOn() =>
        string.Join(", ", PlayerMenus.GetMenus(true).Where(menu => menu.IsOn()).Select(menu => menu.title));

    /// <summary>
    /// The first four lines of an exception usually hold its type, message and innermost frames;
    /// joined, they keep each failure on one printed line.
    /// </summary>
    private static string FirstLines(string text) =>
        string.Join(" | ", text.Split('\n').Take(4).Select(line => line.Trim()));
}
