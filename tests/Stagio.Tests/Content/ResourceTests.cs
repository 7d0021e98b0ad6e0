/*
 * Checks that files in a content folder load as shared, typed assets, through Resources and
 * through AssetPacks. Each test gets a fresh ContentFixture with settings, a lamp template, a
 * .blob file with a sprite sheet, and a pack. The constructor then registers an importer for .blob
 * that turns the bytes and sprite cuts into Blob objects and counts its runs in imports, which
 * tells a test whether a file was opened at all. Faulty files go through the fixture's LoadBroken,
 * which returns the one logged error.
 */
namespace Stagio.Tests.Content;

public sealed class ResourceTests : IDisposable
{
    /// <summary>
    /// Game and Other name each other through next, so loading either has to cope with a cycle. In
    /// the sheet, door relies on the pivot and scale at the top, while key writes its own.
    /// </summary>
    private readonly ContentFixture content = new(
        ("settings/Game.yaml", "Settings: { title: Wrenna, next: settings/Other }"),
        ("settings/Other.yaml", "Settings: { title: Other, next: settings/Game }"),
        ("settings/deep/Third.yaml", "Settings: { title: Third }"),
        ("Lamp.yaml", "Lamp: { brightness: 3 }"),
        ("art/shed.blob", "pixels"),
        ("art/shed.sprites.yaml", """
            pixelsPerUnit: 16
            pivot: [0.5, 0]
            sprites:
              - { name: door, rect: [0, 0, 16, 32] }
              - { name: key, rect: [16, 0, 8, 8], pivot: [0.5, 0.5], pixelsPerUnit: 8 }
            """),
        ("packs/footsteps/grass/step0.blob", "grass"),
        ("packs/footsteps/Loud.yaml", "Settings: { title: Loud, next: settings/Game }"));

    private int imports;

    public ResourceTests()
    {
        ResourceImporters.Register(".blob", source =>
        {
            imports++;
            // The first object carries the file's own name and each cut adds one under its name; a
            // file without a sheet gives just the first.
            var objects = new List<StagioObject> { new Blob { Name = source.Name, Text = System.Text.Encoding.UTF8.GetString(source.Bytes) } };
            // Text records what the importer was handed: size, pivot and pixels per unit, with the
            // sheet's values where the cut has none. For door that is "16x32 (0.5, 0) 16".
            objects.AddRange((source.Sheet?.Sprites ?? []).Select(cut => new Blob
            {
                Name = cut.Name,
                Text = $"{cut.Rect.Width}x{cut.Rect.Height} {(cut.Pivot ?? source.Sheet!.Pivot).ToString("0.#")} {cut.PixelsPerUnit ?? source.Sheet!.PixelsPerUnit}",
            }));
            return objects;
        });
    }

    public void Dispose() => content.Dispose();

    [Fact]
    public void AnAssetIsOneSharedInstanceLoadedByItsCaseSensitivePathAndType()
    {
        Settings game = Resources.Load<Settings>("settings/Game")!;

        Assert.Equal(("Game", "Wrenna"), (game.Name, game.title));
        Assert.Same(game, Resources.Load<Settings>("settings/Game"));
        Assert.Same(game, game.next!.next);
        // Two loads and the way back through Other have all led to this asset, yet it was loaded
        // once.
        Assert.Equal(1, game.timesLoaded);
        Assert.Null(Resources.Load<Settings>("settings/game"));
        Assert.Null(Resources.Load<Settings>("settings/Missing"));
        Assert.Null(Resources.Load<Blob>("settings/Game"));
        Assert.Equal(3, Resources.Load<Lamp>("Lamp")!.brightness);
        Assert.True(Resources.Load<SceneObject>("Lamp")!.IsTemplate);
        // Third lies in settings/deep, so a folder search goes down into subfolders.
        Assert.Equal(["Game", "Other", "Third"], Resources.LoadAll<Settings>("settings").Select(s => s.Name));
        Assert.Equal(["Third"], Resources.LoadAll<Settings>("settings/deep").Select(s => s.Name));
    }

    [Fact]
    public void AnImporterGetsTheFileAndItsSpriteSheet()
    {
        Assert.Equal("pixels", Resources.Load<Blob>("art/shed")!.Text);
        // A '#' after the path picks one object of the file by its name.
        Assert.Equal("16x32 (0.5, 0) 16", Resources.Load<Blob>("art/shed#door")!.Text);
        Assert.Equal("8x8 (0.5, 0.5) 8", Resources.Load<Blob>("art/shed#key")!.Text);
        Assert.Equal(["shed", "door", "key"], Resources.LoadAll<Blob>("art/shed").Select(b => b.Name));
    }

    [Fact]
    public void TemplatesAreLookedForInYamlAloneSoPicturesAndSoundsAreNotOpenedForThem()
    {
        // A broken file beside the templates: opening it would tell its fault.
        content.Write("art/broken.blob", "x");
        // A width of 0 is a fault in a sheet, so importing this file would log an error and change
        // the count compared below.
        content.Write("art/broken.sprites.yaml", "sprites:\n  - { name: a, rect: [0, 0, 0, 1] }");
        int errors = content.Host.Errors.Count();

        Assert.Equal(["Lamp"], Resources.LoadAll<SceneObject>("").Select(t => t.Name));
        Assert.Equal(3, Resources.LoadAll<Lamp>("").Single().brightness);
        Assert.Null(Resources.Load<SceneObject>("art/shed"));
        Assert.Null(Resources.Load<Lamp>("art/shed"));

        // Neither the searches for templates nor those for a component on one, such as Lamp, have
        // run the importer.
        Assert.Equal(0, imports);
        Assert.Equal(errors, content.Host.Errors.Count());

        // Asked for as what they are, the files are opened as before.
        Assert.Equal("pixels", Resources.Load<Blob>("art/shed")!.Text);
        Assert.Equal(1, imports);
    }

