namespace ZarvStudios.ZarvSDK;

/// <summary>Where a request is in its life; Success and Fail are the completed states.</summary>
public enum AsyncRequestState
{
    Idle = 0,
    Running = 1,
    Success = 2,

    // 3 was never a state; stored numbers keep their meaning.
    Fail = 4,
}
