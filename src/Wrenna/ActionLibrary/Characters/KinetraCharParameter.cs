namespace QM;

/// <summary>The character parameter that a standard change renames.</summary>
public enum KinetraCharParameter
{
    MoveSpeedFloat = 0,
    TalkBool = 1,
    TurnFloat = 2,
}
