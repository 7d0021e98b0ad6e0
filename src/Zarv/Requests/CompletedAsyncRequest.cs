namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>A request that succeeds as soon as it is started.</summary>
public sealed class CompletedAsyncRequest : AsyncRequest
{
    protected override void OnStarted() => Success();
}
