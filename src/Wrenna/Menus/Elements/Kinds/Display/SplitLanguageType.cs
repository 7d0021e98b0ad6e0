namespace QM;

/// <summary>Which of the two languages a language cycle sets when voice and text languages are separate.</summary>
public enum SplitLanguageType
{
    TextAndVoice = 0,
    TextOnly = 1,
    VoiceOnly = 2,
}
