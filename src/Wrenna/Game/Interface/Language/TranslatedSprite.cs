namespace Wrenna;

/// <summary>A sprite renderer that shows the picture of the current text language, unless other code has put a
/// picture of its own there.</summary>
public partial class TranslatedSprite : Component
{
    public TranslationImages Translations = new();
    public SpriteRenderer? spriteRenderer;
    public bool hasStarted;

    /// <summary>Shows a new set of pictures; without a set the renderer keeps what it shows.</summary>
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
        if (spriteRenderer != null && Translations.Contains(spriteRenderer.Sprite) &&
            Translations.GetCorrectTranslation() is { } sprite)
        {
            spriteRenderer.Sprite = sprite;
        }
    }

    public void OnLanguageChanged(int language) => SetTranslatedImage();

    public void OnFinishLoading() => SetTranslatedImage();

    protected override void WhenEnabled()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        EventManager.OnChangeLanguage += OnLanguageChanged;
        EventManager.OnFinishLoading += OnFinishLoading;
        if (hasStarted)
        {
            SetTranslatedImage();
        }
    }

    protected override void WhenStarted()
    {
        hasStarted = true;
        SetTranslatedImage();
    }

    protected override void WhenDisabled()
    {
        EventManager.OnChangeLanguage -= OnLanguageChanged;
        EventManager.OnFinishLoading -= OnFinishLoading;
    }
}
