/*
 * Records a video player's state and brings it back in one of three ways: playing, paused at a
 * time, or stopped. A prepared player is set at once. For an unprepared one, Prepare keeps the
 * wanted time and state in fields until OnPrepareVideo applies them.
 */
namespace QM;

/// <summary>Remembers a video player: playing or not, its time and, when asked, its clip. An unprepared player is
/// prepared first and then set to the saved time.</summary>
public class RememberVideoPlayer : Remember
{
    public bool saveClipAsset;

    private double loadTime;
    private bool playAfterLoad;
    private bool listening;

    public override string SaveData()
    {
        VideoPlayerData data = NewRecord<VideoPlayerData>();
        if (GetComponent<VideoPlayer>().Live() is { } player)
        {
            data.isPlaying = player.IsPlaying;
            data.currentFrame = player.Frame;
            data.currentTime = player.Time;
            if (saveClipAsset && player.clip != null)
            {
                data.clipAssetID = AssetLoader.GetAssetInstanceID(player.clip);
            }
        }

        return Serializer.SaveScriptData<VideoPlayerData>(data);
    }

    public override void LoadData(string stringData)
    {
        VideoPlayerData? data = LoadRecord<VideoPlayerData>(stringData);
        if (data == null || GetComponent<VideoPlayer>().Live() is not { } player)
        {
            return;
        }

        // The clip is swapped before the time is set, so that the time applies to the saved clip.
        if (saveClipAsset && AssetLoader.RetrieveAsset(player.clip, data.clipAssetID) is { } clip)
        {
            player.clip = clip;
        }

        player.Time = data.currentTime;
        if (data.isPlaying)
        {
            if (player.IsPrepared)
            {
                player.Play();
            }
            else
            {
                Prepare(player, data.currentTime, true);
            }
        }
        else if (data.currentTime > 0)
        {
            // A player that was not playing at 12.5 is paused there, while one at 0 is stopped.
            if (player.IsPrepared)
            {
                player.Pause();
            }
            else
            {
                Prepare(player, data.currentTime, false);
            }
        }
        else
        {
            player.Stop();
        }
    }

    private void Prepare(VideoPlayer player, double time, bool play)
    {
        playAfterLoad = play;
        loadTime = time;
        // A second load during preparation only replaces the time and state to apply; the handler
        // is not added twice.
        if (!listening)
        {
            player.PrepareCompleted += OnPrepareVideo;
            listening = true;
        }

        player.Prepare();
    }

    private void OnPrepareVideo(VideoPlayer player)
    {
        // The handler serves one preparation only; left attached, it would jump to the old time
        // whenever the player was prepared again.
        player.PrepareCompleted -= OnPrepareVideo;
        listening = false;
        player.Time = loadTime;
        if (playAfterLoad)
        {
            player.Play();
        }
        else
        {
            player.Pause();
        }
    }
}
