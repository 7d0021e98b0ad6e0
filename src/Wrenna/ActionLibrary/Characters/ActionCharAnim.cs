// TODO: stand-in until the action library is built.
namespace QM;

/// <summary>Plays, stops or changes a character's animation.</summary>
public partial class ActionCharAnim : Action
{
    public Char? animChar;
    public string clip2D = "";
    public AnimMethodChar method = AnimMethodChar.PlayCustom;
    public bool includeDirection;
    public int layerInt;
    public float fadeTime;
    public AnimStandard standard = AnimStandard.Walk;
    public bool changeSpeed;
    public float newSpeed;
    public bool changeSound;
    public AudioClip? newSound;
    public bool idleAfter = true;
    public bool idleAfterCustom;
    public bool hideHead;
    public AnimMethodCharKinetra methodKinetra = AnimMethodCharKinetra.ChangeParameterValue;
    public KinetraCharParameter kinetraCharParameter = KinetraCharParameter.MoveSpeedFloat;
    public KinetraParameterType kinetraParameterType = KinetraParameterType.Float;
    public string parameterName = "";
    public float parameterValue;
}

/// <summary>What a character animation action does.</summary>
public enum AnimMethodChar
{
    PlayCustom = 0,
    StopCustom = 1,
    ResetToIdle = 2,
    SetStandard = 3,
}

/// <summary>A character's standard animations.</summary>
public enum AnimStandard
{
    Idle = 0,
    Walk = 1,
    Run = 2,
    Talk = 3,
}

/// <summary>What a character animation action does with a parameter-driven animator.</summary>
public enum AnimMethodCharKinetra
{
    ChangeParameterValue = 0,
    SetStandard = 1,
    PlayCustom = 2,
}

/// <summary>The character parameter that a standard change renames.</summary>
public enum KinetraCharParameter
{
    MoveSpeedFloat = 0,
    TalkBool = 1,
    TurnFloat = 2,
}

/// <summary>The kind of an animator parameter.</summary>
public enum KinetraParameterType
{
    Float = 0,
    Int = 1,
    Bool = 2,
    Trigger = 3,
}
