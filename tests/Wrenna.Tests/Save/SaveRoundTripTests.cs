/*
 * Checks that saving and loading hold together end to end by playing a tiny game, writing a slot
 * and reading it back. A test starts a world, runs Setup before the first scene load, then calls
 * Listen, whose lists of events and failures feed both the waits and the asserts. Saves and loads
 * are answered while frames run, so a request is followed by running frames until its event
 * arrives, or for a fixed count where no such event is expected. The IFormatCase classes hold what
 * differs between the formats, and the first test runs once with each.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Save;

/// <summary>Saves and loads through the real frame loop, across a restart of the engine, in each text format.</summary>
public sealed class SaveRoundTripTests
{
    private const int KeyID = 7;
    private const int LetterID = 4;
    private const int MapID = 2;

    /// <summary>
    /// Runs before the first scene load, and again after a restart, because it registers the
    /// scenes, items and documents that the tests then load and look up by ID. The optional
    /// callback comes after the fixed settings, so it can override them.
    /// </summary>
    private static void Setup(QMWorld world, bool json, Action<SettingsManager>? more = null)
    {
        world.Settings.useJsonSerialization = json;
        world.Settings.saveFileName = "Wrenna";
        more?.Invoke(world.Settings);
        world.References.inventoryManager!.items.Add(new InvItem { id = KeyID, label = "Key" });
        world.References.inventoryManager.documents.Add(new Document(LetterID) { rememberLastOpenPage = true });
        world.References.inventoryManager.documents.Add(new Document(MapID) { rememberLastOpenPage = true });
        // The crate exists in Shed alone, so finding it after a load that began in Yard also shows
        // that the scene was changed. Its constantID is 40 on both sides of a restart, which gives
        // the saved state and the newly built object the same ID.
        world.Scene("Shed", _ =>
        {
            var crate = new SceneObject("Crate", typeof(RememberTransform));
            crate.GetComponent<RememberTransform>()!.constantID = 40;
        }).Scene("Yard");
        SceneLoader.SetBuildScenes(["Shed", "Yard"]);
    }

    /// <summary>
    /// The handlers write into the two lists they capture, so the caller sees entries appear as
    /// frames run. Calling it again gives fresh lists, which is how the first test keeps the events
    /// after the restart apart from those before it.
    /// </summary>
    private static (List<string> events, List<string> fails) Listen()
    {
        var events = new List<string>();
        var fails = new List<string>();
        EventManager.OnFinishSaving += f => events.Add("saved " + f?.saveID);
        EventManager.OnFailSaving += (id, m) => fails.Add("save " + id + ": " + m);
        EventManager.OnBeforeLoading += f => events.Add("before load " + f?.saveID);
        EventManager.OnFinishLoading += () => events.Add("after load");
        EventManager.OnFailLoading += (id, m) => fails.Add("load " + id + ": " + m);
        return (events, fails);
    }

    public static TheoryData<IFormatCase> Formats => [new BinaryCase(), new JsonCase(), new XmlCase()];

    [Theory]
    [MemberData(nameof(Formats))]
    public void AGameSavedInOneProcessLoadsInTheNextWithItsStateAndLabel(IFormatCase format)
    {
        using var world = QMWorld.Start();
        format.Install();
        Setup(world, format.UseJson);
        world.Load("Shed");
        (List<string> events, List<string> fails) = Listen();

        SceneObject crate = SceneObject.Find("Crate")!;
        crate.Transform.Position = new Vector3(1.5f, -2.25f, 0f);
        ZovuDededoz.runtimeInventory!.localItems.Add(new InvItem { id = KeyID, label = "Key" });
        RuntimeDocuments documents = ZovuDededoz.runtimeDocuments!;
        Document letter = ZovuDededoz.inventoryManager!.GetDocument(LetterID)!;
        documents.AddToCollection(letter);
        documents.AddToCollection(ZovuDededoz.inventoryManager.GetDocument(MapID));
        documents.SetLastOpenPage(letter, 3);
        documents.OpenDocument(letter);
        // The label deliberately holds the section separator, a single bar and a colon. The split
        // below must still give 3 sections, so the label's own double bar must not reach the file
        // in raw form.
        SaveSystem.SaveGame(1, true, "Before || the gate: 3|4");
        world.Host.RunUntil(() => events.Contains("saved 1"));
        Assert.Empty(fails);

        string file = Path.Combine(world.Host.DataFolder, "Wrenna_1" + format.Extension);
        string text = File.ReadAllText(file);
        string[] sections = text.Split("||");
        Assert.Equal(3, sections.Length);
        Assert.StartsWith(format.Name, sections[0], StringComparison.Ordinal);
        Assert.StartsWith(format.Name, sections[1], StringComparison.Ordinal);

        // The order matters: the world is installed anew after the restart, then the format and
        // settings are put back, and then a scene is loaded. Without the format step the XML run
        // would have no XML handler set for reading its file.
        world.Host.Restart();
        world.Install();
        format.Install();
        Setup(world, format.UseJson);
        world.Load("Yard");
        (events, fails) = Listen();
        // The returned value is dropped and the flag is polled instead. The label below is read
        // from the gathered list, so asking before the flag clears could miss the slot.
        _ = ZovuDededoz.saveSystem!.GatherSaveFiles();
        world.Host.RunUntil(() => !ZovuDededoz.saveSystem!.IsGatheringSaveFiles);
        Assert.Equal("Before || the gate: 3|4", SaveSystem.GetSaveSlotLabel(-1, 1, true));

        SaveSystem.LoadGame(1);
        // The finish event alone does not end the wait; loadingGame must also be back to No before
        // the state is checked.
        world.Host.RunUntil(() => events.Contains("after load") && ZovuDededoz.saveSystem!.loadingGame == LoadingGame.No);

        Assert.Empty(fails);
        Assert.Equal(["before load 1", "after load"], events);
        Assert.Equal("Shed", SceneLoader.ActiveScene.Name);
        Assert.Equal(GameState.Normal, ZovuDededoz.stateHandler!.gameState);
        Assert.Equal(new Vector3(1.5f, -2.25f, 0f), SceneObject.Find("Crate")!.Transform.Position);
        Assert.Equal([KeyID], ZovuDededoz.runtimeInventory!.localItems.Select(i => i!.id));
        documents = ZovuDededoz.runtimeDocuments!;
        // IDs come back in the order of collecting, 4 then 2, so a list sorted by ID would fail
        // here.
        Assert.Equal([LetterID, MapID], documents.GetCollectedDocumentIDs());
        Assert.Equal(LetterID, documents.ActiveDocument?.ID);
        Assert.Equal(3, documents.GetLastOpenPage(documents.ActiveDocument!));
    }

    [Fact]
    public void ACutSaveFailsTheLoadAndLeavesTheGameAsItWas()
    {
        using var world = QMWorld.Start();
        Setup(world, json: false);
        world.Load("Shed");
        (List<string> events, List<string> fails) = Listen();
        SaveSystem.SaveGame(1, true, "Whole");
        world.Host.RunUntil(() => events.Contains("saved 1"));

        string file = Path.Combine(world.Host.DataFolder, "Wrenna_1.save");
        string text = File.ReadAllText(file);
        // Dropping the last 40 characters leaves the start of the file intact and the end missing.
        // The range throws if the text is shorter than 40 characters.
        File.WriteAllText(file, text[..(text.Length - 40)]);
        // Moved after the save, so the crate now differs from what slot 1 holds. If the failed
        // load applied the saved position, the last assert would see it.
        SceneObject.Find("Crate")!.Transform.Position = new Vector3(9f, 9f, 0f);
        SaveData kept = ZovuDededoz.saveSystem!.saveData;

        SaveSystem.LoadGame(1);
        // A fixed number of frames, since the finish event is not expected. The failure has to be
        // reported within these five.
        world.Host.RunFrames(5);

        Assert.Single(fails, f => f.StartsWith("load 1", StringComparison.Ordinal));
        Assert.Same(kept, ZovuDededoz.saveSystem!.saveData);
        Assert.Equal(LoadingGame.No, ZovuDededoz.saveSystem.loadingGame);
        Assert.Equal(new Vector3(9f, 9f, 0f), SceneObject.Find("Crate")!.Transform.Position);
    }

    [Fact]
    public void AFullListRefusesANewSlotButStillOverwritesAnOldOne()
    {
        using var world = QMWorld.Start();
        // With a limit of 5, the loop fills slots 1 to 4 and the next new save, which would be 5,
        // is refused.
        Setup(world, json: false, s => s.defaultMaxSaves = 5);
        world.Load("Shed");
        (List<string> events, List<string> fails) = Listen();
        for (int i = 1; i <= 4; i++)
        {
            SaveSystem.SaveNewGame(true, "");
            // Waiting inside the loop means a slot is finished before the next new one is
            // requested, so the IDs run 1, 2, 3, 4.
            world.Host.RunUntil(() => events.Contains("saved " + i));
        }

        SaveSystem.SaveNewGame(true, "");
        world.Host.RunFrames(3);
        Assert.Equal(["save 5: Maximum number of save files has already been reached"], fails);

        SaveSystem.SaveGame(3, true, "Again");
        // The loop already added one "saved 3", so a plain Contains would be true at once. The
        // second entry marks the overwrite.
        world.Host.RunUntil(() => events.Count(e => e == "saved 3") == 2);
        Assert.Equal([1, 2, 3, 4], SaveSystem.saveFiles.Select(f => f.saveID));
        Assert.Equal("Again", SaveSystem.GetSaveSlotLabel(-1, 3, true));
    }

    [Fact]
    public void AnUnwritableFolderFailsTheSaveAndTheOldSlotStillLoads()
    {
        using var world = QMWorld.Start();
        Setup(world, json: false);
        world.Load("Shed");
        (List<string> events, List<string> fails) = Listen();
        SaveSystem.SaveGame(1, true, "Old");
        world.Host.RunUntil(() => events.Contains("saved 1"));
        string file = Path.Combine(world.Host.DataFolder, "Wrenna_1.save");
        string before = File.ReadAllText(file);

        // The predicate matches this one path exactly, so writes to other paths are not made to
        // fail.
        DataFiles.FullDisk = path => path == file;
        SaveSystem.SaveGame(1, true, "New");
        world.Host.RunUntil(() => fails.Count > 0);

        Assert.StartsWith("save 1: ", fails[0], StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllText(file));
        DataFiles.FullDisk = null;
        // The pattern would also match a leftover whose name starts with Wrenna_1, so a failed
        // save must leave nothing beside the old slot.
        Assert.Equal(["Wrenna_1.save"], Directory.GetFiles(world.Host.DataFolder, "Wrenna_1*").Select(Path.GetFileName));
        SaveSystem.LoadGame(1);
        world.Host.RunUntil(() => events.Contains("after load"));
    }
}

/// <summary>One of the three text formats, installed for a test.</summary>
public interface IFormatCase
{
    /// <summary>
    /// Expected at the start of the first two sections of the saved text, so the spelling and case
    /// must match what the format writes.
    /// </summary>
    string Name { get; }

    string Extension { get; }

    /// <summary>
    /// Passed to Setup as useJsonSerialization. It is true for JSON alone; XML is selected through
    /// Install instead.
    /// </summary>
    bool UseJson { get; }

    /// <summary>
    /// Called after the world starts and again after a restart, in both cases before Setup and the
    /// scene load.
    /// </summary>
    void Install();
}

/// <summary>
/// Sets neither the JSON flag nor a handler, so it exercises the format the save system uses by
/// default.
/// </summary>
public sealed class BinaryCase : IFormatCase
{
    public string Name => "Binary";

    public string Extension => ".save";

    public bool UseJson => false;

    public void Install()
    {
    }

    /// <summary>
    /// xunit shows a theory argument by its ToString, so a failing run names its format.
    /// </summary>
    public override string ToString() => Name;
}

public sealed class JsonCase : IFormatCase
{
    public string Name => "Json";

    public string Extension => ".savj";

    public bool UseJson => true;

    public void Install()
    {
    }

    public override string ToString() => Name;
}

public sealed class XmlCase : IFormatCase
{
    public string Name => "XML";

    public string Extension => ".savx";

    public bool UseJson => false;

    /// <summary>
    /// Replaces a static handler, which is why the JSON flag can stay false here.
    /// </summary>
    public void Install() => SaveSystem.FileFormatHandler = new FileFormatHandler_Xml();

    public override string ToString() => Name;
}
