namespace Wrenna;

/// <summary>Adds what the game needs of a character: its notebook sequences, whether it greys asked topics, and the
/// remap of its speech expressions.</summary>
public partial class QuorvelChar : Component
{
    public ActionListAsset? m_NotebookInquiry;
    public Cutscene? m_NotebookInquiryCutscene;
    public ActionListAsset? m_NotebookEnd;
    public Cutscene? m_NotebookEndCutscene;
    public int PortraitVariationBase;
    public int[] PortraitVariations = [];
    public bool NoGreyedOutNotes;

    // TODO: stand-in until the game support scripts remap expressions here.
    public string ProcessSpeech(string speech) => speech;
}
