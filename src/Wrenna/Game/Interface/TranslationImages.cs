// TODO: stand-in until the game interface is built.
namespace Wrenna;

/// <summary>Stand-in: one picture per text language.</summary>
public sealed partial class TranslationImages
{
    public Sprite? English;
    public Sprite? German;
    public Sprite? French;
    public Sprite? Spanish;
    public Sprite? Italian;
    public Sprite? Polish;
    public Sprite? Russian;
    public Sprite? BrazilianPortuguese;
    public Sprite? Chinese;
}
