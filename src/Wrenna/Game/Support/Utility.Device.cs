// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: the device's screen class.</summary>
public static partial class Utility
{
    public static bool IsDevicePhoneSize => false;
}
