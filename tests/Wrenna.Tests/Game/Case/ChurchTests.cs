/*
 * Plays the churchyard, the vestry and the church as a player would, by mouse, pad and touch, and
 * checks what each step leaves in the notebook, the bag, the map and the global variables. Tests
 * of play start a ShippedGame, by NewGame where the story's beginning matters, and drive it
 * through Playthrough's steps or single clicks; the register's tests share OpenRegister. The
 * checks of the rooms' content use the lighter TestHost, which loads a scene without the title or
 * a new game. Much of the game's state is static, so it is read and set directly through classes
 * such as Notebook and GlobalVariables.
 */
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Case;

/// <summary>The church part of the case: day 1 from a new game, by mouse.</summary>
public sealed class ChurchTests
{
    private const int Church = 4;
    private const int VaskResidence = 1;
    /// <summary>
    /// The ID of a global integer variable, not a stage itself: it holds 3 once the plan is solved,
    /// and a test sets it to 2 to start at the last verse.
    /// </summary>
    private const int GravePlanStageShown = 211;

    /// <summary>
    /// Returns only after the title has come up and a new game has begun. The caller owns the game
    /// and must dispose it.
    /// </summary>
    private static ShippedGame NewGame()
    {
        ShippedGame game = ShippedGame.Start();
        game.AwaitTitle();
        game.BeginNewGame();
        return game;
    }

    /// <summary>
    /// One continuous playthrough: each Playthrough step needs what the one before it left, such as
    /// the key from Amos or the briefcase from the cupboard, so the steps cannot be reordered.
    /// </summary>
    [Fact]
    public void DayOneAtTheChurchyard()
    {
        using ShippedGame game = NewGame();

        // The gate keeps her in until Amos has sent her to the church.
        Assert.False(LocationHandler.lLocations[Church].bUnlocked);
        Playthrough.ChurchAskAmos(game);
        Assert.True(LocationHandler.lLocations[Church].bUnlocked);
        Assert.True(ShippedGame.Carries(Playthrough.RustyKey));
        // The whole list is compared in order, so an extra note or a changed order fails as well
        // as a missing one.
        Assert.Equal([eNote.Church, eNote.Wade, eNote.LilyHales, eNote.LilyPainter], Notebook.m_lNotes);

        Playthrough.ChurchReadStones(game);
        Assert.True(GlobalVariables.GetBooleanValue(208));
        Assert.True(PersistentDataHandler.IsAchievementAchieved("Nostalgic"));

        Playthrough.ChurchOpenTheCupboard(game);
        Assert.True(ShippedGame.Carries(Playthrough.Briefcase));
        Playthrough.ChurchSolveGravePlan(game);
        Assert.Equal(3, GlobalVariables.GetIntegerValue(GravePlanStageShown));
        Playthrough.ChurchOpenTheBriefcase(game);
        Assert.True(ShippedGame.Carries(Playthrough.TapeRecorder));
        Assert.True(ShippedGame.Carries(Playthrough.PaintingPhoto));
        Assert.True(ShippedGame.Carries(Playthrough.RestorationNotes));
        // Opening the briefcase uses it up: its three contents are in the bag in its place, and
        // its note is gone from the notebook too.
        Assert.False(ShippedGame.Carries(Playthrough.Briefcase));
        Assert.Contains(eNote.Dictaphone, Notebook.m_lNotes);
        Assert.DoesNotContain(eNote.Briefcase, Notebook.m_lNotes);
        Assert.Contains(ePhoneNumber.WadeResidence, Notebook.m_lPhoneNumbers);

        Assert.Empty(game.Host.Errors);
        Assert.Empty(game.Warnings);
    }

