/*
 * Checks that Serializer reads options text back when its leading format name is the active one or
 * is absent, and otherwise returns default options for profile 0.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Save;

public sealed class OptionsRecordTests
{
    [Fact]
    public void OptionsAreReadOnlyInTheActiveFormatOrWithoutAFormatName()
    {
        using QMWorld world = QMWorld.Start(s => s.useJsonSerialization = true);
        var stored = new OptionsData(2, 1, true, 0.5f, 0.25f, 0.75f, 0.125f, 4) { linkedVariables = "0:3" };
        string json = Serializer.SerializeObject<OptionsData>(stored, true);
        Assert.StartsWith("Json", json, StringComparison.Ordinal);

        OptionsData back = Serializer.DeserializeOptionsData(json);
        // The last constructor argument, 4, comes back as the ID, and the label counts from one:
        // ID 4 gives "Profile 5". The last save ID was not passed and is -1.
        Assert.Equal((2, 1, true, 0.5f, 0.25f, 0.75f, 0.125f, "0:3", 4, "Profile 5", -1),
            (back.language, back.voiceLanguage, back.showSubtitles, back.sfxVolume, back.musicVolume,
                back.speechVolume, back.masterVolume, back.linkedVariables, back.ID, back.label, back.lastSaveID));
        // Cutting off the four letters of "Json" leaves the bare data, which is still read.
        Assert.Equal(2, Serializer.DeserializeOptionsData(json["Json".Length..]).language);

        // Options kept in another format are not guessed at: they give the defaults of profile 0.
        world.Settings.useJsonSerialization = false;
        OptionsData other = Serializer.DeserializeOptionsData(json);
        Assert.Equal((0, 0, "Profile 1", 1f), (other.ID, other.language, other.label, other.masterVolume));
    }
}
