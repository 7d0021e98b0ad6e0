// TODO: stand-in until the game interface is built.
namespace Wrenna;

/// <summary>Stand-in: one sprite per text language.</summary>
public sealed class TranslationImages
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

    /// <summary>The sprite of the current language, or the English one when that is empty.</summary>
    public Sprite? GetCorrectTranslation() => Options.GetLanguageName() switch
    {
        "German" => german,
        "French" => french,
        "Spanish" => spanish,
        "Italian" => italian,
        "Polish" => polish,
        "Russian" => russian,
        "Brazilian Portuguese" => brazilianPortuguese,
        "Chinese" => chinese,
        _ => null,
    } ?? english;
}
