/*
 * Holds the settings for a change to a character's animation and hands the work to that
 * character's animation engine. AssignValues resolves the character and the values, then lets the
 * engine resolve its own; it has to run before Run or Skip, which read runtimeAnimChar. Both reach
 * the engine through Engine, which logs a warning when there is none. The static factories build
 * ready-made actions for the different engine styles, and the Kinetra ones only forward to the
 * SpritesStagioComplex ones.
 */
namespace QM;

/// <summary>Plays, stops or changes a character's animation; the character's animation engine decides what the
/// settings mean and how long to wait.</summary>
public class ActionCharAnim : Action
{
    public int parameterID = -1;
    public int constantID;
    public bool isPlayer;
    public Char? animChar;
    public Char? runtimeAnimChar;
    public AnimMethodChar method = AnimMethodChar.PlayCustom;
    public AnimationClip? clip;
    public string clip2D = "";
    public int clip2DParameterID = -1;
    public AnimationBlendMode blendMode;
    public AnimLayer layer;
    public int layerInt;
    public AnimStandard standard;
    public bool includeDirection;
    public bool changeSound;
    public AudioClip? newSound;
    public int newSoundParameterID = -1;
    public bool changeSpeed;
    public float newSpeed;
    public int newSpeedParameterID = -1;
    public bool idleAfter = true;
    public bool idleAfterCustom;
    public AnimPlayMode playMode;
    public AnimPlayModeBase playModeBase = AnimPlayModeBase.PlayOnceAndClamp;
    public float fadeTime;
    /// <summary>
    /// A second selector beside method. A factory sets one of the two and leaves the other at its
    /// default: the plain SpritesStagio ones set method, the SpritesStagioComplex and Kinetra ones
    /// set this.
    /// </summary>
    public AnimMethodCharKinetra methodKinetra = AnimMethodCharKinetra.ChangeParameterValue;
    public KinetraCharParameter kinetraCharParameter = KinetraCharParameter.MoveSpeedFloat;
    public KinetraParameterType kinetraParameterType = KinetraParameterType.Float;
    public string parameterName = "";
    public int parameterNameID = -1;
    /// <summary>
    /// One float carries every kind of parameter value: whole numbers are converted, true and false
    /// become 1 and 0, and a trigger gets 0. kinetraParameterType says how to read it.
    /// </summary>
    public float parameterValue;
    public int parameterValueParameterID = -1;
    public bool hideHead;
    public bool doLoop;
    public AnimEngine? editingAnimEngine;

    public ActionCharAnim()
    {
        category = ActionCategory.Character;
        title = "Animate";
        description = "Affects a Character's animation. Can play or stop a custom animation, change a standard " +
            "animation (idle, walk or run), change a footstep sound, or change the speed of the Character.";
    }

