namespace ZarvStudios.ZarvSDK.Settings;

/// <summary>Settings carried for the GOG back end; nothing here reads them.</summary>
public sealed class GogPlatformSettings
{
    public string clientId = "";

    // The store's client secret is never authored in content; it stays empty and nothing here reads it.
    public string clientSecret = "";
    public string wishlistURL = "";

    public string ClientID => clientId;

    public string WishlistURL => wishlistURL;
}
