/*
 * Gives each device trait its own bit so that traits combine, as in PC | Windows = 3; Unknown is
 * zero and needs an equality test.
 */
namespace ZarvStudios.ZarvSDK;

/// <summary>What the device is, as flags.</summary>
[Flags]
public enum SystemIdentifier
{
    Unknown = 0,
    PC = 1,
    Windows = 2,
    MacOS = 4,
    Linux = 8,
    Mobile = 16,
    Android = 32,
    IOS = 64,
    Console = 128,
    XboxOneFamily = 256,
    XboxSeriesFamily = 512,
    PS4 = 1024,
    PS5 = 2048,
    Switch = 4096,
    XboxOne = 8192,
    XboxOneS = 16384,
    XboxOneX = 32768,
    XboxSeriesS = 65536,
    XboxSeriesX = 131072,
}