    /// <summary>An importer that says what it makes is not asked for a file when another type is searched for: a
    /// search of every asset of one kind decodes no picture or sound of another. One that says nothing may make
    /// anything, and is asked.</summary>
    [Fact]
    public void AFileIsOpenedForATypeOnlyIfItsImporterMayMakeThatType()
    {
        // The importer from the constructor does not say what it makes, so it is run; its objects
        // are Blobs, not Settings, and the answer is null.
        Assert.Null(Resources.Load<Settings>("art/shed"));
        Assert.Equal(1, imports);

        content.Write("art/hut.blob", "planks");
        var made = 0;
        // This registration takes over .blob from the first one and states that it makes Blob.
        ResourceImporters.Register(".blob", source =>
        {
            made++;
            return [new Blob { Name = source.Name }];
        }, typeof(Blob));
        Assert.Null(Resources.Load<Settings>("art/hut"));
        Assert.Equal(["Game", "Other", "Third"], Resources.LoadAll("settings", typeof(Settings)).Select(s => s.Name));
        Assert.Empty(Resources.LoadAll<Settings>("art"));
        Assert.Equal(0, made);

        Assert.Equal(["hut"], Resources.LoadAll<Blob>("art/hut").Select(b => b.Name));
        Assert.Equal(1, made);
    }

    /// <summary>
    /// The error names the sheet, not the .blob that was asked for. Its place is that of the faulty
    /// cut or key: in the last row rectangle starts at column 16 of the second line.
    /// </summary>
    [Theory]
    [InlineData("sprites:\n  - { name: door, rect: [0, 0, 0, 4] }",
        "art/broken.sprites.yaml:2:5: the sprite 'door' needs a width and a height above 0.")]
    [InlineData("sprites:\n  - { name: a, rect: [0, 0, 1, 1] }\n  - { name: a, rect: [0, 0, 1, 1] }",
        "art/broken.sprites.yaml:3:5: two sprites are named 'a'.")]
    [InlineData("sprites:\n  - { name: a, rectangle: [0, 0, 1, 1] }",
        "art/broken.sprites.yaml:2:16: SpriteCut has no field 'rectangle'.")]
    public void ABrokenSpriteSheetIsAnErrorInItsFile(string sheet, string expected)
    {
        content.Write("art/broken.blob", "x");
        content.Write("art/broken.sprites.yaml", sheet);

        Assert.Equal(expected, content.LoadBroken<Blob>("art/broken"));
    }

    [Theory]
    [InlineData("Settings: { titel: x }", "settings/Bad.yaml:1:13: Settings has no field 'titel' (did you mean 'title'?).")]
    [InlineData("Setings: { title: x }", "settings/Bad.yaml:1:1: unknown component or key 'Setings' (did you mean 'Settings'?).")]
    [InlineData("Settings: { next: settings/Gmae }", "settings/Bad.yaml:1:19: no Settings at 'settings/Gmae' (did you mean 'settings/Game'?).")]
    [InlineData("Settings: { title: [x }", "settings/Bad.yaml:1:")]
    public void ABrokenAssetIsOneErrorToldOnceAndIsNotKept(string asset, string expected)
    {
        content.Write("settings/Bad.yaml", asset);

        string error = content.LoadBroken<Settings>("settings/Bad");

        Assert.Equal(expected, error[..Math.Min(expected.Length, error.Length)]);

        // Asked for again, as a frame hook does every frame, it is still none, and its fault is not told again.
        int errors = content.Host.Errors.Count();
        for (int i = 0; i < 3; i++)
        {
            Assert.Null(Resources.Load<Settings>("settings/Bad"));
        }

        Assert.Equal(errors, content.Host.Errors.Count());
        Assert.Single(ContentFaults.All, f => f.Message == error);
    }

    [Fact]
    public void APackLoadsByRequestFindsItsFilesByNameAndUnloadsWithThem()
    {
        Assert.Equal(AssetPackError.PackUnavailable, AssetPacks.Request("music").Error);
        Assert.Equal(AssetPackError.InvalidRequest, AssetPacks.Request("../settings").Error);
        // While its pack is not loaded, a file under packs/ cannot be reached through Resources by
        // its path.
        Assert.Null(Resources.Load<Blob>("packs/footsteps/grass/step0"));

        AssetPackRequest request = AssetPacks.Request("footsteps");
        Assert.True(request.IsDone);
        AssetPack pack = request.Pack!;
        Blob step = pack.LoadAsset<Blob>("step0")!;
        Assert.Same(step, pack.LoadAsset<Blob>("grass/step0"));
        // An asset in a pack may refer to one outside it, and gets the same shared instance that
        // Resources gives.
        Assert.Same(Resources.Load<Settings>("settings/Game"), pack.LoadAsset<Settings>("Loud")!.next);
        Assert.Same(pack, AssetPacks.Load("footsteps"));

        pack.Unload(unloadAllLoadedObjects: true);

        // The variable still holds a reference, so Assert.Null would fail here. It is the ==
        // operator of StagioObject that reports a destroyed object as equal to null.
        Assert.True(step == null);
        Assert.False(AssetPacks.IsLoaded("footsteps"));
        Assert.Null(pack.LoadAsset<Blob>("step0"));
    }
}

/// <summary>An imported test resource.</summary>
public sealed class Blob : StagioObject
{
    public string Text { get; set; } = "";
}
