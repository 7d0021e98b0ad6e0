namespace Wrenna;

/// <summary>
/// One value per text language, as the nine fields a content file names; a language without its own value falls
/// back to the English one.
/// </summary>
public abstract class LanguageSet<T>
    where T : class
{
    public T? english;
    public T? german;
    public T? french;
    public T? spanish;
    public T? italian;
    public T? polish;
    public T? russian;
    public T? brazilianPortuguese;
    public T? chinese;

    /// <summary>All nine languages in their fixed order, with their values, empty ones included.</summary>
    public Dictionary<string, T?> GetDictionaryData() => new()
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

    /// <summary>The value of the current language; the English one when that is empty or the name is none of
    /// the nine.</summary>
    protected T? ForCurrentLanguage()
    {
        T? own = Options.GetLanguageName() switch
        {
            "German" => german,
            "French" => french,
            "Spanish" => spanish,
            "Italian" => italian,
            "Polish" => polish,
            "Russian" => russian,
            "Brazilian Portuguese" => brazilianPortuguese,
            "Chinese" => chinese,
            _ => english,
        };
        return own ?? english;
    }

    protected void Clear() =>
        english = german = french = spanish = italian = polish = russian = brazilianPortuguese = chinese = null;

    /// <summary>Puts <paramref name="value"/> in the field of <paramref name="language"/>; other names are
    /// ignored.</summary>
    protected void Set(string language, T? value)
    {
        switch (language)
        {
            case "English": english = value; break;
            case "German": german = value; break;
            case "French": french = value; break;
            case "Spanish": spanish = value; break;
            case "Italian": italian = value; break;
            case "Polish": polish = value; break;
            case "Russian": russian = value; break;
            case "Brazilian Portuguese": brazilianPortuguese = value; break;
            case "Chinese": chinese = value; break;
        }
    }
}
