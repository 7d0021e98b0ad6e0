/*
 * Compares a set of requested feature flags with what the SDK reports as supported, either as one
 * combined question or flag by flag, and answers anew on each read.
 */
namespace ZarvStudios.ZarvSDK.Utils;

/// <summary>Asks what the back end can do; unsatisfied before the SDK exists.</summary>
public sealed class FeatureMatch : ICondition
{
    public PlatformFeature features;
    public MatchMode match = MatchMode.Exact;

    public bool IsSatisfied
    {
        get
        {
            if (Platform.SDK is not { } sdk)
            {
                return false;
            }

            switch (match)
            {
                case MatchMode.Exact:
                    return sdk.AreFeaturesSupported(features);
                case MatchMode.Any:
                    // Asks about each declared value whose bits are all requested and stops at the
                    // first supported one. None is left out because HasFlag is true for zero, so a
                    // request of None gives false here.
                    foreach (PlatformFeature feature in Enum.GetValues<PlatformFeature>())
                    {
                        if (feature != PlatformFeature.None && features.HasFlag(feature) &&
                            sdk.AreFeaturesSupported(feature))
                        {
                            return true;
                        }
                    }

                    return false;
                default:
                    Log.Error("Unhandled MatchMode " + match);
                    return false;
            }
        }
    }
}
