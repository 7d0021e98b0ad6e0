// TODO: stand-in until the game interface is built.
namespace QM;

/// <summary>Stand-in: an image whose sprite follows the language; only the members that saves call.</summary>
public partial class TranslatedImage : Component
{
    public List<(string language, Sprite? sprite)> translations = [];

    public void Load(string[] languages, Sprite?[] sprites)
    {
        translations = [.. languages.Zip(sprites)];
    }
}
