// TODO: stand-in until the action lists and variables is built.
namespace QM;

/// <summary>Stand-in: a holder of translatable texts.</summary>
public partial interface ITranslatable
{
    string GetTranslatableString(int index);

    int GetTranslationID(int index);
}
