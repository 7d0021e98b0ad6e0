namespace ZarvStudios.ZarvSDK.Settings;

/// <summary>Settings carried for the iOS back end; nothing here reads them.</summary>
public sealed class iOSPlatformSettings
{
    public string bundleId = "";

    public string BundleID => bundleId;
}
