namespace Wrenna.Tests.Game.Rooms;

/// <summary>How loud the churchyard's loops are against each other, as the player hears them at the default volumes.
/// </summary>
public sealed class RoomSoundTests
{
    [Fact]
    public void TheRainsHissStaysUnderTheChurchyardsMusic()
    {
        using ShippedGame game = ShippedGame.Start();
        game.AwaitTitle();
        game.ClickElement("Pause", "NewGameButton");
        game.Host.RunUntil(() => game.Scene == "Graveyard", 600);
        SettingsManager settings = ZovuDededoz.settingsManager!;
        SceneObject rain = SceneObject.Find("Rain")!;

        float rainLevel = Decibels(rain.GetComponent<WeatherEffect>()!.audioClip!) +
                          Gain(settings.defaultSfxVolume * rain.GetComponent<Sound>()!.relativeVolume);
        float musicLevel = Decibels(Pack("music", "DuskInTheChurchyard")) + Gain(settings.defaultMusicVolume);
        float windLevel = Decibels(Pack("ambience", "WindAndCrickets")) + Gain(settings.defaultSfxVolume);

        Assert.True(rainLevel <= musicLevel, $"rain {rainLevel:F1} dB over music {musicLevel:F1} dB");
        Assert.True(rainLevel <= windLevel + 3f, $"rain {rainLevel:F1} dB over wind {windLevel:F1} dB");
    }

    private static AudioClip Pack(string pack, string name) =>
        AudioClip.FromFile(Path.Combine(ContentLibrary.Root, "packs", pack, name + ".wav"))!;

    private static float Gain(float volume) => 20f * MathF.Log10(volume);

    /// <summary>The clip's RMS level in dB below full scale.</summary>
    private static float Decibels(AudioClip clip)
    {
        var samples = new float[clip.Samples * clip.Channels];
        clip.GetData(samples, 0);
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * s;
        }

        return 10f * MathF.Log10((float)(sum / samples.Length));
    }
}
