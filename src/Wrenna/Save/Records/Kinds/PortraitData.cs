namespace QM;

/// <summary>The record of RememberPortrait: the name of the character's portrait texture.</summary>
public class PortraitData : RememberData
{
    public string PortraitImageName = "";
}
