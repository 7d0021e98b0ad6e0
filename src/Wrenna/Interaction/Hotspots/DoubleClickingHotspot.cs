namespace QM;

/// <summary>What a double click on the hotspot the player is walking to does.</summary>
public enum DoubleClickingHotspot
{
    MakesPlayerRun = 0,
    TriggersInteractionInstantly = 1,
    DoesNothing = 2,
}
