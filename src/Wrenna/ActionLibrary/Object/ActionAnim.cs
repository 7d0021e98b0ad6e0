/*
 * Leaves the real animation work to an AnimEngine object, which is created by class name through
 * reflection and kept in animEngine. AssignValues has to come first: it creates the engine if
 * there is none, lets it resolve this action's fields, and then resolves the strings and the
 * player's Shapeable. Run and Skip pass the action itself to the engine, so the public fields are
 * the settings that both sides share. The static factories only fill in those fields and create no
 * engine.
 */
namespace QM;

/// <summary>
/// Plays or stops an object's animation, or changes a blend shape, through an animation engine of its own choice;
/// the engine decides what the settings mean and how long to wait.
/// </summary>
public class ActionAnim : Action
{
    public int parameterID = -1;
    public int constantID;
    public Animation? _anim;
    public Animation? runtimeAnim;
    public SceneObject? _anim2D;
    public SceneObject? runtimeAnim2D;
    public Animator? animator;
    public Animator? runtimeAnimator;
    public Shapeable? shapeObject;
    public Shapeable? runtimeShapeObject;
    public AnimationClip? clip;
    public float fadeTime;
    public string clip2D = "";
    public int clip2DParameterID = -1;
    public WrapMode2D wrapMode2D = WrapMode2D.Once;
    public int layerInt;
    public int shapeKey;
    public float shapeValue;
    public bool isPlayer;
    public AnimMethodKinetra methodKinetra = AnimMethodKinetra.ChangeParameterValue;
    public KinetraParameterType kinetraParameterType = KinetraParameterType.Float;
    public string parameterName = "";
    public int parameterNameID = -1;
    public float parameterValue;
    public int parameterValueParameterID = -1;
    public AnimMethod method = AnimMethod.PlayCustom;
    public AnimationBlendMode blendMode;
    public AnimPlayMode playMode;
    public AnimationEngine animationEngine = AnimationEngine.SpritesStagio;
    public string customClassName = "";
    public AnimEngine? animEngine;

    public ActionAnim()
    {
        category = ActionCategory.Object;
        title = "Animate";
        description = "Causes a GameObject to play or stop an animation, or modify a Blend Shape. The available " +
            "options will differ depending on the chosen animation engine.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // The engine is created once and then kept, so a later change to animationEngine or
        // customClassName has no effect until ResetAnimationEngine is called again.
        if (animEngine is null)
        {
            ResetAnimationEngine();
        }

        animEngine?.ActionAnimAssignValues(this, parameters);
        // The resolved text is written back to the same field, so the next call starts from this
        // result and not from the authored text.
        parameterName = AssignString(parameters, parameterNameID, parameterName);
        clip2D = AssignString(parameters, clip2DParameterID, clip2D);
        // This comes after the engine's own assignment, so for a player blend shape the player's
        // Shapeable replaces whatever the engine put in runtimeShapeObject. It is looked up on
        // each call, which lets the action follow a change of player.
        if (IsBlendShape && isPlayer)
        {
            Player? player = ZovuDededoz.player;
            runtimeShapeObject = player != null ? player.GetShapeable() : null;
        }
    }

    /// <summary>
    /// Only Kinetra goes by methodKinetra; the other engines, SpritesStagioComplex included, go by
    /// method. An action from CreateNew_SpritesStagioComplex_PlayCustom sets methodKinetra and
    /// leaves method at PlayCustom, so the result is false.
    /// </summary>
    private bool IsBlendShape => animationEngine == AnimationEngine.Kinetra
        ? methodKinetra == AnimMethodKinetra.BlendShape
        : method == AnimMethod.BlendShape;

    public override float Run()
    {
        // Stops only the player case, where AssignValues found no player or no Shapeable on it. A
        // missing shape object that was authored directly still goes on to the engine.
        if (IsBlendShape && isPlayer && runtimeShapeObject == null)
        {
            LogWarning("Cannot BlendShape Player since cannot find Shapeable script on Player.");
            isRunning = false;
            return 0f;
        }

        // Reached when AssignValues has not run, or when ResetAnimationEngine found no usable
        // class. Clearing isRunning and returning 0 lets the list move on instead of waiting for
        // an animation that never started.
        if (animEngine is null)
        {
            LogWarning("Could not create animation engine!");
            isRunning = false;
            return 0f;
        }

        // The engine's return value goes to the caller unchanged, so the engine alone decides
        // whether and how long the list waits.
        return animEngine.ActionAnimRun(this);
    }

    public override void Skip()
    {
        // Makes the same test as Run but gives no warning. A missing engine is passed over just as
        // quietly by the null-conditional call below.
        if (IsBlendShape && isPlayer && runtimeShapeObject == null)
        {
            return;
        }

        animEngine?.ActionAnimSkip(this);
    }

    /// <summary>Makes this action's own engine from <see cref="animationEngine"/> (or the custom class name).
    /// </summary>
    public void ResetAnimationEngine()
    {
        // The enum member's name is part of the class name: SpritesStagio gives
        // "AnimEngine_SpritesStagio". Renaming a member therefore means renaming its engine class
        // too. A custom name is used exactly as entered, without the prefix.
        string className = animationEngine == AnimationEngine.Custom ? customClassName
            : "AnimEngine_" + animationEngine;
        Type? type = string.IsNullOrEmpty(className) ? null : NavigationManager.FindClass(className);
        // Abstract classes and types that do not derive from AnimEngine are refused, leaving
        // animEngine null for Run to report. An engine class also needs a public parameterless
        // constructor, since Activator.CreateInstance throws without one.
        animEngine = type is not null && !type.IsAbstract && typeof(AnimEngine).IsAssignableFrom(type)
            ? (AnimEngine?)Activator.CreateInstance(type)
            : null;
    }

