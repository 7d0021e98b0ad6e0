namespace QM;

/// <summary>The record of RememberEnabled: whether the object is active.</summary>
public class EnabledData : RememberData
{
    public bool isEnabled;
}
