namespace QM;

/// <summary>The record of RememberTimeline: playing or not, the time, the bound objects and the sequence.</summary>
public class TimelineData : RememberData
{
    public bool isPlaying;
    public double currentTime;
    public string trackObjectData = "";
    public string timelineAssetID = "";
}
