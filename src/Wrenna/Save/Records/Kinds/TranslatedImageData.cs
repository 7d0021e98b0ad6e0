namespace QM;

/// <summary>The record of RememberTranslatedImage: languages and their sprite names, by position.</summary>
public class TranslatedImageData : RememberData
{
    public string[]? Languages;
    public string[]? Images;
}
