namespace ZarvStudios.ZarvSDK.Utils.Attributes;

/// <summary>How the editing tool groups the classes it offers.</summary>
public enum ClassGrouping
{
    None = 0,
    ByNamespace = 1,
    ByNamespaceFlat = 2,
    ByAddComponentMenu = 3,
}
