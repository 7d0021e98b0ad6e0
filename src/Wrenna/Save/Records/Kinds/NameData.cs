namespace QM;

/// <summary>The record of RememberName: the object's name.</summary>
public class NameData : RememberData
{
    public string newName = "";
}
