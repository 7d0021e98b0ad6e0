namespace Wrenna;

/// <summary>Closes the tombstone close-up on any click.</summary>
public sealed class TombstoneUIHandler : Component
{
    protected override void EachFrame()
    {
        if (Input.GetMouseButtonDown(0))
        {
            PlayerMenus.GetMenuWithName("Tombstone")?.TurnOff(true, 0f);
        }
    }
}
