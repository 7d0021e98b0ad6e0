// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: the helpers that the game interface asks of the game utilities.</summary>
public static partial class Utility
{
    /// <summary>Stand-in: the desktop game never runs on a phone-sized screen.</summary>
    public static bool IsDevicePhoneSize => false;

    /// <summary>Stand-in: a date and time in the current language's short format.</summary>
    public static string GetTimeInLanguageFormat(DateTime time) =>
        time.ToString("g", CultureInfo.InvariantCulture);
}
