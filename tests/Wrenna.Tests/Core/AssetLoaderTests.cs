/*
 * Exercises AssetLoader in a small game world: finding assets by saved ID or name, unloading what
 * nothing holds, and loading packs. Assets come from Resources.Add or from files that OpenNotes
 * writes into a content library. The unloading tests watch objects through weak references made in
 * methods that are not inlined, so that no local of the test keeps them alive. Some run the unload
 * routine to its end at once, others start it as a coroutine and step frames, as its timing is
 * what they check.
 */
using System.Runtime.CompilerServices;

namespace Wrenna.Tests.Core;

public sealed class AssetLoaderTests
{
    [Fact]
    public void ASavedClipIsRestoredByItsIDAlsoToASoundThatHadNone()
    {
        using QMWorld world = QMWorld.Start();
        var clip = new AudioClip { Name = "Creak" };
        Resources.Add("SaveableData/Audio/Creak", clip);
        var copy = new AudioClip { Name = "Creak (Instance)" };

        // The ID is the full type name followed by the asset's name without " (Instance)", so a
        // copy made at runtime leads back to the stored clip.
        string id = AssetLoader.GetAssetInstanceID(copy);

        Assert.Equal("Stagio.AudioClipCreak", id);
        Assert.Same(clip, AssetLoader.RetrieveAsset<AudioClip>(null, id));
        Assert.Same(clip, AssetLoader.RetrieveAsset<AudioClip>(null, "Creak"));
        // With an empty ID the asset passed in comes back, and the ID of null is the empty string.
        Assert.Same(copy, AssetLoader.RetrieveAsset(copy, ""));
        Assert.Equal("", AssetLoader.GetAssetInstanceID<AudioClip>(null));
    }

    [Fact]
    public void ClipsSequencesAndFilmsAreFoundInTheirOwnFolders()
    {
        using QMWorld world = QMWorld.Start();
        var wave = new AnimationClip { Name = "Wave" };
        var opening = new Sequence { Name = "Opening" };
        var rain = new VideoClip { Name = "Rain" };
        Resources.Add("SaveableData/Animations/Wave", wave);
        Resources.Add("SaveableData/Timelines/Opening", opening);
        Resources.Add("SaveableData/VideoClips/Rain", rain);
        // Outside the SaveableData folder for animations, which already holds Wave, so the lookup
        // of Bow gives null and logs the error expected next.
        Resources.Add("Elsewhere/Bow", new AnimationClip { Name = "Bow" });
        world.Host.ExpectError("ERROR: Unable to find asset Bow in the Resources folder!");

        Assert.Same(wave, AssetLoader.RetrieveAnimClips("Stagio.AnimationClipWave"));
        Assert.Same(opening, AssetLoader.RetrieveTimelines("Opening"));
        Assert.Same(rain, AssetLoader.RetrieveVideoClips("Rain"));
        Assert.Same(wave, AssetLoader.RetrieveAsset<AnimationClip>(null, "Wave"));
        Assert.Same(opening, AssetLoader.RetrieveAsset<Sequence>(null, "Stagio.SequenceOpening"));
        // A filled folder hides that kind's assets elsewhere.
        Assert.Null(AssetLoader.RetrieveAnimClips("Bow"));
    }

    [Fact]
    public void AfterUnloadingTheNextLookupFillsItsCacheAgain()
    {
        using QMWorld world = QMWorld.Start();
        world.Host.ExpectError("ERROR: Unable to find asset Moon in the Resources folder!");
        var sun = new Material { Name = "Sun" };
        Resources.Add("Sky/Sun", sun);
        // No material is in SaveableData yet, so the one in Sky is found, and this lookup fills
        // the cache for materials.
        Assert.Same(sun, AssetLoader.RetrieveMaterials("Sun"));
        var moon = new Material { Name = "Moon" };
        Resources.Add("SaveableData/Materials/Moon", moon);
        // Moon is in Resources by now, but the lookup is still answered from the cache filled
        // before it was added.
        Assert.Null(AssetLoader.RetrieveMaterials("Moon"));

        RunToEnd(AssetLoader.UnloadAssets());

        Assert.Same(moon, AssetLoader.RetrieveMaterials("Moon"));
    }

