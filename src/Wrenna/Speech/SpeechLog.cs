// TODO: stand-in until speech is built.
namespace QM;

/// <summary>One line in the speech log.</summary>
public struct SpeechLog
{
    public string fullText;
    public string speakerName;
    public int lineID;
    public string textWithRichTextTags;
}
