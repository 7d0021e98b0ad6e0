namespace QM;

/// <summary>Which keys an own-drawn input box takes.</summary>
public enum QM_InputType
{
    AlphaNumeric = 0,
    NumbericOnly = 1,
    AllowSpecialCharacters = 2,
}
