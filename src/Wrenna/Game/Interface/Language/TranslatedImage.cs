namespace Wrenna;

/// <summary>A UI image that shows the picture of the current text language and switches when it changes.</summary>
public partial class TranslatedImage : UIImage
{
    public TranslationImages Translations = new();

    /// <summary>Shows a new set of pictures; without a set the image keeps what it shows.</summary>
    public void SetImage(TranslationImages? set)
    {
        if (set is null)
        {
            return;
        }

        Translations = set;
        SetTranslatedImage();
    }

    public void Load(string[] languages, Sprite?[] sprites)
    {
        Translations = new TranslationImages(languages, sprites);
        SetTranslatedImage();
    }

    public void SetTranslatedImage()
    {
        if (Translations.GetCorrectTranslation() is { } sprite)
        {
            Sprite = sprite;
        }
    }

    public void OnLanguageChanged(int language) => SetTranslatedImage();

    protected override void WhenEnabled()
    {
        SetTranslatedImage();
        EventManager.OnChangeLanguage += OnLanguageChanged;
        base.WhenEnabled();
    }

    protected override void WhenDisabled()
    {
        EventManager.OnChangeLanguage -= OnLanguageChanged;
        base.WhenDisabled();
    }
}
