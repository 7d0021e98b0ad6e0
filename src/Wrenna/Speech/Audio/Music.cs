/*
 * Supplies what Soundtrack needs to run as the music player: the Music channel, the settings
 * manager's track list, and the mapping between the player's state and the music fields of
 * MainData.
 */
namespace QM;

/// <summary>The music player of the persistent engine: ends other music when it starts a track.</summary>
public sealed class Music : Soundtrack
{
    public Music() => assetBundlePath = "music";

    private protected override SoundType PlayerSoundType => SoundType.Music;

    /// <summary>
    /// Read from the settings at each use, so a changed setting is seen at the next query; without
    /// a settings manager the answer is false.
    /// </summary>
    private protected override bool PlayerPlaysWhilePaused =>
        ZovuDededoz.settingsManager is { playMusicWhilePaused: true };

    public override bool EndsOthers() => true;

    public override bool IsMusic => true;

    public override List<MusicStorage>? Storages => ZovuDededoz.settingsManager?.musicStorages;

    public override MainData SaveMainData(MainData mainData)
    {
        mainData.lastMusicQueueData = CreateQueueText(lastQueuedSoundtrack);
        mainData.musicQueueData = CreateQueueText(queuedSoundtrack);
        mainData.musicTimeSamples = CurrentTimeSamples();
        mainData.lastMusicTimeSamples = lastTimeSamples;
        mainData.oldMusicTimeSamples = CreateSamplesText();
        return mainData;
    }

    public override void LoadMainData(MainData mainData) =>
        LoadTexts(mainData.musicQueueData, mainData.lastMusicQueueData, mainData.oldMusicTimeSamples,
            mainData.musicTimeSamples, mainData.lastMusicTimeSamples);
}
