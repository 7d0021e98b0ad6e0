/*
 * Exercises how options are written to Prefs and read back, profile by profile. A test starts a
 * world with StartWorld and calls Open, which loads the scene and waits for the options load to
 * finish; it then changes options through the API or edits the stored text directly. Restart plays
 * the part of a new process: the stored text outlives it but the registered resources do not, so
 * they are installed again and Open has to run before the loaded options can be read.
 */
namespace Wrenna.Tests.Core;

public sealed class OptionsTests
{
    /// <summary>
    /// Key of profile 0: the save file name from Configure with its space turned into an
    /// underscore, then the profile ID. It must change together with that name.
    /// </summary>
    private const string Key0 = "QM_Wren_Case_0";

    private static QMWorld StartWorld(bool useProfiles = false)
    {
        QMWorld world = QMWorld.Start(s => Configure(s, useProfiles));
        world.Scene("Yard");
        return world;
    }

    /// <summary>
    /// Runs inside QMWorld.Install after the references are registered, which is why the speech and
    /// variables managers can be reached here. The order of the list fixes the language indices:
    /// English 0, German 1, French 2.
    /// </summary>
    private static void Configure(SettingsManager settings, bool useProfiles)
    {
        settings.saveFileName = "Wren Case";
        settings.useProfiles = useProfiles;
        settings.defaultShowSubtitles = false;
        SpeechManager speech = ZovuDededoz.speechManager!;
        speech.languages.AddRange(["English", "German", "French"]);
        ZovuDededoz.variablesManager!.vars.Add(new GVar
        {
            id = 0,
            label = "Difficulty",
            type = VariableType.Integer,
            val = 1,
            link = VarLink.OptionsData,
        });
    }

    /// <summary>
    /// Options are not ready as soon as the scene is loaded, so this runs until the load has ended
    /// and optionsData exists, within a limit of 60.
    /// </summary>
    private static Options Open(QMWorld world)
    {
        world.Load("Yard");
        world.Host.RunUntil(() => !Options.IsWaitingToLoad && Options.optionsData != null, 60);
        world.Host.RunFrames(2);
        return ZovuDededoz.options!;
    }

    /// <summary>
    /// Install builds new managers, so Configure has to be applied again, with the same useProfiles
    /// as before the restart.
    /// </summary>
    private static void Restart(QMWorld world, bool useProfiles = false)
    {
        world.Host.Restart();
        world.Install(s => Configure(s, useProfiles));
    }

    [Fact]
    public void LanguageSubtitlesVolumeAndALinkedVariableSurviveARestartWithoutAMenu()
    {
        using QMWorld world = StartWorld();
        Options options = Open(world);
        options.SetLanguage(2);
        options.SetSubtitles(true);
        options.SetMusicVolume(0.25f);
        // The variable is linked to the options data, and Upload carries the new value 3 there;
        // its default is 1.
        GVar difficulty = GlobalVariables.GetVariable(0)!;
        difficulty.val = 3;
        difficulty.Upload();

        Restart(world);
        Open(world);

        Assert.Equal(2, Options.GetLanguage());
        Assert.Equal("French", Options.GetLanguageName());
        Assert.True(Options.AreSubtitlesOn());
        Assert.Equal(0.25f, Options.GetMusicVolume());
        Assert.Equal(3, GlobalVariables.GetVariable(0)!.val);

        // The next write keeps the loaded variable rather than the asset's default.
        ZovuDededoz.options!.SetSubtitles(false);
        Restart(world);
        Open(world);
        Assert.Equal(3, GlobalVariables.GetVariable(0)!.val);
        Assert.False(Options.AreSubtitlesOn());
    }

    [Fact]
    public void AWriteWhileTheLoadWaitsLeavesTheStoredProfileAlone()
    {
        using QMWorld world = StartWorld();
        Open(world).SetLanguage(1);
        string stored = Prefs.GetString(Key0);

        Restart(world);
        // Open would wait for the load to end. One frame after a direct scene load the options
        // still show the default language 0, which a save at this point must not write over the
        // stored 1.
        world.Host.LoadScene("Yard");
        world.Host.RunFrames(1);
        Assert.True(Options.IsWaitingToLoad);
        Assert.Equal(0, Options.GetLanguage());
        ZovuDededoz.options!.SavePrefs(true);

        Assert.Equal(stored, Prefs.GetString(Key0));
        world.Host.RunUntil(() => !Options.IsWaitingToLoad, 60);
        Assert.Equal(1, Options.GetLanguage());
    }

    [Fact]
    public void DamagedStoredTextIsRebuiltFromTheDefaultsWithAWarning()
    {
        using QMWorld world = StartWorld();
        // The save method prefix is kept, so only the record behind it is damaged.
        Prefs.SetString(Key0, SaveSystem.FileFormatHandler.GetSaveMethod() + "{not a record");
        Options options = Open(world);

        Assert.Contains(world.Host.Log, e => e.Severity == LogSeverity.Warning &&
            e.Message.StartsWith("Error retrieving OptionsData for profile #0 - rebuilding..", StringComparison.Ordinal));
        Assert.Equal(0, Options.GetLanguage());
        // Default labels count from 1, so ID 0 becomes "Profile 1".
        Assert.Equal("Profile 1", Options.optionsData!.label);
        Assert.Equal(0, Serializer.DeserializeOptionsData(Prefs.GetString(Key0)).language);
        _ = options;
    }

