namespace QM;

/// <summary>The line that one clip of a speech track speaks.</summary>
public class SpeechPlayableData
{
    public int lineID = -1;
    public string messageText = "";
}
