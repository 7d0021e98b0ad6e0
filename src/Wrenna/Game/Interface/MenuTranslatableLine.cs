// TODO: stand-in until the game interface is built.
namespace Wrenna;

/// <summary>Stand-in: one translatable text line kept on a scene object.</summary>
public class MenuTranslatableLine : Component
{
    public string Line = "";
    public int LineID = -1;

    public string GetTranslation()
    {
        RuntimeLanguages? languages = ZovuDededoz.runtimeLanguages;
        return languages == null ? Line : languages.GetTranslation(Line, LineID, Options.GetLanguage());
    }
}
