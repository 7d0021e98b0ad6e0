/*
 * Controls a video player and, if asked, holds the list until the video is done. AssignValues
 * resolves the player first; Run then calls Start once and Poll on later calls, with isRunning
 * telling the two apart. Stopping and pausing finish inside Start, while playing and preparing go
 * through Wait, which either keeps the action running or lets it end. The skip input is shared
 * with PlayerInput: Start puts skipKey into its skipMovieKey, and Poll watches that field.
 */
namespace QM;

/// <summary>Plays, pauses or stops a video on a video player, optionally waiting and letting an input skip it.
/// </summary>
public class ActionMovie : Action
{
    public MovieClipType movieClipType = MovieClipType.VideoPlayer;
    public MovieMaterialMethod movieMaterialMethod = MovieMaterialMethod.PlayMovie;
    public VideoPlayer? videoPlayer;
    public int videoPlayerConstantID;
    public int videoPlayerParameterID = -1;
    public VideoPlayer? runtimeVideoPlayer;
    public bool prepareOnly;
    public bool pauseWithGame;
    public VideoClip? newClip;
    /// <summary>
    /// True only when this action itself paused the video because the game was paused, so that Poll
    /// resumes just what it stopped.
    /// </summary>
    public bool isPaused;
    public string filePath = "";
    public string skipKey = "";
    public bool canSkip;

    public ActionMovie()
    {
        category = ActionCategory.Engine;
        title = "Play movie clip";
        description = "Plays movie clips either on a Texture, or full-screen on mobile devices.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeVideoPlayer = AssignFile(parameters, videoPlayerParameterID, videoPlayerConstantID, videoPlayer);
        // Cleared so that a pause left over from an earlier run cannot make Poll start the video
        // again.
        isPaused = false;
    }

    public override float Run()
    {
        // There is no separate full-screen movie player: every form plays through the engine's video player.
        VideoPlayer? player = runtimeVideoPlayer;
        if (player == null)
        {
            LogWarning("Cannot play video - no Video Player found!");
            isRunning = false;
            return 0f;
        }

        return isRunning ? Poll(player) : Start(player);
    }

    private float Start(VideoPlayer player)
    {
        isRunning = true;
        // Stop and pause take effect at once, so isRunning is cleared again and willWait plays no
        // part.
        switch (movieMaterialMethod)
        {
            case MovieMaterialMethod.StopMovie:
                player.Stop();
                isRunning = false;
                return 0f;
            case MovieMaterialMethod.PauseMovie:
                player.Pause();
                isRunning = false;
                return 0f;
        }

        // Set before Prepare or Play so that they work on the new clip; with none given, the
        // player keeps the clip it has.
        if (newClip != null)
        {
            player.clip = newClip;
        }

        // Returns before Play, so the video is loaded but not shown.
        if (prepareOnly)
        {
            player.Prepare();
            return Wait();
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        // The field is reset before Play, so a key left by an earlier video does not carry over to
        // this one.
        if (input != null)
        {
            input.skipMovieKey = "";
        }

        player.Play();
        // A looping video would never reach the finished state Poll looks for, so the action lets
        // it play on and ends, whatever willWait says.
        if (player.isLooping)
        {
            LogWarning("Cannot wait for " + player.SceneObject.Name + " to finish because it is looping!");
            isRunning = false;
            return 0f;
        }

        if (canSkip && !string.IsNullOrEmpty(skipKey) && input != null)
        {
            input.skipMovieKey = skipKey;
        }

        return Wait();
    }

    /// <summary>
    /// If the action does not wait, isRunning must be cleared here; otherwise the next visit would
    /// go to Poll instead of Start.
    /// </summary>
    private float Wait()
    {
        if (willWait)
        {
            return defaultPauseTime;
        }

        isRunning = false;
        return 0f;
    }

    private float Poll(VideoPlayer player)
    {
        if (prepareOnly)
        {
            // Preparing goes on in the background, so the action looks again on later calls until
            // the player reports it is ready.
            if (!player.IsPrepared)
            {
                return defaultPauseTime;
            }

            player.Stop();
            isRunning = false;
            return 0f;
        }

        if (pauseWithGame)
        {
            // Returning here while the game is paused also keeps the test for the end from
            // running: a paused video is prepared but not playing, just like a finished one.
            if (ZovuDededoz.stateHandler is { gameState: GameState.Paused })
            {
                if (player.IsPlaying && !isPaused)
                {
                    player.Pause();
                    isPaused = true;
                }

                return defaultPauseTime;
            }

            // Only a video this action paused is resumed; one that something else paused is left
            // alone.
            if (isPaused && !player.IsPlaying)
            {
                player.Play();
            }

            isPaused = false;
        }

        if (canSkip && !string.IsNullOrEmpty(skipKey) && ZovuDededoz.playerInput is { skipMovieKey: "" })
        {
            player.Stop();
            isRunning = false;
            return 0f;
        }

        // Not being prepared means the video is still loading, not that it is over. Only a
        // prepared player that no longer plays counts as finished.
        if (!player.IsPrepared || player.IsPlaying)
        {
            return defaultPauseTime;
        }

        player.Stop();
        isRunning = false;
        return 0f;
    }

    public override void Skip()
    {
        if (runtimeVideoPlayer == null)
        {
            return;
        }

        // Skipping a preparation still asks for it, without waiting, since later actions may rely
        // on the loaded video.
        if (prepareOnly)
        {
            runtimeVideoPlayer.Prepare();
        }
        else
        {
            runtimeVideoPlayer.Stop();
        }
    }

    /// <summary>
    /// Skipping is allowed exactly when a button name is given, so canSkip and skipKey cannot
    /// disagree here.
    /// </summary>
    public static ActionMovie CreateNew_Play(VideoPlayer videoPlayer, bool waitUntilFinish = true,
        bool pauseWhenGameDoes = true, string inputButtonToSkip = "") => new()
        {
            movieClipType = MovieClipType.VideoPlayer,
            movieMaterialMethod = MovieMaterialMethod.PlayMovie,
            videoPlayer = videoPlayer,
            willWait = waitUntilFinish,
            pauseWithGame = pauseWhenGameDoes,
            skipKey = inputButtonToSkip,
            canSkip = !string.IsNullOrEmpty(inputButtonToSkip),
        };

    public static ActionMovie CreateNew_Prepare(VideoPlayer videoPlayer) => new()
    {
        movieClipType = MovieClipType.VideoPlayer,
        movieMaterialMethod = MovieMaterialMethod.PlayMovie,
        videoPlayer = videoPlayer,
        prepareOnly = true,
    };

    public static ActionMovie CreateNew_Stop(VideoPlayer videoPlayer, bool pauseOnly = false) => new()
    {
        movieClipType = MovieClipType.VideoPlayer,
        videoPlayer = videoPlayer,
        movieMaterialMethod = pauseOnly ? MovieMaterialMethod.PauseMovie : MovieMaterialMethod.StopMovie,
    };
}
