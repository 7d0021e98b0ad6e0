// TODO: stand-in until the game interface is built.
namespace QM;

/// <summary>Stand-in: the picture set that a translated image shows.</summary>
public partial class TranslatedImage
{
    public Wrenna.TranslationImages? Translations;

    public void SetImage(Wrenna.TranslationImages? images) => Translations = images;
}
