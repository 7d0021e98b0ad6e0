namespace QM;

/// <summary>What the player does before an interaction runs.</summary>
public enum PlayerAction
{
    DoNothing = 0,
    TurnToFace = 1,
    WalkTo = 2,
    WalkToMarker = 3,
}
