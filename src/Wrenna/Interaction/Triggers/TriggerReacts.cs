namespace QM;

/// <summary>In which game states a trigger reacts.</summary>
public enum TriggerReacts
{
    OnlyDuringGameplay = 0,
    OnlyDuringCutscenes = 1,
    DuringCutscenesAndGameplay = 2,
}
