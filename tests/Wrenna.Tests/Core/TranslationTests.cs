namespace Wrenna.Tests.Core;

public sealed class TranslationTests
{
    private static QMWorld Open()
    {
        QMWorld world = QMWorld.Start(_ =>
        {
            SpeechManager speech = ZovuDededoz.speechManager!;
            speech.languages.AddRange(["English", "German"]);
            speech.languageIsRightToLeft.AddRange([false, false]);
            // The source language has no entry in translationText, so language n is found at index
            // n - 1: "Hallo, Welt" at index 0 belongs to language 1.
            speech.lines.Add(new SpeechLine { lineID = 12, text = "Hello, world", translationText = ["Hallo, Welt"] });
            speech.lines.Add(new SpeechLine { lineID = 13, text = "Gate", translationText = [""] });
        });
        world.Scene("Yard").Load("Yard");
        // The options have to be loaded before a test picks a language through them.
        world.Host.RunUntil(() => !Options.IsWaitingToLoad, 60);
        return world;
    }

    private static RuntimeLanguages Languages => ZovuDededoz.runtimeLanguages!;

    [Fact]
    public void TheGridKeepsCommasEmptyRowsAndASpareColumnAndRow()
    {
        // Cells are parted by "|", so a comma is ordinary text, and rows may end in "\r\n", "\r"
        // or "\n".
        string?[,] grid = CSVReader.SplitCsvGrid("ID|Text\r\n12|Hallo, Welt|x\r13|Tor\n");

        // The grid is indexed column first. The widest row has 3 cells, plus a spare column makes
        // 4; the text has 4 rows, counting the empty one after the last "\n", plus a spare row
        // makes 5.
        Assert.Equal(4, grid.GetLength(0));
        Assert.Equal(5, grid.GetLength(1));
        Assert.Equal("12", grid[0, 1]);
        Assert.Equal("Hallo, Welt", grid[1, 1]);
        Assert.Equal("Tor", grid[1, 2]);
        Assert.Equal("", grid[0, 3]);
        // Row 2 has two cells, so its third place is null, while the empty last row above holds an
        // empty string.
        Assert.Null(grid[2, 2]);
    }

    [Fact]
    public void ChangingTheLanguageChangesAShownLineAndAnEmptyTranslationShowsTheSource()
    {
        using QMWorld world = Open();
        Assert.Equal("Hello, world", DevIver.ConvertTokens("[line:12]"));

        ZovuDededoz.options!.SetLanguage(1);

        Assert.Equal("Hallo, Welt", DevIver.ConvertTokens("[line:12]"));
        Assert.Equal("Gate", Languages.GetTranslation("Gate", 13, 1));
        Assert.Equal("", Languages.GetCurrentLanguageText(13));
        Assert.Equal("[line:13]", DevIver.ConvertTokens("[line:13]"));
    }

