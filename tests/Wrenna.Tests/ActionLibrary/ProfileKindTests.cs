using Wrenna.Tests.Core;

namespace Wrenna.Tests.ActionLibrary;

public sealed class ProfileKindTests
{
    private static Options Open(QMWorld world)
    {
        world.Scene("Yard");
        world.Load("Yard");
        world.Host.RunUntil(() => !Options.IsWaitingToLoad && Options.optionsData != null, 60);
        world.Host.RunFrames(2);
        return ZovuDededoz.options!;
    }

    private static QMWorld Start(bool useProfiles) => QMWorld.Start(s =>
    {
        s.saveFileName = "Wren Case";
        s.useProfiles = useProfiles;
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
        Assert.Equal(1, Options.GetNumProfiles());
    }
}
