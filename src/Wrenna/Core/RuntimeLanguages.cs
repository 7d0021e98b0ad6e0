// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>The translations of lines, loaded at run time.</summary>
public partial class RuntimeLanguages : Component
{
    /// <summary>The texts of a line in every language after the first.</summary>
    public virtual string[] GetTranslations(int lineID) => [];

    public virtual string GetTranslation(string originalText, int lineID, int language) => originalText;
}
