/*
 * Checks the screen geometry and small numeric helpers of DevIver against values worked out by
 * hand. The view, rectangle, mixer and name tests need a QMWorld, because the helpers read
 * settings, the screen or the objects in the scene. The view size is cached, so a change to the
 * screen shows only after ClearGameViewCache.
 */
namespace Wrenna.Tests.Core;

public sealed class GameViewTests
{
    [Fact]
    public void AForcedAspectRatioGivesTheLargestCentredViewAndIsCachedUntilCleared()
    {
        using QMWorld world = QMWorld.Start(s =>
        {
            s.forceAspectRatio = true;
            s.wantedAspectRatio = 1.5f;
        });
        Screen.Width = 2000;
        Screen.Height = 1000;

        // The height is the limit: 1000 * 1.5 gives a width of 1500, and half of the 500 left over
        // is the offset of 250. With false the whole screen is returned.
        Assert.Equal(new Vector2(1500, 1000), DevIver.GetMainGameViewSize(true));
        Assert.Equal(new Vector2(250, 0), DevIver.GetMainGameViewOffset());
        Assert.Equal(new Vector2(2000, 1000), DevIver.GetMainGameViewSize(false));

        Screen.Width = 1000;
        // Still the old size, although the screen is narrower now: the cache does not watch the
        // screen.
        Assert.Equal(new Vector2(1500, 1000), DevIver.GetMainGameViewSize(true));
        DevIver.ClearGameViewCache();
        // Now the width is the limit: 1000 / 1.5 is about 666.7 high, which leaves about 166.7
        // above and below.
        Assert.Equal(new Vector2(1000, 1000 / 1.5f), DevIver.GetMainGameViewSize(true));
        Assert.Equal(new Vector2(0, (1000 - (1000 / 1.5f)) * 0.5f), DevIver.GetMainGameViewOffset());
    }

    [Fact]
    public void RectanglesUseTheWidthForBothSizes()
    {
        using QMWorld world = QMWorld.Start();
        Screen.Width = 400;
        Screen.Height = 200;

        // The size is 0.2 * 400 by 0.1 * 400, both from the width, while the centre (200, 100)
        // uses each axis. Half the size off gives 160 and 80.
        Assert.Equal(new Rect(160, 80, 80, 40), DevIver.GUIRect(0.5f, 0.5f, 0.2f, 0.1f));
        // The point counts from the bottom: 200 - 120 puts the centre at y = 80, and half of the
        // 40 wide box off gives 60.
        Assert.Equal(new Rect(80, 60, 40, 40), DevIver.GUIBox(new Vector2(100, 120), 0.1f));
    }

    /// <summary>
    /// The level is 20 * log10(volume), so 0.1 gives -20. The logarithm of 0 has no finite value,
    /// so silence is set to -80.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(1f, 0f)]
    [InlineData(0.1f, -20f)]
    public void MixerVolumesAreDecibels(float volume, float decibels)
    {
        using QMWorld world = QMWorld.Start(s => s.volumeControl = VolumeControl.AudioMixerGroups);
        var mixer = new AudioMixer
        {
            Groups = [new AudioMixerGroup { Name = "Master" }, new AudioMixerGroup
            {
                Name = "Music", Parent = "Master", VolumeParameter = "musicVolume",
            }],
        };
        AudioMixerGroup group = mixer.FindGroup("Music")!;

        DevIver.SetMixerVolume(group, "musicVolume", volume);

        Assert.True(mixer.GetFloat("musicVolume", out float level));
        Assert.Equal(decibels, level, 3);
    }

    [Fact]
    public void LerpExtrapolatesAndRotationsGoTheShortWayRound()
    {
        Assert.Equal(15f, DevIver.Lerp(0f, 10f, 1.5f));
        // From 350 to 10 degrees the short way is 20 forward. Twice that from 350 is 390, which
        // reads as 30.
        Quaternion turned = DevIver.Lerp(Quaternion.Euler(0, 0, 350), Quaternion.Euler(0, 0, 10), 2f);
        Assert.Equal(30f, turned.EulerAngles.Z, 3);
        Assert.Equal(6, DevIver.GetAnimLayerInt(AnimLayer.Head));
        Assert.Equal(4, DevIver.GetAnimLayerInt(AnimLayer.Neck));
    }

    [Fact]
    public void NamesDropTheirFolderAndUniqueNamesCountOn()
    {
        using QMWorld world = QMWorld.Start();
        Assert.Equal("Wren", DevIver.GetName("Players/Wren"));
        // A slash at the very start does not mark a folder, so the name stays whole.
        Assert.Equal("/Wren", DevIver.GetName("/Wren"));
        _ = new SceneObject("Lamp");
        _ = new SceneObject("Lamp2");

        Assert.Equal("Door", DevIver.UniqueName("Door"));
        // Lamp and Lamp2 both exist in the scene, so the count goes on to 3. A free name, as with
        // Door, comes back unchanged.
        Assert.Equal("Lamp3", DevIver.UniqueName("Lamp"));
    }
}
