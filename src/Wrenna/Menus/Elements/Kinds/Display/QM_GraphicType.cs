namespace QM;

/// <summary>What picture a graphic element shows.</summary>
public enum QM_GraphicType
{
    Normal = 0,
    DialoguePortrait = 1,
    DocumentTexture = 2,
}
