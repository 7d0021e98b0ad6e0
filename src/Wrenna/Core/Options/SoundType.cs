namespace QM;

/// <summary>The kind of a sound, for its volume.</summary>
public enum SoundType
{
    SFX = 0,
    Music = 1,
    Other = 2,
    Speech = 3,
    Master = 4,
}
