namespace ZarvStudios.ZarvSDK.Settings;

/// <summary>Settings carried for the Steam back end; nothing here reads them.</summary>
public sealed class SteamPlatformSettings
{
    public uint appId;
    public string wishlistURL = "";

    public uint AppID => appId;

    public string WishlistURL => wishlistURL;
}
