namespace QM;

/// <summary>The record of RememberTrigger: whether the trigger's collider is on.</summary>
public class TriggerData : RememberData
{
    public bool isOn;
}
