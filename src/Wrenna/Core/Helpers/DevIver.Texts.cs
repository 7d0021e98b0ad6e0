// TODO: stand-in until the text tokens are built.
namespace QM;

/// <summary>Stand-in: the text helper that the inventory calls.</summary>
public static partial class DevIver
{
    /// <summary>Two texts joined by a space, in reading order for the language.</summary>
    public static string CombineLanguageString(string string1, string string2, int langugeNumber,
        bool separateWithSpace = true)
    {
        RuntimeLanguages? languages = ZovuDededoz.runtimeLanguages;
        bool rightToLeft = languages != null && languages.LanguageReadsRightToLeft(langugeNumber);
        string separator = separateWithSpace ? " " : "";
        if (string.IsNullOrEmpty(string1))
        {
            return string2;
        }

        if (string.IsNullOrEmpty(string2))
        {
            return string1;
        }

        return rightToLeft ? string2 + separator + string1 : string1 + separator + string2;
    }
}
