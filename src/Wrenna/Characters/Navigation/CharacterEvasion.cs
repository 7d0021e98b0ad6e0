namespace QM;

/// <summary>Which characters standing on a nav mesh become temporary holes in it.</summary>
public enum CharacterEvasion
{
    None = 0,
    OnlyStationaryCharacters = 1,
    AllCharacters = 2,
}

/// <summary>How many points the ring of an evaded character has.</summary>
public enum CharacterEvasionPoints
{
    Four = 0,
    Eight = 1,
    Sixteen = 2,
}