    /// <summary>
    /// With three languages 2 is the last valid index and stays, while 5 falls back to 0 with a
    /// warning. The corrected index is also written back to the store.
    /// </summary>
    [Theory]
    [InlineData(5, 0, true)]
    [InlineData(2, 2, false)]
    public void AStoredLanguageBeyondTheListIsReset(int stored, int expected, bool warns)
    {
        using QMWorld world = StartWorld();
        Prefs.SetString(Key0, Serializer.SerializeObject<OptionsData>(new OptionsData { language = stored }, true));
        Open(world);

        Assert.Equal(expected, Options.GetLanguage());
        Assert.Equal(warns, world.Host.Log.Any(e =>
            e.Message.StartsWith("Language set to an invalid index", StringComparison.Ordinal)));
        Assert.Equal(expected, Serializer.DeserializeOptionsData(Prefs.GetString(Key0)).language);
    }

    [Fact]
    public void EachProfileKeepsItsOwnOptions()
    {
        using QMWorld world = StartWorld(useProfiles: true);
        Options options = Open(world);
        options.SetLanguage(1);
        int created = options.CreateProfile("Detective");
        Assert.Equal(1, created);
        // The new profile is active at once and starts with the language of the profile that was
        // active before it.
        Assert.Equal(1, Options.GetLanguage());
        options.SetLanguage(2);

        Assert.True(options.SwitchProfileID(0));
        world.Host.RunFrames(2);
        Assert.Equal(1, Options.GetLanguage());
        Assert.Equal("Detective", options.GetProfileIDName(1));

        Restart(world, useProfiles: true);
        Open(world);
        Assert.Equal(0, Options.GetActiveProfileID());
        Assert.Equal(1, Options.GetLanguage());
        Assert.True(ZovuDededoz.options!.SwitchProfileID(1));
        Assert.Equal(2, Options.GetLanguage());
    }

    [Fact]
    public void ProfileIndicesSkipMissingIDsAndOptionallyTheActiveOne()
    {
        using QMWorld world = StartWorld(useProfiles: true);
        Options options = Open(world);
        foreach (int id in new[] { 1, 3, 4 })
        {
            Options.SavePrefsToID(id, new OptionsData(id));
        }

        Assert.True(options.SwitchProfileID(1));

        // IDs 0, 1, 3 and 4 exist and 1 is active. Without the active one the list is 0, 3, 4, so
        // index 1 is ID 3; with it, index 1 is ID 1 and index 4 is past the end.
        Assert.Equal(3, Options.ProfileIndexToID(1, false));
        Assert.Equal(1, Options.ProfileIndexToID(1, true));
        Assert.Equal(-1, Options.ProfileIndexToID(4, true));
        Assert.Equal(0, Options.ProfileIndexToID(-1, true));
        Assert.Equal(4, Options.GetNumProfiles());

        // Index -2 addresses the active profile, here ID 1.
        options.RenameProfile("Night shift", -2, true);
        Assert.Equal("Night shift", options.GetProfileIDName(1));

        Options.DeleteProfilePrefs(1);
        Assert.Equal(0, Options.GetActiveProfileID());
        Assert.Equal(3, Options.GetNumProfiles());
    }

    [Fact]
    public void WithAllFiftyProfilesTakenCreatingOneChangesNothing()
    {
        using QMWorld world = StartWorld(useProfiles: true);
        Options options = Open(world);
        // A distinct label would reveal a refused creation that had still overwritten profile 0.
        options.RenameProfileID("First", 0);
        for (int id = 1; id < Options.maxProfiles; id++)
        {
            Options.SavePrefsToID(id, new OptionsData(id));
        }

        Assert.Equal(-1, options.CreateProfile("Fifty-first"));

        Assert.Contains(world.Host.Log, e => e.Severity == LogSeverity.Warning &&
            e.Message.StartsWith("Cannot create a new profile", StringComparison.Ordinal));
        Assert.Equal("First", options.GetProfileIDName(0));
        Assert.Equal("First", Options.optionsData!.label);
        Assert.Equal(0, Options.GetActiveProfileID());
    }

    [Fact]
    public void RenamingAnotherProfileWithEmptyTextLeavesTheActiveOptionsAlone()
    {
        using QMWorld world = StartWorld(useProfiles: true);
        Options options = Open(world);
        options.SetLanguage(2);
        string active = Prefs.GetString(Key0);
        Prefs.SetString("QM_Wren_Case_3", "");

        // Profile 3 is not the active one, so neither the options in memory nor the text under
        // Key0 may change.
        options.RenameProfileID("Spare", 3);

        Assert.Equal(2, Options.GetLanguage());
        Assert.Equal(active, Prefs.GetString(Key0));
        Assert.Equal("Spare", options.GetProfileIDName(3));
        Assert.Equal(0, Options.GetActiveProfileID());
    }

    [Fact]
    public void AVolumeOfAnotherKindStoresNothingButStillSavesAndAnnounces()
    {
        using QMWorld world = StartWorld();
        Options options = Open(world);
        var heard = new List<(SoundType, float)>();
        EventManager.OnChangeVolume += (type, volume) => heard.Add((type, volume));
        string before = Prefs.GetString(Key0);

        // This type has no effect on the stored text but still raises the event. The negative SFX
        // volume is dropped instead: no event, and the volume stays at 0.9.
        options.SetVolume(SoundType.Other, 0.5f);
        options.SetVolume(SoundType.SFX, -1f);

        Assert.Equal([(SoundType.Other, 0.5f)], heard);
        Assert.Equal(0.9f, Options.GetSFXVolume());
        Assert.Equal(before, Prefs.GetString(Key0));
    }
}
