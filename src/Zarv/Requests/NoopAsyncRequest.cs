namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>A request already failed when it is made: an unsupported feature or a plain message.</summary>
public sealed class NoopAsyncRequest : AsyncRequest
{
    public NoopAsyncRequest(PlatformFeature feature) => Fail(new PlatformFeatureNotSupportedException(feature));

    public NoopAsyncRequest(string message) => Fail(message);
}

/// <summary>A request with a result type, already failed when it is made.</summary>
public sealed class NoopAsyncRequest<R> : AsyncRequest<R>
{
    public NoopAsyncRequest(PlatformFeature feature) => Fail(new PlatformFeatureNotSupportedException(feature));

    public NoopAsyncRequest(string message) => Fail(message);
}