    [Fact]
    public void AnImportedFileAddsALanguageThatFallsBackToTheSourceTexts()
    {
        using QMWorld world = Open();
        string content = Path.Combine(world.Host.DataFolder, "content");
        Directory.CreateDirectory(Path.Combine(content, "texts"));
        // The file opens with a byte order mark, which must not spoil the header, and "[break]"
        // has to become a line break. The row with the ID "abc" is reported in the log and does
        // not stop the import.
        File.WriteAllText(Path.Combine(content, "texts", "french.csv"),
            "\uFEFFID|English|French\r\n12|Hello, world|Bonjour,[break]monde\r\nabc|x|y\r\n");
        ContentLibrary.Open(content);

        Languages.ImportRuntimeTranslation(Resources.Load<TextAsset>("texts/french"), "French", 2, false, false);

        Assert.Equal(["English", "German", "French"], Languages.Languages);
        Assert.Equal("Bonjour,\nmonde", Languages.GetTranslation("Hello, world", 12, 2));
        Assert.Equal("Gate", Languages.GetTranslation("Gate", 13, 2));
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith("Error importing translation (ID:abc)",
            StringComparison.Ordinal));
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith("Created new language French", StringComparison.Ordinal));
    }

    [Fact]
    public void ALipSyncFileIsReadFromTheResourcesWithTheFirstLanguagesAsFallback()
    {
        using QMWorld world = Open();
        SpeechManager speech = ZovuDededoz.speechManager!;
        speech.fallbackAudio = true;
        // The override builds the path from the language and the line's number, so the one file
        // written below, 12.csv, is the first language's.
        speech.GetAutoAssetPathAndNameOverride = (line, language, forLipsync) =>
            (forLipsync ? "Lipsync/" : "Speech/") + language + line.lineID;
        string content = Path.Combine(world.Host.DataFolder, "content");
        Directory.CreateDirectory(Path.Combine(content, "Lipsync"));
        File.WriteAllText(Path.Combine(content, "Lipsync", "12.csv"), "0 A\n5 O\n");
        ContentLibrary.Open(content);

        Assert.Equal("0 A\n5 O\n", Languages.GetSpeechLipsyncFile(12, "Wren"));
        ZovuDededoz.options!.SetVoiceLanguage(1);
        // Voice language 1 has no file of its own, and with fallbackAudio on the first language's
        // file is returned.
        Assert.Equal("0 A\n5 O\n", Languages.GetSpeechLipsyncFile(12, "Wren"));
        Assert.Null(Languages.GetSpeechLipsyncFile(13, "Wren"));
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith(
            "Lipsync file 'Resources/Lipsync/13' (TextAsset) not found in Resources folder.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void AColumnBeyondTheWidestRowIsRefusedAndCreatesNoLanguage(int column)
    {
        using QMWorld world = Open();

        // The widest row has 3 cells, so the columns run from 0 to 2. Column 3 is the spare one
        // the grid adds, so a check against the grid's own width of 4 would let it through; column
        // 4 lies beyond that too.
        Languages.ImportRuntimeTranslation(new TextAsset("ID|A\n12|x|y\n") { Name = "bad" }, "Klingon", column, false, false);

        Assert.Equal(["English", "German"], Languages.Languages);
        Assert.Equal("Hallo, Welt", Languages.GetTranslation("Hello, world", 12, 1));
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith("Cannot import translation file",
            StringComparison.Ordinal));
        Assert.DoesNotContain(world.Host.Log, e => e.Message.Contains("language Klingon", StringComparison.Ordinal));
    }

    [Fact]
    public void AHotspotParametersLabelIsItsNameTranslatedByItsDisplayLine()
    {
        using QMWorld world = Open();
        Languages.UpdateRuntimeTranslation(13, 1, "Tor");
        var gate = new SceneObject("GateHotspot", typeof(BoxCollider2D));
        Hotspot hotspot = gate.AddComponent<Hotspot>();
        hotspot.hotspotName = "Gate";
        hotspot.SetName("Gate", 13);
        var parameter = new ActionParameter(0) { parameterType = ParameterType.SceneObject, sceneObject = gate };

        Assert.Equal("Gate", DevIver.ConvertTokens("[paramlabel:0]", 0, null, [parameter]));
        ZovuDededoz.options!.SetLanguage(1);
        Assert.Equal("Tor", DevIver.ConvertTokens("[paramlabel:0]", 1, null, [parameter]));
        Assert.Equal("Gate", hotspot.GetName(0));
    }

    [Fact]
    public void ATranslationForALanguageTheLineNeverHadIsPadded()
    {
        using QMWorld world = Open();
        Languages.CreateLanguage("Polish", false);
        Languages.CreateLanguage("Czech", false);
        // Polish and Czech are languages 2 and 3, so the line now has three translations. Cutting
        // it back to one imitates a line that never knew the new languages.
        Languages.speechLinesDictionary[13].translationText.RemoveRange(1, 2);

        Languages.UpdateRuntimeTranslation(13, 3, "Brána");

        // Language 3 belongs at index 2, so index 1 is filled with an empty string first.
        Assert.Equal(["", "", "Brána"], Languages.GetTranslations(13)!);
    }

    [Fact]
    public void ReadingDirectionFallsBackToTheFirstLanguage()
    {
        using QMWorld world = Open();
        Languages.languageIsRightToLeft[0] = true;
        Assert.True(Languages.LanguageReadsRightToLeft(5));
        Assert.True(Languages.LanguageReadsRightToLeft("Unknown"));
        // Right-to-left joining puts the second part first. With an empty first part, no stray
        // space is added.
        Assert.Equal("b a", DevIver.CombineLanguageString("a", "b", 0));
        Assert.Equal("b", DevIver.CombineLanguageString("", "b", 0));

        Languages.languageIsRightToLeft.Clear();
        Assert.False(Languages.LanguageReadsRightToLeft(5));
        // Asking with an empty list answers false and also leaves one false entry in the list.
        Assert.Equal([false], Languages.languageIsRightToLeft);
    }

    [Fact]
    public void AStoredLanguageMissingFromTheListHasNoName()
    {
        using QMWorld world = Open();
        // Two languages exist, so index 7 points past the end of the list.
        Options.optionsData!.language = 7;
        Assert.Equal("", Options.GetLanguageName());
    }

    [Fact]
    public void AFailedVoicePackForgetsTheOldPacksName()
    {
        using QMWorld world = Open();
        string content = Path.Combine(world.Host.DataFolder, "content");
        Directory.CreateDirectory(Path.Combine(content, "packs"));
        ContentLibrary.Open(content);
        SpeechManager speech = ZovuDededoz.speechManager!;
        speech.useAssetBundles = true;
        speech.languageAudioAssetBundles.AddRange(["", "GermanVoices"]);
        Languages.OnAwake();
        // Set by hand so that the failed load has an old name to clear. The packs folder made
        // above is empty, so the pack cannot be found.
        Languages.currentAudioAssetBundleName = "GermanVoices-old";

        Languages.LoadAssetBundle(1);
        world.Host.RunFrames(2);

        Assert.False(Languages.isLoadingBundle);
        Assert.Equal("", Languages.currentAudioAssetBundleName);
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith("Failed to load AssetBundle 'GermanVoices'",
            StringComparison.Ordinal));
        Assert.Contains(world.Host.Log, e => e.Message == "AssetPack ERROR: PackUnavailable");
        world.Host.ExpectError("AssetPack ERROR");
    }

    /// <summary>
    /// Three languages call for two translations a line. An empty list is accepted as not
    /// translated, a list of one is refused, and so is an ID used twice. The place 5:7 is the
    /// opening brace of the second line entry.
    /// </summary>
    [Theory]
    [InlineData("[\"Hallo\", \"Bonjour\"]", "[\"Tor\", \"Porte\"]", 14, null)]
    [InlineData("[]", "[\"Tor\", \"Porte\"]", 14, null)]
    [InlineData("[\"Hallo\", \"Bonjour\"]", "[\"Tor\"]", 14,
        "managers/Speech.yaml:5:7: line 14 has 1 translations; it needs 2, one for each language after English, in the order of 'languages' (German, French).")]
    [InlineData("[\"Hallo\", \"Bonjour\"]", "[\"Tor\", \"Porte\"]", 12,
        "managers/Speech.yaml:5:7: line ID 12 is already used at line 4; give this line an ID of its own.")]
    public void ALineCatalogueThatWouldShowTheWrongWordsIsRefusedAtItsLine(string first, string second, int secondID,
        string? expected)
    {
        using QMWorld world = Open();
        string content = Path.Combine(world.Host.DataFolder, "content");
        Directory.CreateDirectory(Path.Combine(content, "managers"));
        // In this raw string single braces are YAML and double braces insert a value. The
        // indentation of the closing quotes is stripped, so adding a row or shifting the text
        // changes the line and column in the expected messages.
        File.WriteAllText(Path.Combine(content, "managers", "Speech.yaml"), $$"""
            SpeechManagerCustom:
              languages: [English, German, French]
              lines:
                - { lineID: 12, text: "Hello", translationText: {{first}} }
                - { lineID: {{secondID}}, text: "Gate", translationText: {{second}} }
            """);
        ContentLibrary.Open(content);

        SpeechManager? loaded = Resources.Load<SpeechManager>("managers/Speech", out ContentException? fault);

        Assert.Equal(expected, fault?.Message);
        Assert.Equal(expected is null, loaded != null);
    }
}
