namespace QM;

/// <summary>Which language a language change sets when voice and text languages are kept apart.</summary>
public enum SplitLanguageType
{
    TextAndVoice = 0,
    TextOnly = 1,
    VoiceOnly = 2,
}
