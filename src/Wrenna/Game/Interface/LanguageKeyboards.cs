namespace Wrenna;

/// <summary>The game keyboard's layout for each language; one without a layout gets the English one.</summary>
public class LanguageKeyboards
{
    public UIKeyboard? english;
    public UIKeyboard? german;
    public UIKeyboard? french;
    public UIKeyboard? spanish;
    public UIKeyboard? italian;
    public UIKeyboard? polish;
    public UIKeyboard? russian;
    public UIKeyboard? brazilianPortuguese;
    public UIKeyboard? chinese;

    public Dictionary<string, UIKeyboard?> GetDictionaryData() => new()
    {
        ["English"] = english,
        ["German"] = german,
        ["French"] = french,
        ["Spanish"] = spanish,
        ["Italian"] = italian,
        ["Polish"] = polish,
        ["Russian"] = russian,
        ["Brazilian Portuguese"] = brazilianPortuguese,
        ["Chinese"] = chinese,
    };

    /// <summary>The layout of the current language.</summary>
    public UIKeyboard? GetKeyboard() =>
        GetDictionaryData().TryGetValue(Options.GetLanguageName(), out UIKeyboard? layout) && layout != null
            ? layout
            : english;
}
