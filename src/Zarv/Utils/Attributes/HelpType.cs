namespace ZarvStudios.ZarvSDK.Utils.Attributes;

/// <summary>How an information box looks.</summary>
public enum HelpType
{
    None = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
}
