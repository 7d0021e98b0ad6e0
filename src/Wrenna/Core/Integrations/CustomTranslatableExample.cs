namespace QM;

/// <summary>An example of a scene script whose own text can be translated.</summary>
public sealed class CustomTranslatableExample : Component, ITranslatable
{
    public string myCustomText = "";
    public int myCustomLineID = -1;

    public string GetTranslatableString(int index) => myCustomText;

    public int GetTranslationID(int index) => myCustomLineID;
}
