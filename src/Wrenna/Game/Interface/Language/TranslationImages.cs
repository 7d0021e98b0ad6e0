namespace Wrenna;

/// <summary>One picture per text language; a language without its own picture shows the English one.</summary>
public partial class TranslationImages : LanguageSet<Sprite>
{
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
        Clear();
        for (int i = 0; i < languages.Length && i < sprites.Length; i++)
        {
            Set(languages[i], sprites[i]);
        }
    }

    public Sprite? GetCorrectTranslation() => ForCurrentLanguage();

    public bool Contains(Sprite? sprite) => GetDictionaryData().Values.Any(s => s == sprite);
}
