namespace ZarvStudios.ZarvSDK.Utils;

/// <summary>Whether a flags condition needs every requested bit or any of them.</summary>
public enum MatchMode
{
    Any = 0,
    Exact = 1,
}
