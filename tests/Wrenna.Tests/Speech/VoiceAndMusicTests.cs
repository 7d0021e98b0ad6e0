/*
 * Checks voiced dialogue and the music player by what is loaded, playing and audible. The voice
 * tests begin with StartWithVoice, which supplies one known line and a tone under the path that
 * line resolves to; the music tests use generated tones stored as numbered tracks. Tests move time
 * on by running frames, 60 to a second. Loudness comes from MixPeak, which takes what was mixed
 * since the last read, so a measurement of one stretch needs a discarded read just before it.
 */
using System.Globalization;

namespace Wrenna.Tests.Speech;

public sealed class VoiceAndMusicTests
{
    /// <summary>
    /// Builds the manager first and hands it to SpeechWorld.Start, which installs it before the
    /// scene loads. The configure callback runs here on that manager and is not passed on, so it is
    /// applied once.
    /// </summary>
    private static SpeechWorld StartWithVoice(Action<SpeechManager>? configure = null)
    {
        var manager = new SpeechManagerCustom { syncSubtitlesToAudio = true, musicDucking = 0.5f };
        manager.lines.Add(new SpeechLine(12, "Room", "CharWrenna", "&12 It is me.", 1, QM_TextType.Speech));
        configure?.Invoke(manager);
        var world = SpeechWorld.Start(manager: manager);
        Resources.Add("Speech/Wrenna/WREN12", SpeechWorld.Tone("WREN12", 0.5f));
        return world;
    }

    [Fact]
    public void AVoicedLinePlaysItsTaggedClipHidesTheTagAndStaysPastTheClip()
    {
        using var world = StartWithVoice();
        // The speaker's name gives both the folder and the WREN prefix, and the line's ID gives
        // the number; the tone was registered under this same path.
        Assert.Equal("Speech/Wrenna/WREN12",
            world.Speech.GetAutoAssetPathAndName(12, "CharWrenna", "", false));

        var line = world.Dialog.StartDialog(world.Wrenna, "&12 It is me.", false, 12);
        Assert.True(line.hasAudio);
        Assert.Equal("WREN12", world.Wrenna.speechAudioSource!.Clip!.Name);

        var shown = new List<string>();
        // The condition doubles as a probe: it records the shown text at each check, so a tag
        // visible for even one checked frame would fail the test. The returned frame count
        // measures the line's life.
        var frames = world.Host.RunUntil(() =>
        {
            shown.Add(line.displayText);
            return !line.isAlive;
        });

        Assert.All(shown, s => Assert.DoesNotContain("&", s, StringComparison.Ordinal));
        Assert.Contains("It is me.", shown);
        // The clip lasts 0.5 s, and the line 0.6 s more.
        Assert.InRange(frames / 60f, 1.05f, 1.2f);
    }

    [Fact]
    public void MusicDipsByItsDuckingWhileAVoicePlaysAndRecovers()
    {
        using var world = StartWithVoice();
        // Without lengths the helper stores no tones, which leaves ID 0 free for a tone with its
        // own pitch and amplitude.
        var music = SpeechWorld.MusicPlayer();
        ZovuDededoz.settingsManager!.musicStorages.Add(new MusicStorage { ID = 0, audioClip = SpeechWorld.Tone("Tune", 5, 220, 0.4f) });
        music.Play(0, true, false, 0);
        world.Run(0.3f);
        // Throws away the first 0.3 s, so that "before" covers only the following 0.1 s of steady
        // music.
        SpeechWorld.MixPeak();
        world.Run(0.1f);
        var before = SpeechWorld.MixPeak();

        world.Dialog.StartDialog(world.Wrenna, "&12 It is me.", false, 12);
        // Silences the voice while it goes on playing, so the peak holds the music alone and the
        // ratio can be compared with musicDucking, 0.5.
        world.Wrenna.speechAudioSource!.Volume = 0;
        world.Run(0.3f);
        SpeechWorld.MixPeak();
        // This stretch runs from 0.3 to 0.4 s after the line starts, inside the 0.5 s voice clip.
        world.Run(0.1f);
        var during = SpeechWorld.MixPeak();

        world.Run(1.5f);
        SpeechWorld.MixPeak();
        world.Run(0.1f);
        var after = SpeechWorld.MixPeak();

        Assert.InRange(during / before, 0.45f, 0.55f);
        Assert.InRange(after / before, 0.95f, 1.05f);
    }

