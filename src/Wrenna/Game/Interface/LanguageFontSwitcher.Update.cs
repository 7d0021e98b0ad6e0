// TODO: stand-in until the game interface is built.
namespace Wrenna;

/// <summary>Stand-in: re-applies the current language's font.</summary>
public partial class LanguageFontSwitcher
{
    public void UpdateLanguage()
    {
    }
}
