namespace QM;

/// <summary>What a timer element shows the progress of.</summary>
public enum QM_TimerType
{
    Conversation = 0,
    QuickTimeEventProgress = 1,
    QuickTimeEventRemaining = 2,
    LoadingProgress = 3,
}
