/*
 * Checks playing, pausing, seeking and the waveform on the fixture's first tape, whose clips last
 * 0.3 s and 0.4 s. The playback tests click PlayPause or move the time slider, then compare the
 * player's fields with the puzzle's variables. Frames are run wherever the game has to notice a
 * change by itself, while clicks and seeks are checked at once.
 */
namespace Wrenna.Tests.Game.Puzzles;

public sealed class TapePlaybackTests
{
    [Fact]
    public void PlayRunsThroughTheClipsWithSubtitlesAndEndsAtTheRecordsEnd()
    {
        using var tape = TapeFixture.Start();
        Record record = tape.Records.Records[0];
        // Build left this variable at 0, so a match shows that loading the scene has already
        // selected the first record.
        Assert.Equal(record.Length, tape["PlayPosition_Max"].FloatValue, 3);

        tape.Click("PlayPause");
        Assert.True(tape["IsPlaying"].BooleanValue);
        Assert.Equal("Good evening.", tape.Player.subtitles!.Text);
        tape.Host.RunUntil(() => tape.Player.clipIndex == 1, 120);
        Assert.Equal("Nobody home?", tape.Player.subtitles.Text);
        tape.Host.RunUntil(() => !tape["IsPlaying"].BooleanValue, 120);

        Assert.True(tape.Player.hasStoppedAtEnd);
        // The position is compared one frame after IsPlaying falls, so that the variable can catch
        // up with the end of the tape.
        tape.Host.RunFrames(1);
        Assert.Equal(record.Length, tape["PlayPosition"].FloatValue, 2);
        // At the end, PlayPause means play again from the first clip, not resume where the tape
        // stopped.
        tape.Click("PlayPause");
        Assert.Equal(0, tape.Player.clipIndex);
        Assert.True(tape["IsPlaying"].BooleanValue);
    }

    [Fact]
    public void PausingTheGamePausesTheTapeAndSeekingMovesAcrossClips()
    {
        using var tape = TapeFixture.Start();
        tape.Click("PlayPause");
        tape.Host.RunFrames(6);
        tape.World.State.gameState = GameState.Paused;
        tape.Host.RunFrames(2);
        Assert.False(tape["IsPlaying"].BooleanValue);
        Assert.False(tape.Player.audioSource!.IsPlaying);
        // Ending the game's pause must not restart the tape: the player has to press play again.
        tape.World.State.gameState = GameState.Normal;
        tape.Host.RunFrames(2);
        Assert.False(tape["IsPlaying"].BooleanValue);

        // Paused: the position moves into the second clip without playing.
        SeekTo(tape, 0.35f);
        // The first clip takes 0.3 s, so 0.35 s falls 0.05 s into the second, at index 1.
        Assert.Equal(1, tape.Player.clipIndex);
        Assert.Equal(0.05f, tape.Player.clipPausePosition, 3);
        Assert.False(tape["IsPlaying"].BooleanValue);

        // To the very end while playing: the tape has run out, and the next play starts over.
        tape.Click("PlayPause");
        SeekTo(tape, tape.Records.Records[0].Length);
        Assert.False(tape["IsPlaying"].BooleanValue);
        Assert.False(tape.Player.audioSource.IsPlaying);
        Assert.True(tape.Player.hasStoppedAtEnd);
        tape.Click("PlayPause");
        Assert.True(tape["IsPlaying"].BooleanValue);
        Assert.Equal(0, tape.Player.clipIndex);

        // To the very end while paused: the same, and play starts it over rather than doing nothing.
        tape.Host.RunFrames(3);
        tape.Click("PlayPause");
        SeekTo(tape, 0.1f);
        // Seeking back from the end must leave the flag clear; otherwise the check after the next
        // seek could pass on an old value.
        Assert.False(tape.Player.hasStoppedAtEnd);
        SeekTo(tape, tape.Records.Records[0].Length);
        Assert.True(tape.Player.hasStoppedAtEnd);
        tape.Click("PlayPause");
        Assert.True(tape["IsPlaying"].BooleanValue);
        Assert.True(tape.Player.audioSource.IsPlaying);
        Assert.Equal(0, tape.Player.clipIndex);
    }

    [Fact]
    public void TheWaveformIsDrawnFromTheClipsSamplesAndScrolls()
    {
        using var tape = TapeFixture.Start();
        var frame = new SceneObject("Frame", typeof(RectTransform)).GetComponent<RectTransform>()!;
        frame.SizeDelta = new Vector2(20, 40);
        var wave = new SceneObject("Wave", typeof(RectTransform), typeof(UIImage));
        wave.Transform.SetParent(frame, false);
        var renderer = wave.AddComponent<WaveformRenderer>();
        renderer.Frame = frame;
        renderer.InnerColor = Color.Red;
        renderer.OuterColor = Color.Green;
        var scroller = wave.AddComponent<WaveformScroller>();
        scroller.Frame = frame;

        renderer.ChangeRecord(tape.Records.Records[0]);
        tape.Host.RunFrames(1);

        // 0.7 s at 200 values a second: 140 values, more than four per pixel of the 20 wide window.
        Texture texture = wave.GetComponent<UIImage>()!.Sprite!.Texture;
        // 140 values over 20 pixels would be 7 per pixel; at no more than four each the picture
        // needs 140 / 4 = 35 pixels, wider than its frame.
        Assert.Equal(35, texture.Width);
        Assert.Equal(40, texture.Height);
        var pixels = ((Texture2D)texture).GetPixels();
        Assert.Contains(pixels, p => p == Color.Red);
        Assert.Contains(pixels, p => p == Color.Green);

        scroller.ScrollTo(1f);
        // Fully scrolled, the picture's right edge meets the frame's: 20 - 35 = -15.
        Assert.Equal(-15f, wave.GetComponent<RectTransform>()!.AnchoredPosition.X);

        // An empty recording is a flat line and does not scroll.
        renderer.ChangeRecord(new Record());
        tape.Host.RunFrames(1);
        Assert.Equal(20, wave.GetComponent<UIImage>()!.Sprite!.Texture.Width);
        scroller.ScrollTo(0f);
        Assert.Equal(0f, wave.GetComponent<RectTransform>()!.AnchoredPosition.X);
    }

    /// <summary>
    /// Writes the slider as a drag by the player would. The tests check the result without running
    /// a frame, so the player must respond to the change of value itself.
    /// </summary>
    private static void SeekTo(TapeFixture tape, float seconds) => tape.Player.timeSlider!.Value = seconds;
}