    /// <summary>
    /// Sets up the end of the churchyard and vestry by hand rather than playing them, so that a
    /// failure here points at the church itself.
    /// </summary>
    [Fact]
    public void AtTheChurchRookLiesAndTheRegisterShowsABurialWithNoName()
    {
        using ShippedGame game = NewGame();

        // The churchyard and the vestry as day 1 leaves them: the church on the map, Wade's things in the bag.
        LocationHandler.lLocations[Church].bUnlocked = true;
        Notebook.m_lNotes.AddRange([eNote.Church, eNote.Wade, eNote.LilyHales, eNote.LilyPainter, eNote.Dictaphone]);
        foreach (int item in (int[])[Playthrough.PaintingPhoto, Playthrough.TapeRecorder, Playthrough.RestorationNotes])
        {
            ZovuDededoz.runtimeInventory!.Add(item);
        }

        // Checked before the visit, so that the unlocking seen after it can only come from the
        // church.
        Assert.False(LocationHandler.lLocations[VaskResidence].bUnlocked);
        Playthrough.ChurchVisitTheChurch(game);
        Assert.Equal("Church", game.Scene);
        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.eKnowsChurchStolePaintings));
        Assert.Contains(eNote.ArtTheft, Notebook.m_lNotes);
        Assert.DoesNotContain(eNote.LilyPainter, Notebook.m_lNotes);
        // The new note takes the old one's place rather than going to the end: LilyPainter was
        // fourth of the five notes added above, at index 3, and ArtTheft now stands at 3.
        Assert.Equal(3, Notebook.m_lNotes.IndexOf(eNote.ArtTheft));
        Assert.True(LocationHandler.lLocations[VaskResidence].bUnlocked);

        // Closing the register again adds nothing twice.
        game.ClickHotspot("Register");
        Menu register = PlayerMenus.GetMenuWithName("BiblePages")!;
        // The click only starts the approach to the register, so the test waits for the menu, for
        // at most 900 frames, before it looks for the cross.
        game.Host.RunUntil(register.IsOn, 900);
        game.ClickOverlayObject(register, "Close");
        game.Seconds(1);
        Assert.True(ShippedGame.InGameplay);
        Assert.Single(Notebook.m_lNotes, eNote.ArtTheft);

        // A wrong item: Rook declines it politely, the altar does not want it.
        const int OiledKey = 3;
        ZovuDededoz.runtimeInventory!.Add(OiledKey);
        game.Seconds(0.5);
        // Each pair is a hotspot and the ID of the line its refusal speaks.
        foreach ((string hotspot, int line) in (ValueTuple<string, int>[])[("RookHotspot", 1217), ("Altar", 406)])
        {
            // The latest speech may still be one from earlier, so its ID is kept and the wait
            // below ends when it changes; -1 stands for no speech yet. This works only while
            // successive answers have different IDs, as 1217 and 406 do.
            int before = ZovuDededoz.dialog!.GetLatestSpeech()?.LineID ?? -1;
            game.DragItemOntoHotspot(OiledKey, hotspot);
            game.Host.RunUntil(() => (ZovuDededoz.dialog!.GetLatestSpeech()?.LineID ?? -1) != before, 900);
            Assert.Equal(line, ZovuDededoz.dialog!.GetLatestSpeech()!.LineID);
            // The refusal has to be over before the next drag, which needs the game back in play.
            game.SkipSpeechUntilPlay();
        }

        Assert.Empty(game.Host.Errors);
        Assert.Empty(game.Warnings);
    }

    /// <summary>By pad the right arrow, pressed on the first spread, hides on the last: the selection must come to
    /// rest on a shown control, so that the cross leads back to the left arrow and the first spread.</summary>
    [Fact]
    public void TheRegistersSpreadsTurnBothWaysByPad()
    {
        using ShippedGame game = ShippedGame.Start();
        Menu register = OpenRegister(game);
        // The pad takes over only once the register is open; the walk to it is done with the
        // game's starting input.
        game.Input = InputDriver.Pad;
        game.Seconds(1);
        bool Shows(string title) => PlayerMenus.GetElementWithName("BiblePages", title)!.IsVisible;

        game.ClickOverlayObject(register, "RightArrow");
        game.Seconds(0.5);
        // The hidden right arrow shows that the control just pressed is gone, which is the case
        // this test is for; the press on the left arrow then has to start from wherever the
        // selection went.
        Assert.True(Shows("SacramentsText") && !Shows("RightArrow"), "the second spread is open");
        game.ClickOverlayObject(register, "LeftArrow");
        game.Seconds(0.5);
        Assert.True(Shows("MendingText") && !Shows("SacramentsText"), "the first spread is open again");
        // Turning back must not have closed the register, as a press that landed on the cross
        // would.
        Assert.True(register.IsOn());
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>By touch the register turns as a page does, by a finger drawn across the book, leftwards to the next
    /// spread and rightwards back; its arrows lie on its pages, not beside the book over the church's wall.</summary>
    [Fact]
    public void TheRegisterTurnsByASwipeAndItsArrowsLieOnItsPages()
    {
        using ShippedGame game = ShippedGame.Start();
        game.Input = InputDriver.Touch;
        Menu register = OpenRegister(game);
        game.Seconds(1);
        bool Shows(string title) => PlayerMenus.GetElementWithName("BiblePages", title)!.IsVisible;
        // Gives the rectangle of an object on the register's canvas. Corner 0 is taken as the
        // lower left and corner 2 as the upper right, which is enough for a rectangle that is not
        // rotated.
        Rect OnWindow(string path)
        {
            var corners = new Vector3[4];
            register.RuntimeCanvas!.Transform.Find(path)!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
            return Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
        }

        Rect book = OnWindow("Book");
        foreach (string arrow in (string[])["LeftArrow", "RightArrow"])
        {
            Rect r = OnWindow(arrow);
            // All four edges must lie within the book's; touching an edge still counts as inside.
            Assert.True(r.XMin >= book.XMin && r.XMax <= book.XMax && r.YMin >= book.YMin && r.YMax <= book.YMax,
                $"{arrow} at {r} lies on the book at {book}");
        }

        // The rectangle's y counts from the bottom of the window and the drag's from the top, so
        // it is turned over: in a window 720 high, a centre at 300 becomes 420.
        float y = Screen.Height - book.Center.Y;
        // The finger goes from 30% of the book's width right of the centre to 30% left of it. On a
        // book 1000 wide that is a stroke of 600, with both ends still on the pages.
        game.Input.Drag(game.Host, book.Center.X + (book.Width * 0.3f), y, book.Center.X - (book.Width * 0.3f), y);
        game.Seconds(0.5);
        Assert.True(Shows("SacramentsText") && !Shows("MendingText"), "a swipe to the left opens the second spread");
        game.Input.Drag(game.Host, book.Center.X - (book.Width * 0.3f), y, book.Center.X + (book.Width * 0.3f), y);
        game.Seconds(0.5);
        Assert.True(Shows("MendingText") && !Shows("SacramentsText"), "a swipe to the right turns back");
        // Neither swipe may count as a tap that closes the register.
        Assert.True(register.IsOn());
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>In every shape of window the register's cross stands clear of the book, on the register's own
    /// backdrop: a click or a tap on it closes the register and does not walk Wrenna.</summary>
    [Theory]
    [InlineData("mouse", 1024, 768)]
    [InlineData("touch", 1024, 768)]
    [InlineData("mouse", 1284, 720)]
    [InlineData("mouse", 1680, 720)]
    public void TheRegistersCrossStandsClearOfTheBookAndClosesIt(string input, int width, int height)
    {
        using ShippedGame game = ShippedGame.Start(width, height);
        // The input is chosen before the register is opened, so the walk and the click on the book
        // are made with it too.
        game.Input = input == "touch" ? InputDriver.Touch : InputDriver.Mouse;
        Menu register = OpenRegister(game);
        game.Seconds(1);
        Rect OnWindow(string path)
        {
            var corners = new Vector3[4];
            register.RuntimeCanvas!.Transform.Find(path)!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
            return Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
        }

        // Its place within the picture and apart from the pause button is held for every close-up elsewhere.
        Rect cross = OnWindow("Close"), book = OnWindow("Book");
        // Two rectangles are apart when one lies wholly to one side of the other, so a single true
        // comparison is enough. A cross starting at x 900 beside a book ending at 880 passes
        // whatever their heights; shared edges count as apart.
        Assert.True(cross.XMax <= book.XMin || cross.XMin >= book.XMax || cross.YMax <= book.YMin
            || cross.YMin >= book.YMax, $"the cross at {cross} lies on the book at {book}");

        // Taken before the click, to be compared afterwards: a click that fell through to the room
        // would send her walking.
        Vector3 where = ShippedGame.Player.Transform.Position;
        game.ClickOverlayObject(register, "Close");
        game.Seconds(0.5);
        Assert.False(register.IsOn(), "the cross did not close the register");
        Assert.Equal(where, ShippedGame.Player.Transform.Position);
        // The position alone could miss a walk that has only just begun, so her state is checked
        // as well.
        Assert.Equal(CharState.Idle, ShippedGame.Player.charState);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>Any click closes a headstone's close-up, but not a click on the pause menu over it: Escape, the
    /// options screen and back, and Continue leave the stone in sight, and the next click in play closes it.</summary>
    [Fact]
    public void AHeadstoneReadStaysOpenThroughThePauseMenu()
    {
        using ShippedGame game = NewGame();
        // The stone can be clicked only where it is on the screen, so she walks until it is.
        game.WalkUntilInView(SceneObject.Find("StoneLily")!.Transform.Position, floorY: -3.8f);
        game.ClickHotspot("StoneLily");
        Menu stone = PlayerMenus.GetMenuWithName("Tombstone")!;
        game.Host.RunUntil(stone.IsOn, 900);
        game.Seconds(1);

        game.PressEscape();
        // Without this check the test could pass with no pause menu at all, since the stone would
        // simply have stayed open.
        Assert.True(PlayerMenus.GetMenuWithName("Pause")!.IsOn(), "the pause menu is open");
        game.ClickElement("Pause", "OptionsButton");
        game.Seconds(0.5);
        game.ClickCanvasObject(PlayerMenus.GetMenuWithName("Options")!, "Panel/BackButton");
        game.Seconds(0.5);
        game.ClickElement("Pause", "ResumeButton");
        game.Seconds(0.5);
        // The pause menu has to be gone first, so that the next check sees the stone in play and
        // not merely behind the menu.
        Assert.False(PlayerMenus.GetMenuWithName("Pause")!.IsOn(), "the game goes on");
        Assert.True(stone.IsOn(), "the headstone is still in sight");

        // The middle of the window is no particular control: any click in play should close the
        // stone.
        game.ClickWindow(Screen.Width / 2f, Screen.Height / 2f);
        game.Host.RunUntil(() => !stone.IsOn() && ShippedGame.InGameplay, 300);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>
    /// Solves the last verse once for each language in a single game, in place of a playthrough for
    /// each. The digits to press depend on the language, but the code they make must be the same,
    /// as one briefcase has to open with it.
    /// </summary>
    [Fact]
    public void TheGravePlanGivesTheBriefcaseCodeInEveryLanguage()
    {
        using ShippedGame game = ShippedGame.Start();
        game.Host.LoadScene("Vestry");
        game.AwaitPlay("Vestry");
        Menu plan = PlayerMenus.GetMenuWithName("GraveLayout")!;
        // The index in this list is what SetLanguage takes, and the name at that index is what
        // GravePlanDigits takes, so the order must be kept.
        string[] languages = [.. ZovuDededoz.speechManager!.languages];
        for (int language = 0; language < languages.Length; language++)
        {
            // Each language starts at the last verse, with its own date order on the plan.
            ZovuDededoz.options!.SetLanguage(language);
            // The round before left the variable at 3, so it is put back before the plan is
            // opened.
            GlobalVariables.SetIntegerValue(GravePlanStageShown, 2);
            game.ClickHotspot("GravePlan");
            game.Host.RunUntil(plan.IsOn, 900);
            GraveLayout layout = plan.RuntimeCanvas!.SceneObject.GetComponentInChildren<GraveLayout>()!;
            // The open plan keeps a count of its own beside the global variable. Both must say 2,
            // and UpdatePoem is called so that the plan takes up the count set here.
            layout.puzzlesSolved = 2;
            layout.UpdatePoem();
            game.Seconds(0.5);

            foreach (int digit in Playthrough.GravePlanDigits(languages[language]))
            {
                game.ClickOverlayObject(plan, "Sketch/Digits/Digit" + digit);
            }

            Assert.Equal("191125", layout.txtDigitSequence!.Text);
            game.ClickOverlayObject(plan, "Sketch/BottomButtons/Confirm");
            game.SkipSpeechUntil(() => ShippedGame.InGameplay);
            // Confirming must move both counts from 2 to 3: the plan's own and the variable that
            // outlasts it.
            Assert.Equal(3, layout.puzzlesSolved);
            Assert.Equal(3, GlobalVariables.GetIntegerValue(GravePlanStageShown));
            // The plan is closed so that the next round can click the hotspot in the room again.
            game.ClickOverlayObject(plan, "Close");
            game.Seconds(0.5);
        }

        Assert.Empty(game.Warnings);
    }

    /// <summary>
    /// Amos is asked on the first day before the second is set, so the talk below is a later one,
    /// with his news and not the errand.
    /// </summary>
    [Fact]
    public void OnTheSecondDayItRainsOnTheChurchyardAndAmosHasNews()
    {
        using ShippedGame game = NewGame();
        Playthrough.ChurchAskAmos(game);

        // The night at home leaves the second day, and rain.
        GlobalVariables.SetIntegerValue(0, 2);
        GlobalVariables.SetIntegerValue(1, 0);
        // The room is loaded again after the variables are set, so that it starts with them.
        game.Host.LoadScene("Graveyard");
        game.AwaitPlay("Graveyard");
        SceneObject backdrop = SceneObject.Find("SprBackground")!;
        Assert.Equal("graveyard_rain", backdrop.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.True(SceneObject.Find("Rain")!.GetComponent<SpriteRenderer>()!.Enabled);

        var said = new List<int>();
        // A named function, not a lambda, because taking the handler off again needs the same
        // method.
        void Heard(QM.Speech speech, Char? speaker, string text, int lineID) => said.Add(lineID);
        EventManager.OnStartSpeech += Heard;
        game.ClickHotspot("SextonHotspot");
        game.SkipSpeechUntilNotebook();
        EventManager.OnStartSpeech -= Heard;
        // Exactly one line is spoken between the click and the notebook's opening; the first day's
        // talk must not be repeated.
        Assert.Equal([1040], said);
        game.CloseNotebook();
        Assert.Empty(game.Warnings);
    }

    /// <summary>
    /// A check of content rather than play: it reads each hotspot's look interaction without
    /// clicking it, and then the translations of the room's lines.
    /// </summary>
    [Theory]
    [InlineData("Graveyard")]
    [InlineData("Vestry")]
    [InlineData("Church")]
    public void EveryHotspotOfTheRoomAnswersALookInEveryLanguage(string scene)
    {
        using TestHost host = TestHost.Start();
        // With no whole game started, the test does the setup itself: the assembly that holds the
        // content's types is named first, then the library is opened, and only then are resources
        // and the scene loaded.
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        var speech = Resources.Load<SpeechManager>("managers/Speech")!;
        host.LoadScene(scene);
        host.RunFrames(3);

        Hotspot[] hotspots = SceneObject.FindObjectsOfType<Hotspot>();
        // Without this, a room that loaded no hotspots would pass the loop untested.
        Assert.NotEmpty(hotspots);
        foreach (Hotspot hotspot in hotspots)
        {
            // The flag alone is not enough: the look must also have an interaction with at least
            // one action in it.
            Assert.True(hotspot.provideLookInteraction && (hotspot.lookButton?.interaction).Live() is { } look &&
                look.actions.Count > 0, hotspot.SceneObject.Name + " answers a look");
            Translated(speech, hotspot.lineID, hotspot.SceneObject.Name);
        }

        // Every line the room speaks or shows is translated, each into the eight further languages.
        foreach (SpeechLine line in speech.lines.Where(l => l.scene == scene))
        {
            Translated(speech, line.lineID, line.text);
        }
    }

    /// <summary>Enters the church, waits out its opening lines, and opens the parish register.</summary>
    private static Menu OpenRegister(ShippedGame game)
    {
        game.Host.LoadScene("Church");
        game.AwaitPlay("Church");
        // The opening lines must be over before the register is clicked, since the click needs the
        // game in play.
        game.SkipSpeechUntilPlay();
        game.ClickHotspot("Register");
        Menu register = PlayerMenus.GetMenuWithName("BiblePages")!;
        game.Host.RunUntil(register.IsOn, 900);
        return register;
    }

    /// <summary>
    /// Checks one line of the speech table; the last argument only names the culprit in a failure
    /// message.
    /// </summary>
    private static void Translated(SpeechManager speech, int lineID, string what)
    {
        SpeechLine? line = speech.GetLine(lineID);
        Assert.True(line != null, what + " has a line");
        // The languages include the one the text is written in, which has no translation entry:
        // nine languages make eight translations.
        Assert.Equal(speech.languages.Count - 1, line.translationText.Count);
        Assert.All(line.translationText, t => Assert.False(string.IsNullOrWhiteSpace(t), what + " is translated"));
    }

    /// <summary>
    /// Puts Rook into a room by hand from his prefab, to check that the character works apart from
    /// any scene's script.
    /// </summary>
    [Fact]
    public void TheVergerStandsIdleInARoom()
    {
        using TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        host.LoadScene("Graveyard");
        host.RunFrames(3);

        SceneObject rook = StagioObject.Instantiate(Resources.Load<SceneObject>("characters/Rook")!);
        host.RunFrames(10);
        NPC npc = rook.GetComponent<NPC>()!;
        Assert.Equal("Mr Rook", npc.speechLabel);
        Assert.NotNull(npc.portraitIcon.texture);
        // Only the start of the name is checked, since the number after it depends on which frame
        // of the animation is showing.
        Assert.StartsWith("idle_", rook.Transform.Find("Sprite")!.SceneObject.GetComponent<SpriteRenderer>()!.Sprite!.Name, StringComparison.Ordinal);
        Assert.Empty(host.Errors);
    }
}