    public Char? RuntimeAnimChar => runtimeAnimChar;

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // The character comes first because the engine is obtained from it.
        runtimeAnimChar = ActionKit.ResolveChar(this, parameters, isPlayer, parameterID, constantID, animChar);
        newSound = AssignObject(parameters, newSoundParameterID, newSound);
        newSpeed = AssignFloat(parameters, newSpeedParameterID, newSpeed);
        parameterName = AssignString(parameters, parameterNameID, parameterName);
        clip2D = AssignString(parameters, clip2DParameterID, clip2D);
        // The engine's turn comes last, so it sees the values resolved above. A missing character
        // or engine is passed over silently here; the warning comes when Run or Skip calls Engine.
        if (runtimeAnimChar != null && runtimeAnimChar.GetAnimEngine() is { } engine)
        {
            engine.ActionCharAnimAssignValues(this, parameters);
        }
    }

    public override float Run()
    {
        // Without an engine nothing else would end the action, so isRunning is cleared here.
        // Otherwise this method leaves isRunning alone, and the engine's result is returned
        // unchanged as the wait.
        if (Engine() is not { } engine)
        {
            isRunning = false;
            return 0f;
        }

        return engine.ActionCharAnimRun(this);
    }

    public override void Skip()
    {
        if (Engine() is { } engine)
        {
            engine.ActionCharAnimSkip(this);
        }
    }

    /// <summary>
    /// Looks the engine up afresh on each call instead of keeping it, so a character whose engine
    /// has changed since AssignValues is served by the current one. Null comes back after one of
    /// two warnings: no character, or a character without an engine. The second names the character
    /// and passes it as context.
    /// </summary>
    private AnimEngine? Engine()
    {
        if (runtimeAnimChar == null)
        {
            LogWarning("Could not create animation engine!");
            return null;
        }

        AnimEngine? engine = runtimeAnimChar.GetAnimEngine();
        if (engine is null)
        {
            LogWarning("Could not create animation engine for " + runtimeAnimChar.SceneObject.Name, runtimeAnimChar);
        }

        return engine;
    }

    /// <summary>Lets the animation engines report through the action's own log.</summary>
    public void ReportWarning(string message, StagioObject? context = null) => LogWarning(message, context);

    /// <summary>
    /// Only animChar is filled, as in the other factories, so AssignValues still has to turn it
    /// into runtimeAnimChar before the action can run.
    /// </summary>
    public static ActionCharAnim CreateNew_SpritesStagio_PlayCustom(Char characterToAnimate, string clipName,
        bool addDirectionalSuffix = false, int layerIndex = 0, float transitionTime = 0f,
        bool waitUntilFinish = false, bool returnToIdleAfter = true) => new()
        {
            animChar = characterToAnimate,
            method = AnimMethodChar.PlayCustom,
            clip2D = clipName,
            includeDirection = addDirectionalSuffix,
            layerInt = layerIndex,
            fadeTime = transitionTime,
            willWait = waitUntilFinish,
            idleAfter = returnToIdleAfter,
        };

    public static ActionCharAnim CreateNew_SpritesStagio_SetStandard(Char characterToAnimate,
        AnimStandard standardToChange, string newAnimationName, AudioClip? newSound = null, float newSpeed = 0f)
    {
        var action = new ActionCharAnim
        {
            animChar = characterToAnimate,
            method = AnimMethodChar.SetStandard,
            standard = standardToChange,
            clip2D = newAnimationName,
        };
        // Sound and speed change only when they are given, since each has its own flag. A null
        // sound leaves changeSound off.
        if (newSound != null)
        {
            action.changeSound = true;
            action.newSound = newSound;
        }

        // Zero, the default, means that the speed stays as it is: 2 sets both the flag and the
        // value, while 0 or less sets neither. A speed of 0 therefore can't be requested through
        // this factory.
        if (newSpeed > 0f)
        {
            action.changeSpeed = true;
            action.newSpeed = newSpeed;
        }

        return action;
    }

    /// <summary>
    /// The wait for a custom animation is kept in idleAfterCustom, not in willWait, which stays at
    /// its default.
    /// </summary>
    public static ActionCharAnim CreateNew_SpritesStagio_ResetToIdle(Char characterToAnimate,
        bool waitForCustomAnimationToFinish = false) => new()
        {
            animChar = characterToAnimate,
            method = AnimMethodChar.ResetToIdle,
            idleAfterCustom = waitForCustomAnimationToFinish,
        };

    /// <summary>
    /// Takes no direction suffix or return-to-idle choice, so includeDirection stays false and
    /// idleAfter stays true.
    /// </summary>
    public static ActionCharAnim CreateNew_SpritesStagioComplex_PlayCustom(Char characterToAnimate,
        string clipName, int layerIndex = 0, float transitionTime = 0f, bool waitUntilFinish = false) => new()
        {
            animChar = characterToAnimate,
            methodKinetra = AnimMethodCharKinetra.PlayCustom,
            clip2D = clipName,
            layerInt = layerIndex,
            fadeTime = transitionTime,
            willWait = waitUntilFinish,
        };

    /// <summary>
    /// Without a value argument the parameter is a trigger, and the 0 passed on is only a filler.
    /// </summary>
    public static ActionCharAnim CreateNew_SpritesStagioComplex_ChangeParameterValue(Char characterToAnimate,
        string parameterName) => Parameter(characterToAnimate, parameterName, KinetraParameterType.Trigger, 0f);

    /// <summary>
    /// The type of the last argument picks the overload and with it the recorded parameter type: 1
    /// gives Int, 1f gives Float and true gives Bool. Passing 1 for a float parameter therefore
    /// records the wrong type. The value is stored as a float, which is exact for whole numbers up
    /// to 16,777,216; 16,777,217 would be rounded.
    /// </summary>
    public static ActionCharAnim CreateNew_SpritesStagioComplex_ChangeParameterValue(Char characterToAnimate,
        string parameterName, int value) =>
        Parameter(characterToAnimate, parameterName, KinetraParameterType.Int, value);

    public static ActionCharAnim CreateNew_SpritesStagioComplex_ChangeParameterValue(Char characterToAnimate,
        string parameterName, float value) =>
        Parameter(characterToAnimate, parameterName, KinetraParameterType.Float, value);

    public static ActionCharAnim CreateNew_SpritesStagioComplex_ChangeParameterValue(Char characterToAnimate,
        string parameterName, bool value) =>
        Parameter(characterToAnimate, parameterName, KinetraParameterType.Bool, value ? 1f : 0f);

    /// <summary>
    /// characterParameter says which of the character's standard parameters is meant, and
    /// newParameterName is the name to give it; parameterValue is not set.
    /// </summary>
    public static ActionCharAnim CreateNew_SpritesStagioComplex_SetStandard(Char characterToAnimate,
        KinetraCharParameter characterParameter, string newParameterName) => new()
        {
            animChar = characterToAnimate,
            methodKinetra = AnimMethodCharKinetra.SetStandard,
            kinetraCharParameter = characterParameter,
            parameterName = newParameterName,
        };

    /// <summary>
    /// The result is the same as from the SpritesStagioComplex factory, with nothing to tell the
    /// two apart, so a change there changes this one too.
    /// </summary>
    public static ActionCharAnim CreateNew_Kinetra_PlayCustom(Char characterToAnimate, string clipName,
        int layerIndex = 0, float transitionTime = 0f, bool waitUntilFinish = false) =>
        CreateNew_SpritesStagioComplex_PlayCustom(characterToAnimate, clipName, layerIndex, transitionTime,
            waitUntilFinish);

    public static ActionCharAnim CreateNew_Kinetra_ChangeParameterValue(Char characterToAnimate,
        string parameterName) => CreateNew_SpritesStagioComplex_ChangeParameterValue(characterToAnimate,
        parameterName);

    /// <summary>
    /// The argument type has to be kept when forwarding, because the overload it reaches decides
    /// between Int, Float and Bool.
    /// </summary>
    public static ActionCharAnim CreateNew_Kinetra_ChangeParameterValue(Char characterToAnimate,
        string parameterName, int value) =>
        CreateNew_SpritesStagioComplex_ChangeParameterValue(characterToAnimate, parameterName, value);

    public static ActionCharAnim CreateNew_Kinetra_ChangeParameterValue(Char characterToAnimate,
        string parameterName, float value) =>
        CreateNew_SpritesStagioComplex_ChangeParameterValue(characterToAnimate, parameterName, value);

    public static ActionCharAnim CreateNew_Kinetra_ChangeParameterValue(Char characterToAnimate,
        string parameterName, bool value) =>
        CreateNew_SpritesStagioComplex_ChangeParameterValue(characterToAnimate, parameterName, value);

    public static ActionCharAnim CreateNew_Kinetra_SetStandard(Char characterToAnimate,
        KinetraCharParameter characterParameter, string newParameterName) =>
        CreateNew_SpritesStagioComplex_SetStandard(characterToAnimate, characterParameter, newParameterName);

    /// <summary>
    /// The shared end of the SpritesStagioComplex value factories. It sets the type and the value
    /// together, so that the float is never stored without the kind it stands for.
    /// </summary>
    private static ActionCharAnim Parameter(Char character, string name, KinetraParameterType type, float value) =>
        new()
        {
            animChar = character,
            methodKinetra = AnimMethodCharKinetra.ChangeParameterValue,
            parameterName = name,
            kinetraParameterType = type,
            parameterValue = value,
        };
}
