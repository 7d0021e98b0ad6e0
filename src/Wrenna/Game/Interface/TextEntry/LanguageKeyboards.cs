namespace Wrenna;

/// <summary>The game keyboard's layout for each language; one without a layout gets the English one.</summary>
public class LanguageKeyboards : LanguageSet<UIKeyboard>
{
    /// <summary>The layout of the current language.</summary>
    public UIKeyboard? GetKeyboard() => ForCurrentLanguage();
}
