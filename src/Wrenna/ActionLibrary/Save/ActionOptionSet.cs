/*
 * Applies one player option through the shared options object. AssignValues first resolves a
 * parameter into index or volume, then Run switches on method and hands the stored value to the
 * matching setter, with SetLanguage handling the checks for languages. The two numeric fields are
 * shared between methods: index carries a language position or an on/off flag, and volume serves
 * the three sound levels. The CreateNew factories fill just the fields that their method reads.
 */
namespace QM;

/// <summary>Sets one option: the language, the subtitles, or a volume.</summary>
public class ActionOptionSet : Action
{
    public int indexParameterID = -1;
    /// <summary>
    /// For Language this is a position in speech.languages; for Subtitles, 1 means on and other
    /// values mean off.
    /// </summary>
    public int index;
    public int volumeParameterID = -1;
    public float volume;
    public OptionSetMethod method;
    public SplitLanguageType splitLanguageType;

    public ActionOptionSet()
    {
        category = ActionCategory.Save;
        title = "Set Option";
        description = "Set an Options variable to a specific value";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        switch (method)
        {
            case OptionSetMethod.SFXVolume:
            case OptionSetMethod.SpeechVolume:
            case OptionSetMethod.MusicVolume:
                // The range is enforced here and not in Run, so a resolved 1.4 is stored, and
                // later sent, as 1.
                volume = Math.Clamp(AssignFloat(parameters, volumeParameterID, volume), 0f, 1f);
                break;
            case OptionSetMethod.Subtitles:
                // The number is turned into a BoolValue to serve as the fallback, then back again,
                // so index leaves here as exactly 0 or 1.
                BoolValue shown = AssignBoolean(parameters, indexParameterID, index == 1 ? BoolValue.True : BoolValue.False);
                index = shown == BoolValue.True ? 1 : 0;
                break;
            case OptionSetMethod.Language:
                index = AssignInteger(parameters, indexParameterID, index);
                break;
        }
    }

    public override float Run()
    {
        Options? options = ZovuDededoz.options;
        if (options == null)
        {
            return 0f;
        }

        switch (method)
        {
            case OptionSetMethod.Language:
                SetLanguage(options);
                break;
            case OptionSetMethod.Subtitles:
                options.SetSubtitles(index == 1);
                break;
            case OptionSetMethod.SFXVolume:
                options.SetSFXVolume(volume);
                break;
            case OptionSetMethod.SpeechVolume:
                options.SetSpeechVolume(volume);
                break;
            case OptionSetMethod.MusicVolume:
                options.SetMusicVolume(volume);
                break;
        }

        return 0f;
    }

    private void SetLanguage(Options options)
    {
        SpeechManager? speech = ZovuDededoz.speechManager;
        // With three languages, 0 to 2 pass. A missing speech manager gives the same warning as a
        // bad index, and the language stays as it was.
        if (index < 0 || speech == null || index >= speech.languages.Count)
        {
            LogWarning("Could not set language to index: " + index + " - does this language exist?");
            return;
        }

        // Without separate languages there is a single setting, so splitLanguageType is ignored
        // and even VoiceOnly goes through SetLanguage.
        if (!speech.separateVoiceAndTextLanguages)
        {
            options.SetLanguage(index);
            return;
        }

        // The two tests are exclusions: TextAndVoice passes both, TextOnly just this one,
        // VoiceOnly just the next.
        if (splitLanguageType != SplitLanguageType.VoiceOnly)
        {
            options.SetLanguage(index);
        }

        if (splitLanguageType != SplitLanguageType.TextOnly)
        {
            options.SetVoiceLanguage(index);
        }
    }

    public static ActionOptionSet CreateNew_Language(int languageIndex,
        SplitLanguageType splitLanguageType = SplitLanguageType.TextAndVoice) => new()
        {
            method = OptionSetMethod.Language,
            index = languageIndex,
            splitLanguageType = splitLanguageType,
        };

    public static ActionOptionSet CreateNew_Subtitles(bool newState) => new()
    {
        method = OptionSetMethod.Subtitles,
        index = newState ? 1 : 0,
    };

    public static ActionOptionSet CreateNew_SFXVolume(float newVolume) => new()
    {
        method = OptionSetMethod.SFXVolume,
        volume = newVolume,
    };

    public static ActionOptionSet CreateNew_SpeechVolume(float newVolume) => new()
    {
        method = OptionSetMethod.SpeechVolume,
        volume = newVolume,
    };

    public static ActionOptionSet CreateNew_MusicVolume(float newVolume) => new()
    {
        method = OptionSetMethod.MusicVolume,
        volume = newVolume,
    };
}
