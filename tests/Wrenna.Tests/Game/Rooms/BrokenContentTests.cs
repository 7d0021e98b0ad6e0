/*
 * Starts the real game on a private copy of its content in which one field name is misspelt, and
 * checks how the fault is reported. A room's fault leaves the player where she was with a notice
 * on screen, while a manager's fault ends the start. Each test calls Break before
 * ShippedGame.Start, because the game has to read the file already broken.
 */
namespace Wrenna.Tests.Game.Rooms;

/// <summary>The shipped game with one of its files broken, as a modder meets it.</summary>
public sealed class BrokenContentTests : IDisposable
{
    private readonly ScratchFolder content = new("wrenna-broken-content-");

    /// <summary>
    /// xUnit makes a new instance for each test, so every test breaks a fresh copy and the real
    /// content stays untouched.
    /// </summary>
    public BrokenContentTests() => CopyDirectory(ContentRoot(), content.Path);

    public void Dispose() => content.Dispose();

    [Fact]
    public void ARoomThatCannotBeOpenedIsToldOnScreenOnceAndThePlayerPlaysOnWhereSheWas()
    {
        Break("scenes/Vestry.yaml", "    defaultPlayerStart: FromGraveyard", "    defaultPlayerStrat: FromGraveyard");
        // The position is part of the expected text: four spaces of indent put the field at column
        // 5, and an edit above it in Vestry.yaml changes the line number.
        const string fault = "scenes/Vestry.yaml:7:5: SceneSettings has no field 'defaultPlayerStrat' (did you mean 'defaultPlayerStart'?).";
        using var game = ShippedGame.Start(content: content.Path);
        game.Host.ExpectError(fault);
        game.AwaitTitle();
        game.BeginNewGame();

        game.WalkUntilInView(SceneObject.Find("ChapelDoor")!.Transform.Position, floorY: -3.8f);
        game.ClickHotspot("ChapelDoor");
        game.Host.RunUntil(() => Notice.IsOn(), 1200);

        Assert.Equal("Graveyard", game.Scene);
        Assert.Equal(fault, NoticeReason());
        Assert.True(Notice.GetElementWithName("RoomFailedTitle")!.IsVisible);
        // One menu serves both failures, so the title for a failed save must be hidden when a room
        // fails.
        Assert.False(Notice.GetElementWithName("SaveFailedTitle")!.IsVisible);

        // She can go on in the churchyard, and trying the door again tells nothing new in the log.
        game.AwaitPlay("Graveyard", maxFrames: 1200);
        game.ClickHotspot("ChapelDoor");
        game.Seconds(3);
        Assert.Equal("Graveyard", game.Scene);
        // The expected fault still counts in Errors, so exactly one entry means that the second
        // try logged nothing.
        Assert.Single(game.Host.Errors);
    }

    [Fact]
    public void AManagerThatCannotBeReadStopsTheStartWithItsFault()
    {
        Break("managers/Speech.yaml", "  allowSpeechSkipping: true", "  allowSpeechSkiping: true");
        using var game = ShippedGame.Start(content: content.Path);
        game.Host.ExpectError("managers/Speech.yaml:4:3: SpeechManagerCustom has no field 'allowSpeechSkiping'");
        game.Host.RunUntil(() => Engine.QuitRequested, 600);

        Assert.Equal("managers/Speech.yaml", ContentFaults.Stopping!.File);
        Assert.Single(game.Host.Errors);
    }

    private static Menu Notice => PlayerMenus.GetMenuWithName("SaveFailed")!;

    private static string NoticeReason() =>
        ((MenuLabel)Notice.GetElementWithName("SaveFailedReason")!).labelVariables[0] ?? "";

    private void Break(string file, string text, string broken)
    {
        string path = Path.Combine(content.Path, file);
        string all = File.ReadAllText(path);
        // Fails here if the content no longer has this text; otherwise Replace would change
        // nothing and the test would run on sound files.
        Assert.Contains(text, all);
        File.WriteAllText(path, all.Replace(text, broken, StringComparison.Ordinal));
    }

    private static string ContentRoot()
    {
        // Climbs from the test binaries' folder to the root, and accepts a "content" folder only
        // if it holds scenes.yaml.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "scenes.yaml")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("no content folder above the tests");
    }

    private static void CopyDirectory(string from, string to)
    {
        // Folders come first, since File.Copy does not create them.
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        }

        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
        }
    }
}
