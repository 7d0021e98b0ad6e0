namespace QM;

/// <summary>The record of RememberText: a menu label's text, line and colour.</summary>
public class TextData : RememberData
{
    public string text = "";
    public int lineID;
    public float r = 1f;
    public float g = 1f;
    public float b = 1f;
    public float a = 1f;
}
