namespace QM;

/// <summary>A holder of texts that can be translated: each text by its index, with its line ID (−1 when none).
/// </summary>
public interface ITranslatable
{
    string GetTranslatableString(int index);

    int GetTranslationID(int index);
}
