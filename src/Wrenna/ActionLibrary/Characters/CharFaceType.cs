namespace QM;

/// <summary>Whether a character turns its body or its head.</summary>
public enum CharFaceType
{
    Body = 0,
    Head = 1,
}