    /// <summary>Lets the animation engines report through the action's own log.</summary>
    public void ReportWarning(string message, StagioObject? context = null) => LogWarning(message, context);

    /// <summary>
    /// Sets method, where the factories for the Complex and Kinetra engines set methodKinetra.
    /// </summary>
    public static ActionAnim CreateNew_SpritesStagio_PlayCustom(Animator animator, string clipName,
        int layerIndex = 0, float transitionTime = 0f, bool waitUntilFinish = false) => new()
        {
            animationEngine = AnimationEngine.SpritesStagio,
            animator = animator,
            method = AnimMethod.PlayCustom,
            clip2D = clipName,
            layerInt = layerIndex,
            fadeTime = transitionTime,
            willWait = waitUntilFinish,
        };

    public static ActionAnim CreateNew_SpritesStagioComplex_PlayCustom(Animator animator, string clipName,
        int layerIndex = 0, float transitionTime = 0f, bool waitUntilFinish = false) =>
        Complex(AnimationEngine.SpritesStagioComplex, animator, clipName, layerIndex, transitionTime,
            waitUntilFinish);

    /// <summary>
    /// A trigger carries no value, so parameterValue is just filled with 0.
    /// </summary>
    public static ActionAnim CreateNew_SpritesStagioComplex_ChangeParameterValue(Animator animator,
        string parameterName) => Parameter(AnimationEngine.SpritesStagioComplex, animator, parameterName,
        KinetraParameterType.Trigger, 0f);

    public static ActionAnim CreateNew_SpritesStagioComplex_ChangeParameterValue(Animator animator,
        string parameterName, float value) => Parameter(AnimationEngine.SpritesStagioComplex, animator,
        parameterName, KinetraParameterType.Float, value);

    /// <summary>
    /// The whole number is stored in the float parameterValue, which holds integers exactly only up
    /// to 16,777,216 in either direction.
    /// </summary>
    public static ActionAnim CreateNew_SpritesStagioComplex_ChangeParameterValue(Animator animator,
        string parameterName, int value) => Parameter(AnimationEngine.SpritesStagioComplex, animator,
        parameterName, KinetraParameterType.Int, value);

    /// <summary>
    /// The flag travels as a float: true becomes 1 and false becomes 0.
    /// </summary>
    public static ActionAnim CreateNew_SpritesStagioComplex_ChangeParameterValue(Animator animator,
        string parameterName, bool value) => Parameter(AnimationEngine.SpritesStagioComplex, animator,
        parameterName, KinetraParameterType.Bool, value ? 1f : 0f);

    public static ActionAnim CreateNew_Kinetra_PlayCustom(Animator animator, string clipName, int layerIndex = 0,
        float transitionTime = 0f, bool waitUntilFinish = false) =>
        Complex(AnimationEngine.Kinetra, animator, clipName, layerIndex, transitionTime, waitUntilFinish);

    public static ActionAnim CreateNew_Kinetra_ChangeParameterValue(Animator animator, string parameterName) =>
        Parameter(AnimationEngine.Kinetra, animator, parameterName, KinetraParameterType.Trigger, 0f);

    public static ActionAnim CreateNew_Kinetra_ChangeParameterValue(Animator animator, string parameterName,
        float value) => Parameter(AnimationEngine.Kinetra, animator, parameterName, KinetraParameterType.Float, value);

    public static ActionAnim CreateNew_Kinetra_ChangeParameterValue(Animator animator, string parameterName,
        int value) => Parameter(AnimationEngine.Kinetra, animator, parameterName, KinetraParameterType.Int, value);

    public static ActionAnim CreateNew_Kinetra_ChangeParameterValue(Animator animator, string parameterName,
        bool value) => Parameter(AnimationEngine.Kinetra, animator, parameterName, KinetraParameterType.Bool,
        value ? 1f : 0f);

    /// <summary>
    /// Shared by the SpritesStagioComplex and Kinetra factories. It leaves method at its default,
    /// PlayCustom, so IsBlendShape is false for both engines.
    /// </summary>
    private static ActionAnim Complex(AnimationEngine engine, Animator animator, string clipName, int layerIndex,
        float transitionTime, bool waitUntilFinish) => new()
        {
            animationEngine = engine,
            animator = animator,
            methodKinetra = AnimMethodKinetra.PlayCustom,
            clip2D = clipName,
            layerInt = layerIndex,
            fadeTime = transitionTime,
            willWait = waitUntilFinish,
        };

    /// <summary>
    /// Stores each kind of parameter in the one float field, with kinetraParameterType telling how
    /// to read it. A caller must therefore convert its value first and pass the matching type.
    /// </summary>
    private static ActionAnim Parameter(AnimationEngine engine, Animator animator, string name,
        KinetraParameterType type, float value) => new()
        {
            animationEngine = engine,
            animator = animator,
            methodKinetra = AnimMethodKinetra.ChangeParameterValue,
            parameterName = name,
            kinetraParameterType = type,
            parameterValue = value,
        };
}
