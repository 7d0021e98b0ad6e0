namespace QM;

/// <summary>The record of RememberContainer: each item's linked ID, count and entry ID.</summary>
public class ContainerData : RememberData
{
    public string _linkedIDs = "";
    public string _counts = "";
    public string _IDs = "";
}
