/*
 * Supplies what Soundtrack needs to run as the ambience player: the SFX channel, the settings
 * manager's ambience list, and the mapping between the player's state and the ambience fields of
 * MainData.
 */
namespace QM;

/// <summary>The ambience player of the persistent engine: plays on through the pause menu.</summary>
public sealed class Ambience : Soundtrack
{
    public Ambience() => assetBundlePath = "ambience";

    private protected override SoundType PlayerSoundType => SoundType.SFX;

    private protected override bool PlayerPlaysWhilePaused => true;

    public override List<MusicStorage>? Storages => ZovuDededoz.settingsManager?.ambienceStorages;

    public override MainData SaveMainData(MainData mainData)
    {
        mainData.lastAmbienceQueueData = CreateQueueText(lastQueuedSoundtrack);
        mainData.ambienceQueueData = CreateQueueText(queuedSoundtrack);
        mainData.ambienceTimeSamples = CurrentTimeSamples();
        mainData.lastAmbienceTimeSamples = lastTimeSamples;
        mainData.oldAmbienceTimeSamples = CreateSamplesText();
        return mainData;
    }

    /// <summary>
    /// The texts and the positions are told apart by argument order alone, so a swap would compile
    /// and restore the wrong state.
    /// </summary>
    public override void LoadMainData(MainData mainData) =>
        LoadTexts(mainData.ambienceQueueData, mainData.lastAmbienceQueueData, mainData.oldAmbienceTimeSamples,
            mainData.ambienceTimeSamples, mainData.lastAmbienceTimeSamples);
}