    [Fact]
    public void UnloadingReleasesTheMediaNothingHoldsAndKeepsTheRest()
    {
        using QMWorld world = QMWorld.Start();
        OpenNotes(world, ("loose.csv", "1|a"), ("kept.csv", "2|b"), ("Felt.yaml", "PhysicsMaterial: { Bounciness: 0.25 }"));
        // This local is used again after the unload, which keeps the asset reachable through the
        // collection.
        TextAsset kept = Resources.Load<TextAsset>("notes/kept")!;
        WeakReference loose = LoadUnheld("notes/loose");
        WeakReference felt = ChangeUnheldFelt();

        RunToEnd(AssetLoader.UnloadAssets());

        Assert.False(loose.IsAlive);
        // The released text can be loaded again with the same content.
        Assert.Equal("1|a", Resources.Load<TextAsset>("notes/loose")!.Text);
        Assert.Same(kept, Resources.Load<TextAsset>("notes/kept"));
        // What YAML made may carry the game's changes: it stays.
        Assert.True(felt.IsAlive);
        // The file says 0.25, so 0.5 shows that the changed object was kept and not read anew.
        Assert.Equal(0.5f, Resources.Load<PhysicsMaterial>("notes/Felt")!.Bounciness);
    }

    [Fact]
    public void TheAsksOfAFrameShareOnePassAtItsEndAndOneAskedWhileARoomLoadsComesBeforeTheNextFrameIsDrawn()
    {
        using QMWorld world = QMWorld.Start();
        string textures = Path.Combine(world.Host.DataFolder, "content", "SaveableData", "Textures");
        Directory.CreateDirectory(textures);
        File.WriteAllBytes(Path.Combine(textures, "Seal.png"), TestPictures.PngClaiming(1, 1));
        OpenNotes(world, ("loose.csv", "1|a"), ("late.csv", "2|b"), ("other.csv", "3|c"));
        WeakReference loose = LoadUnheld("notes/loose");

        // As a revisited room does: an ask while it loads, and one from its first frame as it takes back its
        // stored state, after which a lookup fills a cache again.
        RevisitedRoom? room = null;
        SceneLoader.Register("Room", _ => room = new SceneObject("Settings").AddComponent<RevisitedRoom>());
        // Asks for an unload while the room is still loading; the room's own start asks for a
        // second.
        Action<Scene, LoadMode> unload = (_, _) => StaticCoroutine.Start(AssetLoader.UnloadAssets());
        SceneLoader.SceneLoaded += unload;
        try
        {
            SceneLoader.Load("Room");
            world.Host.RunFrames(1);
        }
        finally
        {
            // The event is static, so the handler is taken off even if the load throws.
            SceneLoader.SceneLoaded -= unload;
        }

        // A forced collection leaves the text alive, which shows that the loader still holds it
        // and the asked-for pass has not yet run. The count is taken afterwards, so that this
        // collection is not part of it.
        GC.Collect();
        Assert.True(loose.IsAlive);
        int collections = GC.CollectionCount(GC.MaxGeneration);
        world.Host.RunFrames(1);

        // Two asks were made, yet just one full collection ran.
        Assert.Equal(1, GC.CollectionCount(GC.MaxGeneration) - collections);
        // Before the room's first drawing, so that what the room left behind is gone from the GPU by then.
        Assert.Equal(1, room!.CollectionsWhenFirstDrawn - collections);
        Assert.False(loose.IsAlive);
        Assert.False(room!.Late!.IsAlive);
        Assert.False(room.Seal!.IsAlive);

        // After the shared pass, a new ask outside a scene load must get a pass of its own within
        // one frame.
        WeakReference other = LoadUnheld("notes/other");
        StaticCoroutine.Start(AssetLoader.UnloadAssets());
        world.Host.RunFrames(1);
        Assert.False(other.IsAlive);
    }

    private sealed class RevisitedRoom : Component
    {
        public WeakReference? Late { get; private set; }

        public WeakReference? Seal { get; private set; }

        /// <summary>
        /// Stays -1 until the first drawing, then keeps the number of full collections counted at
        /// that moment. The test subtracts its own earlier count, and a difference of 1 means that
        /// the pass came before the drawing.
        /// </summary>
        public int CollectionsWhenFirstDrawn { get; private set; } = -1;

