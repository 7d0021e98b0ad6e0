namespace QM;

/// <summary>What the speech log keeps of a line: its text, speaker and line ID.</summary>
public struct SpeechLog
{
    public string fullText;
    public string speakerName;
    public int lineID;
    public string textWithRichTextTags;

    public void Clear()
    {
        fullText = "";
        speakerName = "";
        lineID = -1;
    }
}
