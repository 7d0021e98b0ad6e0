/*
 * Covers the sound, volume, music and ambience actions. Some tests only read fields or call Run
 * directly; the others start a speech world, play generated tones of known length and put the
 * action in a cutscene, often with a Marker behind it to show when the list goes on. Timing is
 * checked by running the world to just before and just after a tone or fade should end, so the
 * tone lengths and the run times have to be changed together.
 */
using Wrenna.Tests.Speech;

namespace Wrenna.Tests.ActionLibrary;

public sealed class SoundKindTests
{
    /// <summary>
    /// The list is skippable from the start, so that tests can call Skip on it.
    /// </summary>
    private static Cutscene ListOf(params Action[] actions)
    {
        var list = new SceneObject("Sounds").AddComponent<Cutscene>();
        list.actions = [.. actions];
        list.isSkippable = true;
        return list;
    }

    private static Sound SoundObject(string name, SoundType type = SoundType.SFX)
    {
        var holder = new SceneObject(name);
        // Playing on awake is turned off, so that a sound heard later was started by the test or
        // its action.
        holder.AddComponent<AudioSource>().PlayOnAwake = false;
        Sound sound = holder.AddComponent<Sound>();
        // The type is set before Initialise runs, so the sound is set up with it.
        sound.soundType = type;
        sound.Initialise();
        return sound;
    }

    [Fact]
    public void TheFactoriesKeepTheirFadeTime()
    {
        // A null sound will do here, since the action is not run and only its fields are read. A
        // fade time above zero selects FadeIn or FadeOut.
        ActionSound play = ActionSound.CreateNew_Play(null!, null, 1.5f);
        ActionSound stop = ActionSound.CreateNew_Stop(null!, 2f, true);

        Assert.Equal((SoundAction.FadeIn, 1.5f), (play.soundAction, play.fadeTime));
        Assert.Equal((SoundAction.FadeOut, 2f, true), (stop.soundAction, stop.fadeTime, stop.willWait));
    }

    /// <summary>
    /// A wait needs both the request and a time above zero; lacking either, the action returns 0
    /// and is not left running.
    /// </summary>
    [Theory]
    [InlineData(true, 1.5f, 1.5f)]
    [InlineData(false, 1.5f, 0f)]
    [InlineData(true, 0f, 0f)]
    public void AVolumeChangeIsWaitedForOnlyWhenAskedAndTimed(bool wait, float time, float expected)
    {
        var action = new ActionVolume { willWait = wait, changeTime = time };

        Assert.Equal(expected, action.Run());
        Assert.Equal(expected > 0f, action.isRunning);
        // A second Run ends the wait. Where there was no wait, it returns 0 again and changes
        // nothing.
        Assert.Equal(0f, action.Run());
        Assert.False(action.isRunning);
    }

    [Fact]
    public void AWaitedPlayLastsAsLongAsItsClipAndAWaitedFadeOutItsWholeFade()
    {
        using var world = SpeechWorld.Start();
        Sound sound = SoundObject("Bell");
        var after = new Marker();
        ListOf(ActionSound.CreateNew_Play(sound, SpeechWorld.Tone("Ding", 0.5f), 0, false, false, true), after)
            .Interact();

        // The tone lasts 0.5 seconds, so at 0.3 it must still be playing and holding the list.
        world.Run(0.3f);
        Assert.True(sound.IsPlaying());
        Assert.False(after.ran);
        world.Host.RunUntil(() => after.ran, 120);
        Assert.False(sound.IsPlaying());

        var faded = new Marker();
        // The hum is ten seconds long and loops, so only the fade can silence it within this test.
        sound.Play(SpeechWorld.Tone("Hum", 10), true);
        ListOf(ActionSound.CreateNew_Stop(sound, 2f, true), faded).Interact();
        world.Run(1.8f);
        Assert.False(faded.ran);
        // The runs add up to 1.8 and then 2.2 seconds, one on each side of the two-second fade.
        world.Run(0.4f);
        Assert.True(faded.ran);
    }

    [Fact]
    public void PlayingMusicFadesOutTheOtherMusicButNotItself()
    {
        using var world = SpeechWorld.Start();
        Sound old = SoundObject("OldTune", SoundType.Music);
        Sound tune = SoundObject("Tune", SoundType.Music);
        old.Play(SpeechWorld.Tone("A", 5), true);
        tune.Play(SpeechWorld.Tone("B", 5), true);

        ListOf(ActionSound.CreateNew_Play(tune, SpeechWorld.Tone("C", 5), 0, true)).Interact();

        // No frames have run since Interact, so the fade of the other music begins in the same
        // call. The sound being played has to be left out of it, or its new clip would fade as
        // well.
        Assert.True(old.IsFadingOut());
        Assert.False(tune.IsFading());
        world.Run(0.3f);
        Assert.False(old.IsPlaying());
        Assert.True(tune.IsPlaying());
    }

