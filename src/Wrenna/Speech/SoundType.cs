// TODO: stand-in until sound is built.
namespace QM;

/// <summary>The category of a sound.</summary>
public enum SoundType
{
    SFX = 0,
    Music = 1,
    Other = 2,
    Speech = 3,
    Master = 4,
}
