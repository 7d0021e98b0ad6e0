/*
 * Carries two separate sets of store identifiers, one for consoles and one for Windows 10, as
 * public fields with read-only properties over them. Text fields start empty, numbers at 0 and
 * switches at false, and no value is checked.
 */
namespace ZarvStudios.ZarvSDK.Settings;

/// <summary>Settings carried for the Xbox and Windows-store back end; nothing here reads them.</summary>
public sealed class GameCorePlatformSettings
{
    public bool usesXBL;
    public bool syncStorageOnDemand;
    public string scidConsoles = "";
    public string msaAppIdConsoles = "";
    public string titleIdConsoles = "";
    /// <summary>
    /// Stored separately from the text title id; neither is derived from the other, so both have to
    /// be filled in.
    /// </summary>
    public uint numericTitleIdConsoles;
    public string storeIdConsoles = "";
    public string wishlistStoreIdConsoles = "";
    public string scidWin10 = "";
    public string msaAppIdWin10 = "";
    public string titleIdWin10 = "";
    public uint numericTitleIdWin10;
    public string storeIdWin10 = "";

    /// <summary>
    /// The properties read their fields on each call, so later changes to a field are visible
    /// through them.
    /// </summary>
    public bool UsesXBL => usesXBL;

    public bool SyncStorageOnDemand => syncStorageOnDemand;

    public string ScidConsoles => scidConsoles;

    public string MsaAppIdConsoles => msaAppIdConsoles;

    public string TitleIdConsoles => titleIdConsoles;

    public uint NumericTitleIdConsoles => numericTitleIdConsoles;

    public string StoreIdConsoles => storeIdConsoles;

    public string WishlistStoreIdConsoles => wishlistStoreIdConsoles;

    public string ScidWin10 => scidWin10;

    public string MsaAppIdWin10 => msaAppIdWin10;

    public string TitleIdWin10 => titleIdWin10;

    public uint NumericTitleIdWin10 => numericTitleIdWin10;

    public string StoreIdWin10 => storeIdWin10;
}
