namespace QM;

/// <summary>What the "Play" sound kind does to its sound object.</summary>
public enum SoundAction
{
    Play = 0,
    FadeIn = 1,
    FadeOut = 2,
    Stop = 3,
}