    [Fact]
    public void IgnoringAPlayingClipSkipsOnlyThatClip()
    {
        using var world = SpeechWorld.Start();
        Sound sound = SoundObject("Radio");
        AudioClip song = SpeechWorld.Tone("Song", 5);
        AudioClip news = SpeechWorld.Tone("News", 5);
        sound.Play(song, false);
        // Half a second moves the playback position beyond 0.3. Had the action restarted the clip,
        // the position would be back near zero.
        world.Run(0.5f);

        ListOf(ActionSound.CreateNew_Play(sound, song, 0, false, true)).Interact();
        Assert.True(sound.audioSource!.Time > 0.3f);

        // The same flag is set, but News is not the clip that is playing, so it replaces Song.
        ListOf(ActionSound.CreateNew_Play(sound, news, 0, false, true)).Interact();
        Assert.Same(news, sound.audioSource.Clip);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void SkippingAListStartsOnlyALoopingSound(bool loop, bool playsAfter)
    {
        using var world = SpeechWorld.Start();
        Sound sound = SoundObject("Clock");
        // Hold keeps the list away from the sound action, so Skip is what reaches it. A sound that
        // plays once is then left out, while a looping one is started.
        Cutscene list = ListOf(new Hold(),
            ActionSound.CreateNew_Play(sound, SpeechWorld.Tone("Tick", 3), 0, loop));
        list.Interact();
        world.Run(0.1f);

        list.Skip();
        world.Run(0.1f);

        Assert.Equal(playsAfter, sound.IsPlaying());
    }

    [Fact]
    public void ResumingMusicKeepsTheWaitItWasGiven()
    {
        ActionMusic music = ActionMusic.CreateNew_ResumeLastTrack(1f, true, true);
        // The second argument is false and the third true, so a factory that mixed up the two
        // would leave willWait false.
        ActionAmbience ambience = ActionAmbience.CreateNew_ResumeLastTrack(1f, false, true);

        Assert.True(music.willWait && music.resumeFromStart);
        Assert.True(ambience.willWait);
    }

    [Fact]
    public void AWaitedTrackEndsItsActionWhenItEndsAndAQueuedOneNeverWaits()
    {
        using var world = SpeechWorld.Start();
        // Two tracks are made, of 0.5 and 5 seconds. The first is short enough to end within the
        // test.
        Music music = SpeechWorld.MusicPlayer(0.5f, 5);
        var after = new Marker();
        ActionMusic play = ActionMusic.CreateNew_Play(0, false);
        play.willWaitComplete = true;
        ListOf(play, after).Interact();
        world.Run(0.2f);
        Assert.Equal(0, music.GetCurrentTrackID());
        Assert.False(after.ran);
        world.Host.RunUntil(() => after.ran, 120);
        Assert.True(after.ran);

        var queuedAfter = new Marker();
        ActionMusic queued = ActionMusic.CreateNew_Play(1, false, true, 0, 1f, false, true);
        queued.willWaitComplete = true;
        // No time passes between Interact and the assertion, so the list went past the queued
        // track in the same call even though willWaitComplete is set.
        ListOf(queued, queuedAfter).Interact();
        Assert.True(queuedAfter.ran);
    }

    [Fact]
    public void SkippingACrossfadeChangesTheTrackAtOnceAndAParameterPicksTheTrack()
    {
        using var world = SpeechWorld.Start();
        Music music = SpeechWorld.MusicPlayer(10, 10, 10);
        // Track 0 has to be playing already, so that there is something to crossfade from.
        music.Play(0, true, false, 0);
        world.Run(0.2f);
        ActionMusic crossfade = ActionMusic.CreateNew_Play(1, true, false, 0, 3f, true, true);
        // The parameter's value of 2 overrides the factory's track 1, so ending on track 2 shows
        // that the parameter was read.
        crossfade.trackIDParameterID = 0;
        Cutscene list = ListOf(new Hold(), crossfade);
        list.useParameters = true;
        list.parameters = [new ActionParameter(0) { parameterType = ParameterType.Integer, intValue = 2 }];
        list.Interact();

        list.Skip();
        // Only 0.1 seconds pass, far less than the three-second crossfade, so the new track must
        // have been set at once.
        world.Run(0.1f);

        Assert.Equal(2, music.GetCurrentTrackID());
        Assert.Equal("Track2", music.audioSource!.Clip!.Name);
        // Either a missing crossfade source or a silent one counts as finished.
        Assert.False(music.crossfade != null && music.crossfade.IsPlaying());
    }

    /// <summary>Holds the list for five seconds, as a wait would.</summary>
    private sealed class Hold : Action
    {
        public override float Run()
        {
            // The flag flips on each call: the first Run returns 5 and holds the list, the second
            // returns 0 and lets it go on.
            isRunning = !isRunning;
            return isRunning ? 5f : 0f;
        }

        /// <summary>
        /// The override is empty, so a skipped list passes straight on to the actions behind this
        /// one.
        /// </summary>
        public override void Skip()
        {
        }
    }

    /// <summary>Notes that the list reached it.</summary>
    private sealed class Marker : Action
    {
        public bool ran;

        public override float Run()
        {
            ran = true;
            return 0f;
        }
    }
}
