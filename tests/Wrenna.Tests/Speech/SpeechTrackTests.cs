/*
 * Checks how a speech track in a sequence starts, holds and ends lines of dialogue. Start builds
 * the scene with a speaker the track can find, and Clip and Play turn a few timed clips into a
 * running sequence. The tests then step the frame loop, 60 frames to a second, and look at the
 * dialog's list of live lines between steps, at moments picked to fall just inside or outside a
 * clip.
 */
namespace Wrenna.Tests.Speech;

public sealed class SpeechTrackTests
{
    private static SpeechWorld Start()
    {
        // With skipping allowed, a click may end an ordinary line, so the click in the held-line
        // test is a real trial.
        var world = SpeechWorld.Start(s => s.allowSpeechSkipping = true);
        // Ties the speaker to the tracks: speakerConstantID 501 finds the character through this
        // component.
        world.Wrenna.SceneObject.AddComponent<ConstantID>().constantID = 501;
        return world;
    }

    private static SequenceDirector Play(SpeechTrack track, double duration)
    {
        var director = new SceneObject("Sequence").AddComponent<SequenceDirector>();
        director.sequence = new Sequence { tracks = { track }, duration = duration };
        director.Play();
        return director;
    }

    private static SequenceClip Clip(double start, double duration, string text, int lineID = -1) =>
        new()
        {
            start = start,
            duration = duration,
            asset = new SpeechPlayableClip { speechPlayableData = new SpeechPlayableData { messageText = text, lineID = lineID } },
        };

    /// <summary>
    /// The clip covers 0.5 to 2.5 s. The line is found at 0.6 s, still there at 2.45 s and gone
    /// about 0.1 s later, so the clip's end decides, not the two-letter text or the click.
    /// </summary>
    [Fact]
    public void AClipDurationLineLastsExactlyItsClipAndCannotBeSkipped()
    {
        using var world = Start();
        ZovuDededoz.stateHandler!.gameState = GameState.Cutscene;
        var track = new SpeechTrack { speakerConstantID = 501, playbackMode = SpeechTrackPlaybackMode.ClipDuration };
        track.clips.Add(Clip(0.5, 2, "Hi"));
        var director = Play(track, 5);

        world.Run(0.6f);
        var line = Assert.Single(world.Dialog.speechList);
        Assert.Equal(world.Wrenna, line.GetSpeakingCharacter());
        Assert.Equal("Hi", line.FullText);

        world.Click();
        // Waits on the director's clock, because Click uses up a varying number of frames before
        // it presses; 200 frames is the limit.
        world.Host.RunUntil(() => director.Time >= 2.45, 200);
        Assert.True(line.isAlive, "a held line outlives its own timing and a click");

        world.Run(0.1f);
        Assert.False(line.isAlive);
        Assert.Empty(world.Dialog.speechList);
        Assert.Equal("Hi", Assert.IsType<SpeechPlayableClip>(track.clips[0].asset).DisplayName);
    }

    /// <summary>
    /// The playback mode stays at its default here. Clips start at 0, 0.4 and 1.5 s and the checks
    /// fall at about 0.1, 1.1 and 1.6 s, so the middle check has passed the textless clip and the
    /// last one has just entered "Next".
    /// </summary>
    [Fact]
    public void ANaturalLineRunsOnPastItsClipUntilTheSpeakersNextClip()
    {
        using var world = Start();
        var track = new SpeechTrack { speakerConstantID = 501 };
        track.clips.Add(Clip(0, 0.2, "A line long enough to outlast its short clip by far"));
        track.clips.Add(Clip(0.4, 0.2, ""));
        track.clips.Add(Clip(1.5, 0.5, "Next"));
        Play(track, 10);

        world.Run(0.1f);
        var first = Assert.Single(world.Dialog.speechList);
        world.Run(1f);
        Assert.True(first.isAlive, "past its clip, and past a clip with no text");
        Assert.Single(world.Dialog.speechList);

        world.Run(0.5f);
        Assert.False(first.isAlive);
        Assert.Equal("Next", Assert.Single(world.Dialog.speechList).FullText);
    }

    [Fact]
    public void ATrackWithoutASpeakerSpeaksAsNarrationAndStoppingTheSequenceEndsTheLine()
    {
        using var world = Start();
        var track = new SpeechTrack();
        track.clips.Add(Clip(0, 0.5, "Far away, a bell rang out over the empty square."));
        var director = Play(track, 10);

        // At 0.8 s the clip, which ended at 0.5 s, no longer covers the line, so Stop has to end a
        // line that was running on by itself.
        world.Run(0.8f);
        var line = Assert.Single(world.Dialog.speechList);
        Assert.Null(line.GetSpeakingCharacter());

        director.Stop();
        world.Host.RunFrames(2);
        Assert.False(line.isAlive);
    }

    [Fact]
    public void AnAuthoredTrackLoadsFromContentAndOffersItsLinesForTranslation()
    {
        using var world = Start();
        string content = Path.Combine(world.Host.DataFolder, "content");
        Directory.CreateDirectory(Path.Combine(content, "cutscenes"));
        File.WriteAllText(Path.Combine(content, "cutscenes", "Talk.yaml"), """
            Sequence:
              tracks:
                - SpeechTrack:
                    speakerConstantID: 501
                    playbackMode: ClipDuration
                    clips:
                      - { start: 0, duration: 1, asset: { SpeechPlayableClip: { speechPlayableData: { messageText: Hi there, lineID: 3 } } } }
                      - { start: 2, duration: 1, asset: { SpeechPlayableClip: {} } }
            """);
        ContentLibrary.Open(content);

        // The key is the path below the content folder, without the extension.
        var sequence = Resources.Load<Sequence>("cutscenes/Talk")!;
        var track = Assert.IsType<SpeechTrack>(Assert.Single(sequence.tracks));
        Assert.Equal(("Hi there", 3), (track.GetTranslatableString(0), track.GetTranslationID(0)));
        Assert.Equal(2, track.GetClipsArray().Length);

        var director = new SceneObject("Sequence").AddComponent<SequenceDirector>();
        director.Play(sequence);
        world.Run(0.5f);
        Assert.Equal("Hi there", Assert.Single(world.Dialog.speechList).FullText);
        // The second clip is authored without speech data, so its name falls back to a fixed text;
        // a clip with a message shows the message instead.
        Assert.Equal("Speech text", track.GetClip(1)!.DisplayName);
    }
}
