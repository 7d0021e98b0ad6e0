namespace QM;

/// <summary>How an object aligned to a camera turns: about the vertical axis only, or copying the whole rotation.</summary>
public enum AlignType
{
    YAxisOnly = 0,
    CopyFullRotation = 1,
}