        protected override void WhenStarted()
        {
            Late = LoadUnheld("notes/late");
            StaticCoroutine.Start(AssetLoader.UnloadAssets());
            // Looked up after the ask, so the texture cache is filled again before the pass runs;
            // the pass must release this one too.
            Seal = RetrieveUnheld("Seal");
        }

        protected override void DrawPass()
        {
            if (CollectionsWhenFirstDrawn < 0)
            {
                CollectionsWhenFirstDrawn = GC.CollectionCount(GC.MaxGeneration);
            }
        }
    }

    /// <summary>Opens a content library of the world's data folder that holds these files in its folder notes.</summary>
    private static void OpenNotes(QMWorld world, params (string Name, string Text)[] files)
    {
        string notes = Path.Combine(world.Host.DataFolder, "content", "notes");
        Directory.CreateDirectory(notes);
        foreach ((string name, string text) in files)
        {
            File.WriteAllText(Path.Combine(notes, name), text);
        }

        ContentLibrary.Open(Path.GetDirectoryName(notes)!);
    }

    /// <summary>
    /// Inlined into a test, the loaded asset could stay in a stack slot or register there and
    /// survive the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoadUnheld(string path) => new(Resources.Load<TextAsset>(path));

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference RetrieveUnheld(string texture) => new(AssetLoader.RetrieveTextures(texture));

    /// <summary>
    /// Changes the loaded object in memory only, so a later load tells from the value whether the
    /// object was kept.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ChangeUnheldFelt()
    {
        PhysicsMaterial felt = Resources.Load<PhysicsMaterial>("notes/Felt")!;
        felt.Bounciness = 0.5f;
        return new WeakReference(felt);
    }

    /// <summary>
    /// Enumerating the routine is what drives it. The waits it yields are ignored, so it finishes
    /// within this call and no frame passes.
    /// </summary>
    private static void RunToEnd(IEnumerable<RoutineWait> routine)
    {
        foreach (RoutineWait _ in routine)
        {
        }
    }

    [Fact]
    public void AMissingAssetLogsAndTheSoundKeepsItsOwn()
    {
        using QMWorld world = QMWorld.Start();
        world.Host.ExpectError("ERROR: Unable to find asset Stagio.AudioClipGone in the Resources folder!");
        var own = new AudioClip { Name = "Own" };
        Resources.Add("Other/Own", own);

        // The failed lookup is logged, and the caller's own clip comes back instead of null.
        Assert.Same(own, AssetLoader.RetrieveAsset(own, "Stagio.AudioClipGone"));
    }

    [Fact]
    public void AFailedPackRequestCallsBackOnceWithNoPack()
    {
        using QMWorld world = QMWorld.Start();
        world.Host.ExpectError("AssetPack ERROR: InvalidRequest");
        string content = Path.Combine(world.Host.DataFolder, "content");
        Directory.CreateDirectory(Path.Combine(content, "packs", "Voices"));
        ContentLibrary.Open(content);
        var answers = new List<AssetPack?>();

        // The name with ".." is refused although a folder Voices exists in packs; its callback
        // gets null, and the valid request after it still succeeds.
        AssetLoader.LoadAssetPack("../Voices", answers.Add);
        AssetLoader.LoadAssetPack("Voices", answers.Add);
        world.Host.RunFrames(3);

        // Two answers for two requests: neither callback was left out or ran twice.
        Assert.Equal(2, answers.Count);
        Assert.Null(answers[0]);
        Assert.Equal("Voices", answers[1]!.Name);
        Assert.Same(answers[1], AssetLoader.LoadAssetPackSync("Voices"));
    }

    [Fact]
    public void AnAssetWithoutParametersRunsWithTheSceneObjectFormAndNoWarning()
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Yard").Load("Yard");
        // useParameters is on but no parameters are defined, the case in which passing a scene
        // object must not log a "Cannot update" warning.
        var asset = new ActionListAsset { Name = "Knock", useParameters = true, actions = [new ActionExecuteScript()] };

        RuntimeActionList? list = DevIver.RunActionListAsset(asset, new SceneObject("Door"));

        Assert.NotNull(list);
        Assert.DoesNotContain(world.Host.Log, e => e.Message.StartsWith("Cannot update", StringComparison.Ordinal));
    }
}
