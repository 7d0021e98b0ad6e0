/*
 * Loads the shipped packs through AssetLoader and checks that the clips named by the game's code
 * and settings are there and have a plausible length. The footsteps are checked in the pack first
 * and then as Footsteps has read them from it; the music and ambience names come from the settings
 * resource.
 */
namespace Wrenna.Tests.Content;

/// <summary>The shipped sound packs hold every clip that the game asks them for.</summary>
public sealed class ShippedSoundTests
{
    [Fact]
    public void TheFootstepPackHoldsEveryClipOfEveryKindOfGround()
    {
        using TestHost host = TestHost.Start();
        ContentLibrary.OpenDefault();
        AssetPack pack = AssetLoader.LoadAssetPackSync("footsteps")!;

        var missing = new List<string>();
        // Count closes the enum, so the loop takes each value from 0 up to the one before it.
        for (var kind = (GroundType)0; kind < GroundType.Count; kind++)
        {
            foreach (string name in Footsteps.ClipNames(kind))
            {
                AudioClip? clip = pack.LoadAsset<AudioClip>(name);
                // A clip of an unfitting length is listed like an absent one; 0.05 and 1
                // themselves still pass.
                if (clip is null || clip.Length is < 0.05f or > 1f)
                {
                    missing.Add(name);
                }
            }
        }

        Assert.Empty(missing);
        Footsteps.ReadFootsteps(pack);
        // Kinds of ground without clip names are left out; for the others, as many sounds must
        // have been read as there are names.
        Assert.All(Enumerable.Range(0, (int)GroundType.Count).Where(k => Footsteps.ClipNames((GroundType)k).Length > 0),
            k => Assert.Equal(Footsteps.ClipNames((GroundType)k).Length, Footsteps.GetSoundsForType((GroundType)k).Length));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void EveryMusicAndAmbienceTrackOfTheSettingsIsALoopInItsPack()
    {
        using TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        SettingsManager settings = Resources.Load<SettingsManager>("managers/Settings")!;

        foreach (var (packName, tracks) in new[] { ("music", settings.musicStorages), ("ambience", settings.ambienceStorages) })
        {
            // Without this, settings that list no tracks would pass unchecked.
            Assert.NotEmpty(tracks);
            AssetPack pack = AssetLoader.LoadAssetPackSync(packName)!;
            foreach (MusicStorage track in tracks)
            {
                AudioClip? clip = pack.LoadAsset<AudioClip>(track.audioClipName);
                // The pattern fails for null too, so an absent clip and one outside 15 to 60 give
                // the same message with pack and name.
                Assert.True(clip is { Length: >= 15 and <= 60 }, $"{packName}: '{track.audioClipName}'");
            }
        }

        Assert.Empty(host.Errors);
    }
}
