namespace ZarvStudios.ZarvSDK.Internal;

/// <summary>A request with no behaviour of its own: once started it runs until its owner completes it.</summary>
public class EmptyAsyncRequest : AsyncRequest
{
}

/// <summary>A request with a result and no behaviour of its own: its owner completes it.</summary>
public class EmptyAsyncRequest<R> : AsyncRequest<R>
{
}
