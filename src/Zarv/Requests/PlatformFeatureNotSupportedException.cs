using System.Globalization;

namespace ZarvStudios.ZarvSDK;

/// <summary>The failure of an operation that the back end cannot do.</summary>
public sealed class PlatformFeatureNotSupportedException(PlatformFeature feature)
    : Exception(string.Format(CultureInfo.InvariantCulture, "Feature {0} is not supported", feature))
{
    public readonly PlatformFeature unsupportedFeature = feature;
}
