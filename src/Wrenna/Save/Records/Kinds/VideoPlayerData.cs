namespace QM;

/// <summary>The record of RememberVideoPlayer: playing or not, frame, time and clip.</summary>
public class VideoPlayerData : RememberData
{
    public bool isPlaying;
    public long currentFrame;
    public double currentTime;
    public string clipAssetID = "";
}
