namespace QM;

/// <summary>The base of every remember kind's record: whose it is and whether it is to be applied.</summary>
public class RememberData
{
    public int objectID;
    public bool savePrevented;
}
