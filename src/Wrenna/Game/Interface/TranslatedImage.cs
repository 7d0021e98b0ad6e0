// TODO: stand-in until the game interface is built.
namespace QM;

/// <summary>Stand-in: an image whose sprite follows the language; only the members that saves call.</summary>
public partial class TranslatedImage : Component
{
    public List<(string language, Sprite? sprite)> translations = [];
    public TranslationImages? Translations;

    /// <summary>Stand-in: takes a new set and shows its sprite for the current language on the image beside it.
    /// </summary>
    public void SetImage(TranslationImages? set)
    {
        Translations = set;
        if (set?.GetCorrectTranslation() is { } sprite && GetComponent<UIImage>() is { } image)
        {
            image.Sprite = sprite;
        }
    }

    public void Load(string[] languages, Sprite?[] sprites)
    {
        translations = [.. languages.Zip(sprites)];
    }
}