    [Fact]
    public void PausingAndResumingDuringAVoicedLineLeavesTheVoiceToFinish()
    {
        using var world = StartWithVoice();
        // Puts a 1 s tone under the same path before the line starts, leaving enough voice to
        // pause at 0.4 s and still hear afterwards.
        Resources.Add("Speech/Wrenna/WREN12", SpeechWorld.Tone("WREN12", 1f));
        var line = world.Dialog.StartDialog(world.Wrenna, "&12 It is me.", false, 12);
        var voice = world.Wrenna.speechAudioSource!;
        world.Run(0.4f);
        var at = voice.Time;

        ZovuDededoz.sceneSettings!.PauseGame();
        // The pause is longer than the whole clip, so a voice or line that kept counting through
        // it would be over by now.
        world.Run(2f);
        Assert.True(line.isAlive);
        ZovuDededoz.sceneSettings.UnpauseGame(GameState.Normal);
        world.Run(0.1f);

        Assert.True(line.isAlive);
        Assert.True(voice.IsPlaying);
        // Only 0.1 s has run since the resume, so the position must lie close to where it stood:
        // neither restarted from 0 nor moved on by the 2 s pause.
        Assert.InRange(voice.Time, at, at + 0.3f);
        world.Run(0.3f);
        Assert.True(SpeechWorld.MixPeak() > 0.1f);
    }

    [Fact]
    public void ACrossFadeSoundsBothTracksAndAPlainFadeWaitsTwice()
    {
        using var world = SpeechWorld.Start();
        var music = SpeechWorld.MusicPlayer(10, 10, 10);
        music.Play(0, true, false, 0);
        world.Run(0.5f);

        // A crossfade overlaps the tracks, so it takes one fade time, 2 s. Halfway through, the
        // crossfade object still sounds the old track while the main audio source already holds
        // the new one.
        Assert.Equal(2f, music.Crossfade(1, true, false, 2));
        world.Run(1f);
        Assert.True(music.crossfade!.IsPlaying());
        Assert.True(music.audioSource!.IsPlaying);
        Assert.Equal("Track1", music.audioSource.Clip!.Name);

        // A plain fade runs out and then in, so 2 s each way gives 4.
        Assert.Equal(4f, music.Play(2, true, false, 2));
        // A repeated request during the fade leaves the waiting track to start.
        Assert.Equal(0f, music.Play(2, true, false, 2));
        // At 2.5 s the 2 s fade-out is over and the new track is in its fade-in.
        world.Run(2.5f);
        Assert.Equal("Track2", music.audioSource.Clip!.Name);
        Assert.True(music.audioSource.IsPlaying);
    }

    [Fact]
    public void AQueuedTrackFollowsByItself()
    {
        using var world = SpeechWorld.Start();
        var music = SpeechWorld.MusicPlayer(0.5f, 3);
        // Track 0 does not loop and lasts 0.5 s, so after 1 s the queued track 1, 3 s long, has
        // taken over and is still playing.
        music.Play(0, false, false, 0);
        music.Play(1, false, true, 0);
        world.Run(1f);

        Assert.Equal(1, music.GetCurrentTrackID());
        Assert.Equal("Track1", music.audioSource!.Clip!.Name);
        Assert.True(music.audioSource.IsPlaying);
    }

    [Fact]
    public void ASavedQueueReadsBackAndAnEmptyTextClearsWhatWasBefore()
    {
        using var world = SpeechWorld.Start();
        // Texts are written and read the same way whatever the device's number format.
        var before = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so its separator can be changed only on a clone.
        var decimalComma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        decimalComma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = decimalComma;
        try
        {
            var music = SpeechWorld.MusicPlayer(10, 10, 10, 10, 10, 10, 10, 10);
            // Entries are split by "|" and their fields by ":", starting with track ID, loop, fade
            // time and crossfade. Eight tones give IDs 0 to 7, so 99 names no stored track and is
            // dropped; "5:1" names a real track but lacks fields and is dropped too.
            var data = new MainData
            {
                musicQueueData = "3:1:0.5:0:0|7:0:1:1:0|99:1:0:0:0|5:1",
                lastMusicQueueData = "",
                oldMusicTimeSamples = "3:4800",
                musicTimeSamples = 4800,
            };
            // Track 6 is queued before loading, so the empty list afterwards shows that loading
            // replaces this list and does not add to it.
            music.lastQueuedSoundtrack.Add(new Soundtrack.QueuedSoundtrack(6, true));

            music.LoadMainData(data);

            Assert.Equal([3, 7], music.queuedSoundtrack.Select(q => q.trackID));
            Assert.True(music.queuedSoundtrack[0].trackLoop);
            Assert.Equal(0.5f, music.queuedSoundtrack[0].fadeTime);
            Assert.True(music.queuedSoundtrack[1].isCrossfade);
            Assert.Empty(music.lastQueuedSoundtrack);
            Assert.Equal("Track3", music.audioSource!.Clip!.Name);
            Assert.Equal(4800, music.GetSoundtrackSample(3));

            // The fade time must come out as 0.5 although the current culture would write 0,5.
            var saved = music.SaveMainData(new MainData());
            Assert.Equal("3:1:0.5:0:0|7:0:1:1:0", saved.musicQueueData);
        }
        finally
        {
            // Restored even when an assertion fails, so later code on this thread does not inherit
            // the comma.
            CultureInfo.CurrentCulture = before;
        }
    }
}
