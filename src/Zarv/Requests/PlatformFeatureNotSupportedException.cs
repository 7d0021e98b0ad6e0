namespace ZarvStudios.ZarvSDK;

/// <summary>The failure of an operation that the back end cannot do.</summary>
public sealed class PlatformFeatureNotSupportedException(PlatformFeature feature)
    : Exception($"Feature {feature} is not supported")
{
    public readonly PlatformFeature unsupportedFeature = feature;
}
