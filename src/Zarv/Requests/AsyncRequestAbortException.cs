namespace ZarvStudios.ZarvSDK;

/// <summary>The failure of a request that its owner aborted while it ran.</summary>
public sealed class AsyncRequestAbortException() : Exception("Request manualy aborted");
