/*
 * Compares the requested system flags with the device's by bit mask, anew on each read.
 */
namespace ZarvStudios.ZarvSDK.Utils;

/// <summary>Asks what the device is; unsatisfied before the SDK exists.</summary>
public sealed class SystemMatch : ICondition
{
    public SystemIdentifier systemId;
    /// <summary>
    /// Left unset this is Any, the enum's zero value.
    /// </summary>
    public MatchMode match;

    public bool IsSatisfied
    {
        get
        {
            if (Platform.SDK is not { } sdk)
            {
                return false;
            }

            SystemIdentifier device = sdk.systemId;
            switch (match)
            {
                // For a request of 0b011 on a device of 0b010 the common bits are 0b010: Exact
                // fails, Any holds.
                case MatchMode.Exact: return (systemId & device) == systemId;
                case MatchMode.Any: return (systemId & device) != 0;
                default:
                    Log.Error("Unhandled MatchMode " + match);
                    return false;
            }
        }
    }
}
