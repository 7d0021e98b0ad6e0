namespace Wrenna;

/// <summary>Runs its asset each time it is enabled.</summary>
public class CallALOnEnable : CallAL
{
    protected override void WhenEnabled() => Call("Enabled");
}
