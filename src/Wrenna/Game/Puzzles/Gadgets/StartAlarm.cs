namespace Wrenna;

/// <summary>Switches the alarm clock beside it on and off, as authored or animated.</summary>
public sealed class StartAlarm : Component
{
    public bool bEnable;

    protected override void EachFrame()
    {
        if (GetComponent<AlarmClock>().Live() is { } clock && clock.Enabled != bEnable)
        {
            clock.Enabled = bEnable;
        }
    }
}
