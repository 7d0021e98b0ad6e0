/*
 * Keeps plain values with defaults and exposes each through a getter that reads its field on every
 * call, so a later change to the field shows at once.
 */
namespace ZarvStudios.ZarvSDK.Settings;

/// <summary>Settings carried for the handheld console's back end; nothing here reads them.</summary>
public sealed class NintendoSwitchPlatformSettings
{
    public string appId = "";
    public string mountName = "SaveData";
    public bool writeFrequencyLimit = true;
    /// <summary>
    /// Stored as given: no range check, and no link to the flag above.
    /// </summary>
    public int writeFrequencyBudget = 32;
    public bool writeAmountLimit = true;
    public int writeAmountBudget = 16;

    public string AppID => appId;

    public string MountName => mountName;

    public bool WriteFrequencyLimit => writeFrequencyLimit;

    public int WriteFrequencyBudget => writeFrequencyBudget;

    public bool WriteAmountLimit => writeAmountLimit;

    public int WriteAmountBudget => writeAmountBudget;
}
