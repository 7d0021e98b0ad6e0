// TODO: stand-in until the game interface is built.
namespace Wrenna;

/// <summary>Stand-in: chooses a text's font for the current language.</summary>
public partial class LanguageFontSwitcher : Component
{
    /// <summary>Chooses the font for a credits text by its translation.</summary>
    public void UpdateCreditsFont(string text)
    {
    }
}
