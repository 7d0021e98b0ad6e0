namespace QM;

/// <summary>Whether a subtitle menu shows blocking lines, background lines or both.</summary>
public enum SpeechMenuLimit
{
    All = 0,
    BlockingOnly = 1,
    BackgroundOnly = 2,
}
