namespace ZarvStudios.ZarvSDK;

/// <summary>The failure of a request that ran longer than its time-out.</summary>
public sealed class AsyncRequestTimedOutException() : Exception("Request timed out");
