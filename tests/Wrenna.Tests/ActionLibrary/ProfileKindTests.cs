/*
 * Covers the profile and option actions against options that have finished loading. Start prepares
 * the settings, two languages and a string variable; Open then loads a scene and waits for the
 * options data, and has to run before an action that works on options. Results are read back
 * through the static Options members and the host's log.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.ActionLibrary;

public sealed class ProfileKindTests
{
    private static Options Open(QMWorld world)
    {
        world.Scene("Yard");
        world.Load("Yard");
        // Options arrive over several frames. The data is checked as well as the flag, because a
        // clear flag alone does not show that there is anything to read.
        world.Host.RunUntil(() => !Options.IsWaitingToLoad && Options.optionsData != null, 60);
        world.Host.RunFrames(2);
        return ZovuDededoz.options!;
    }

    private static QMWorld Start(bool useProfiles) => QMWorld.Start(s =>
    {
        s.saveFileName = "Wren Case";
        s.useProfiles = useProfiles;
        ZovuDededoz.speechManager!.languages.AddRange(["English", "German"]);
        // The rename and create tests pass 5, this variable's ID, and expect its text, Inspector,
        // as the profile name.
        ZovuDededoz.variablesManager!.vars.Add(new GVar
        {
            id = 5,
            label = "ProfileName",
            type = VariableType.String,
            textVal = "Inspector",
        });
    });

    [Fact]
    public void RenamingTheActiveProfileNeedsNoMenuList()
    {
        using QMWorld world = Start(useProfiles: true);
        Options options = Open(world);
        // ActiveProfile settles which profile is meant, so the rename works without a menu in the
        // scene.
        ActionManageProfiles rename = ActionManageProfiles.CreateNew_RenameProfile(5,
            DeleteProfileType.ActiveProfile, "", "", 0);
        rename.AssignValues(null);

        Assert.Equal(0f, rename.Run());
        Assert.Equal("Inspector", options.GetProfileIDName(Options.GetActiveProfileID()));
    }

    [Fact]
    public void CreatingAndSwitchingByIDActOnTheNamedProfile()
    {
        using QMWorld world = Start(useProfiles: true);
        Open(world);
        // The created profile gets ID 1, which the next action passes on to make it the active
        // one.
        ActionManageProfiles.CreateNew_CreateProfile(5).Run();
        ActionManageProfiles.CreateNew_SwitchActiveProfile(DeleteProfileType.SetProfileID, "", "", 1).Run();
        world.Host.RunFrames(2);

        Assert.Equal(1, Options.GetActiveProfileID());
        Assert.Equal("Inspector", ZovuDededoz.options!.GetProfileIDName(1));
    }

    [Fact]
    public void WithoutProfilesEnabledNothingIsCreated()
    {
        using QMWorld world = Start(useProfiles: false);
        Open(world);
        ActionManageProfiles.CreateNew_CreateProfile(5).Run();
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith("Save game profiles are not enabled",
            StringComparison.Ordinal));
        // The count stays at one, so the request was refused and not merely logged.
        Assert.Equal(1, Options.GetNumProfiles());
    }

    [Fact]
    public void OptionParametersAreReadAndAVolumeAboveOneIsClamped()
    {
        using QMWorld world = Start(useProfiles: false);
        Open(world);
        // Binding volumeParameterID to parameter 0 brings in 1.7, which is stored as 1.
        var volume = new ActionOptionSet { method = OptionSetMethod.MusicVolume, volumeParameterID = 0 };
        volume.AssignValues([new ActionParameter(0) { parameterType = ParameterType.Float, floatValue = 1.7f }]);
        volume.Run();
        // Subtitles are turned off first, so the final true can only come from the parameter. A
        // Boolean parameter holds its value in intValue, with 1 for true.
        ZovuDededoz.options!.SetSubtitles(false);
        var subtitles = new ActionOptionSet { method = OptionSetMethod.Subtitles, indexParameterID = 0 };
        subtitles.AssignValues([new ActionParameter(0) { parameterType = ParameterType.Boolean, intValue = 1 }]);
        subtitles.Run();

        Assert.Equal(1f, Options.optionsData!.musicVolume);
        Assert.True(Options.optionsData.showSubtitles);
    }

    [Fact]
    public void ALanguageIndexEqualToTheCountWarnsAndChangesNothing()
    {
        using QMWorld world = Start(useProfiles: false);
        Open(world);
        // Two languages give the valid indexes 0 and 1. Index 1 is accepted; index 2 equals the
        // count and is refused, leaving the language at 1.
        ActionOptionSet.CreateNew_Language(1).Run();
        ActionOptionSet.CreateNew_Language(2).Run();

        Assert.Equal(1, Options.GetLanguage());
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith("Could not set language to index: 2",
            StringComparison.Ordinal));
    }
}
