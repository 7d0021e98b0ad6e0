using System.Collections;

namespace ZarvStudios.ZarvSDK;

/// <summary>
/// An operation that may take time: started once, stepped once per frame by its scheduler (as an enumerator whose
/// step answers whether it still waits), and ended exactly once in Success or Fail.
/// </summary>
public interface IAsyncRequest : IEnumerator
{
    AsyncRequestState State { get; }

    /// <summary>The failure that completed the request; null unless it failed.</summary>
    Exception? Error { get; }

    event System.Action? OnComplete;
}

/// <summary>A request that ends with a result.</summary>
public interface IAsyncRequest<out R> : IAsyncRequest
{
    R Result { get; }
}

/// <summary>Called with a finished request.</summary>
public delegate void AsyncRequestCallback(IAsyncRequest request);

/// <summary>Called with a finished request that carries a result.</summary>
public delegate void AsyncRequestCallback<R>(IAsyncRequest<R> request);
