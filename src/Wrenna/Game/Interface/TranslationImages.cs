namespace Wrenna;

/// <summary>One picture per text language; a language without its own picture shows the English one.</summary>
public partial class TranslationImages
{
    public Sprite? english;
    public Sprite? german;
    public Sprite? french;
    public Sprite? spanish;
    public Sprite? italian;
    public Sprite? polish;
    public Sprite? russian;
    public Sprite? brazilianPortuguese;
    public Sprite? chinese;

    public TranslationImages()
    {
    }

    public TranslationImages(string[] languages, Sprite?[] sprites)
    {
        Update(languages, sprites);
    }

    /// <summary>Fills the set from parallel arrays; names that are no language are ignored, and so is what only
    /// the longer array holds.</summary>
    public void Update(string[] languages, Sprite?[] sprites)
    {
        english = german = french = spanish = italian = polish = russian = brazilianPortuguese = chinese = null;
        for (int i = 0; i < languages.Length && i < sprites.Length; i++)
        {
            Set(languages[i], sprites[i]);
        }
    }

    private void Set(string language, Sprite? sprite)
    {
        switch (language)
        {
            case "English": english = sprite; break;
            case "German": german = sprite; break;
            case "French": french = sprite; break;
            case "Spanish": spanish = sprite; break;
            case "Italian": italian = sprite; break;
            case "Polish": polish = sprite; break;
            case "Russian": russian = sprite; break;
            case "Brazilian Portuguese": brazilianPortuguese = sprite; break;
            case "Chinese": chinese = sprite; break;
        }
    }

    /// <summary>All nine languages in their fixed order, with their pictures, empty ones included.</summary>
    public Dictionary<string, Sprite?> GetDictionaryData() => new()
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

    public Sprite? GetCorrectTranslation()
    {
        Sprite? own = Options.GetLanguageName() switch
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

    public bool Contains(Sprite? sprite) => GetDictionaryData().Values.Any(s => s == sprite);
}
