namespace QM;

/// <summary>Which speakers' lines a subtitle menu shows.</summary>
public enum SpeechMenuType
{
    All = 0,
    CharactersOnly = 1,
    NarrationOnly = 2,
    SpecificCharactersOnly = 3,
    AllExceptSpecificCharacters = 4,
}
