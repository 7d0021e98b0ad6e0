namespace QM;

/// <summary>A holder of texts that the translation service can look up by index.</summary>
public interface ITranslatable
{
    string GetTranslatableString(int index);

    int GetTranslationID(int index);
}
