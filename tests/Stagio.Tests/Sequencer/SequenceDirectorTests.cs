/*
 * Plays a short sequence through SequenceDirector frame by frame and reads what reached the
 * track's mixer. The fixture holds two content files: a sequence with clip A from 0 to 5 s and
 * clip B from 4 to 6 s, and a stage whose director plays it. Stage() makes an instance and hands
 * back its director and track, whose Mixer is read after Play. Expected times are FrameSeconds
 * multiplied by the frames run.
 */
using Stagio.Tests.Content;

namespace Stagio.Tests.Sequencer;

public sealed class SequenceDirectorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees content or a host
    /// that another has used.
    /// </summary>
    private readonly ContentFixture content = new(
        ("cutscenes/Meeting.yaml", """
            Sequence:
              tracks:
                - RecordingTrack:
                    clips:
                      - { start: 0, duration: 5, asset: { ShotClip: { shot: A } } }
                      - { start: 4, duration: 2, asset: { ShotClip: { shot: B } } }
            """),
        ("Stage.yaml", """
            SequenceDirector: { sequence: cutscenes/Meeting, bindings: [Stage] }
            """));

    private TestHost Host => content.Host;

    public void Dispose() => content.Dispose();

    private (SequenceDirector Director, RecordingTrack Track) Stage()
    {
        var stage = StagioObject.Instantiate(Resources.Load<SceneObject>("Stage")!);
        var director = stage.GetComponent<SequenceDirector>()!;
        return (director, (RecordingTrack)director.SequenceAsset!.tracks[0]);
    }

    [Fact]
    public void ACustomTracksMixerGetsBlendedWeightsLocalTimesAndDurations()
    {
        (SequenceDirector director, RecordingTrack track) = Stage();
        Assert.Equal(6, director.Duration);
        // The binding written as Stage in the YAML leads to the object made by Instantiate.
        Assert.Equal(director.SceneObject, director.GetBinding(0));
        Host.RunFrames(1);
        Host.FrameSeconds = 0.25;

        director.Play();
        // 18 frames of 0.25 s bring the director to 4.5 s.
        Host.RunFrames(18);

        // At 4.5 s the clips overlap by one second: A fades out as B fades in.
        (float weight, double local, double duration)[] at = track.Mixer!.Frames[^1];
        Assert.Equal(4.5, director.Time, 6);
        Assert.Equal(0.5f, at[0].weight, 3);
        Assert.Equal((4.5, 5.0), (at[0].local, at[0].duration));
        Assert.Equal(0.5f, at[1].weight, 3);
        Assert.Equal((0.5, 2.0), (at[1].local, at[1].duration));

        director.Time = 4.75;
        // Setting Time evaluates the sequence at once, with no frame run: A has 5 - 4.75 = 0.25 s
        // of the overlap left and B is 0.75 s into it.
        Assert.Equal((0.25f, 0.75f), (track.Mixer.Frames[^1][0].Weight, track.Mixer.Frames[^1][1].Weight));
        Assert.Equal(["start", "play A", "play B"], track.Mixer.Notices);
    }

    [Fact]
    public void ItPausesLoopsAndStopsWithNotices()
    {
        (SequenceDirector director, RecordingTrack track) = Stage();
        Host.RunFrames(1);
        Host.FrameSeconds = 0.25;
        var told = new List<string>();
        director.Played += _ => told.Add("played");
        director.Stopped += _ => told.Add("stopped");

        director.Play();
        Host.RunFrames(8);
        director.Pause();
        Host.RunFrames(3);
        // 8 x 0.25 = 2 s, and the three frames after the pause add nothing.
        Assert.Equal((SequencePlayState.Paused, 2.0), (director.State, director.Time));
        Assert.Equal(SequencePlayState.Paused, track.Mixer!.PlayState);

        director.wrapMode = SequenceWrapMode.Loop;
        director.Resume();
        Host.RunFrames(20);
        // From 2 s, 20 frames add 5 s, and 7 s wraps at the duration of 6 s to 1 s.
        Assert.Equal(1.0, director.Time, 6);

        director.wrapMode = SequenceWrapMode.None;
        // Another 6 s would lead to 7 s, past the end, where the director now stops.
        Host.RunFrames(24);
        Assert.Equal(SequencePlayState.Stopped, director.State);
        // Resume raises Played a second time, while Pause and the wrap raise neither event.
        Assert.Equal(["played", "played", "stopped"], told);
        // The first "pause A" comes from Pause, the later ones from A ending at 5 s. At the wrap,
        // A plays again before B is paused.
        Assert.Equal(["start", "play A", "pause A", "play A", "play B", "pause A", "play A", "pause B", "play B",
            "pause A", "pause B", "stop"], track.Mixer.Notices);
    }

    [Fact]
    public void SwappingTheSequenceLetsGoOfTheOldMixers()
    {
        (SequenceDirector director, RecordingTrack track) = Stage();
        director.Play();
        RecordingMixer first = track.Mixer!;

        director.SequenceAsset = new Sequence { tracks = [new RecordingTrack { clips = [new SequenceClip { duration = 2 }] }] };

        Assert.Equal("stop", first.Notices[^1]);
        Assert.Equal(2, director.Duration);
        Assert.Equal(SequencePlayState.Playing, director.State);
    }
}
