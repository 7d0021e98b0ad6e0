/*
 * Chooses what a character plays and sounds like from its current state, and holds the settings
 * behind that. AwakePresentation builds the animation engine by class name and finds the animator,
 * then AnimUpdate reads the talking, jumping and movement state and passes it on as Play calls to
 * that engine. The footstep sounds follow the same decision through one shared audio source.
 * SetAnimEngine swaps the engine at run time, while the name methods supply the label shown for
 * speech, translated where possible.
 */
namespace QM;

/// <summary>How a character shows itself: its standard animations and sounds, its animation engine and its name. Its
/// face and its sprite keep their own settings, beside their behaviour in Char.Face and Char.Sprite.</summary>
public abstract partial class Char
{
    public AnimationEngine animationEngine = AnimationEngine.SpritesStagio;
    public string customAnimationClass = "";
    /// <summary>
    /// Null when ResetAnimationEngine finds no usable class; AnimUpdate then does nothing at all,
    /// lip sync and footsteps included.
    /// </summary>
    public AnimEngine? animEngine;
    public TalkingAnimation talkingAnimation = TalkingAnimation.Standard;
    public bool separateTalkingLayer;
    public bool crossfadeAnims;
    public string idleAnimSprite = "idle";
    public string walkAnimSprite = "walk";
    public string runAnimSprite = "run";
    public string talkAnimSprite = "talk";
    public string moveSpeedParameter = "Speed";
    public string talkParameter = "IsTalking";
    public string jumpParameter = "Jump";
    public string directionParameter = "Direction";
    public string angleParameter = "Angle";
    /// <summary>
    /// For the Kinetra engine the save record keeps this in its run slot, with moveSpeedParameter
    /// in the walk slot.
    /// </summary>
    public string turnParameter = "";
    public string verticalMovementParameter = "";
    public string isGroundedParameter = "";
    public string headYawParameter = "";
    public string headPitchParameter = "";
    public string expressionParameter = "";
    public string phonemeParameter = "";
    public int headLayer = 1;
    public int mouthLayer = 2;
    public float animCrossfadeSpeed = 0.2f;
    public AudioClip? walkSound;
    public AudioClip? runSound;
    public AudioSource? audioSource;
    public string speechLabel = "";
    public int lineID = -1;
    public int displayLineID = -1;
    public Color speechColor = Color.White;

    /// <summary>Whether subtitles over this character take <see cref="bgSpeechAlignment"/> rather than the centre.
    /// </summary>
    public bool overrideSpeechalignment;
    public TextAnchor bgSpeechAlignment = TextAnchor.LowerCenter;
    public bool isTalking;
    public Transform? spriteChild;
    public string spriteDirection = "D";
    public bool doDirections = true;
    public bool doDiagonals;
    public Animator? customAnimator;
    public SpriteDirectionData spriteDirectionData = new();

    /// <summary>
    /// Cache filled by GetAnimator and emptied by ResetAnimator; read it through GetAnimator, since
    /// it may be null before the first search.
    /// </summary>
    private Animator? animator;

    private void AwakePresentation()
    {
        AdoptSoundChild();
        // The two flags are read here only when the direction data is missing or not yet upgraded;
        // upgraded data is kept as it is.
        if (spriteDirectionData is null || !spriteDirectionData.IsUpgraded)
        {
            spriteDirectionData = new SpriteDirectionData(doDirections, doDiagonals);
        }

        AwakeFace();
        ResetAnimationEngine();
        GetAnimator();
        displayLineID = lineID;
        if (spriteChild != null && spriteChild.LocalPosition != Vector3.Zero)
        {
            QMDebug.LogWarning("The sprite child of '" + SceneObject.Name +
                "' is not positioned at (0,0,0) - is this correct?", this);
        }
    }

    private void AnimUpdate()
    {
        if (animEngine is null)
        {
            return;
        }

        if (isTalking)
        {
            ProcessLipSync();
        }

        // Handled before the jump branch returns, so the head can keep turning in mid-air.
        if (IsMovingHead() || animEngine.updateHeadAlways)
        {
            AnimateHeadTurn();
        }

        // A jump outranks charState and returns early, which also skips PlayVertical.
        if (isJumping)
        {
            animEngine.PlayJump();
            StopStandardAudio();
            return;
        }

        switch (charState)
        {
            case CharState.Idle:
            case CharState.Decelerate:
                // Turning on the spot wins over talking and idling; a turnFloat of exactly 0
                // counts as a right turn.
                if (IsTurning(4f))
                {
                    if (turnFloat < 0f)
                    {
                        animEngine.PlayTurnLeft();
                    }
                    else
                    {
                        animEngine.PlayTurnRight();
                    }
                }
                else if (isTalking && (talkingAnimation == TalkingAnimation.Standard ||
                    animationEngine == AnimationEngine.Custom))
                {
                    // A custom engine gets this call whatever talkingAnimation says; other engines
                    // need Standard, or a talking character stays on idle.
                    animEngine.PlayTalk();
                }
                else
                {
                    animEngine.PlayIdle();
                }

                StopStandardAudio();
                break;
            case CharState.Move:
                if (isRunning)
                {
                    animEngine.PlayRun();
                }
                else
                {
                    animEngine.PlayWalk();
                }

                PlayStandardAudio();
                break;
            // No body animation is requested here, so whatever put the character in this state
            // keeps control of it; PlayVertical still follows.
            case CharState.Custom:
                StopStandardAudio();
                break;
        }

        animEngine.PlayVertical();
    }

    public void PlayStandardAudio()
    {
        if (audioSource == null)
        {
            return;
        }

        // Running without a runSound falls back to walkSound.
        AudioClip? clip = isRunning && runSound is not null ? runSound : walkSound;
        // AnimUpdate calls this on every pass while moving, so a clip already playing must not
        // restart. A different clip is replaced at once, as when a walk becomes a run.
        if (clip is null || (audioSource.IsPlaying && audioSource.Clip == clip))
        {
            return;
        }

        if (IsGrounded(false))
        {
            // Repetition comes from the repeated calls, not from looping, so steps die out by
            // themselves once the character leaves the ground.
            audioSource.Loop = false;
            audioSource.Clip = clip;
            audioSource.Play();
        }
    }

    public void StopStandardAudio()
    {
        // Only the walk and run clips are stopped; another sound on the same source plays on.
        if (audioSource != null && audioSource.IsPlaying && audioSource.Clip is { } clip &&
            (clip == walkSound || clip == runSound))
        {
            audioSource.Stop();
        }
    }

    /// <summary>The speech label (the object's name without one), translated by its display line for a language of
    /// 1 or more.</summary>
    public string GetName(int languageNumber = 0)
    {
        if (string.IsNullOrEmpty(speechLabel))
        {
            return SceneObject.Name;
        }

        RuntimeLanguages? languages = ZovuDededoz.runtimeLanguages;
        return languageNumber > 0 && languages != null
            ? languages.GetTranslation(speechLabel, displayLineID, languageNumber)
            : speechLabel;
    }

    public void SetName(string newName, int _lineID)
    {
        speechLabel = newName;
        // Zero is a valid ID. With lineID 12, passing 40 gives 40 and passing -1 gives 12.
        displayLineID = _lineID >= 0 ? _lineID : lineID;
    }

    public void ResetAnimationEngine()
    {
        // The enum member's name is part of the class name: SpritesStagio looks for
        // "AnimEngine_SpritesStagio". Renaming a member without its class leaves the character
        // with no engine.
        string className = animationEngine == AnimationEngine.Custom
            ? (string.IsNullOrEmpty(customAnimationClass) ? "AnimEngine" : customAnimationClass)
            : "AnimEngine_" + animationEngine;
        Type? type = NavigationManager.FindClass(className);
        // Filters out types that Activator could not create or the cast would reject; the class
        // also needs a public parameterless constructor.
        if (type is null || type.IsAbstract || !typeof(AnimEngine).IsAssignableFrom(type))
        {
            animEngine = null;
            return;
        }

        animEngine = (AnimEngine?)Activator.CreateInstance(type);
        animEngine?.Declare(this);
    }

    public AnimEngine? GetAnimEngine()
    {
        // While no class can be found, each call repeats the lookup and still returns null.
        if (animEngine is null)
        {
            ResetAnimationEngine();
        }

        return animEngine;
    }

    public void SetAnimEngine(AnimationEngine engine, string customClassName = "")
    {
        animationEngine = engine;
        if (engine == AnimationEngine.Custom)
        {
            // Choosing Custom without a class name clears the stored one, so the lookup uses plain
            // "AnimEngine"; other engines leave it untouched.
            customAnimationClass = customClassName;
        }

        ResetAnimationEngine();
    }

    /// <summary>
    /// Looks on the sprite child first, then takes customAnimator, then looks on the root, and
    /// caches the first hit. An animator on the sprite child therefore hides customAnimator.
    /// </summary>
    public Animator? GetAnimator()
    {
        if (animator != null)
        {
            return animator;
        }

        animator = spriteChild != null ? spriteChild.GetComponent<Animator>() : null;
        if (animator == null)
        {
            animator = customAnimator;
        }

        if (animator == null)
        {
            animator = GetComponent<Animator>();
            animatorIsOnRoot = animator != null;
        }

        return animator;
    }

    /// <summary>
    /// Call after changing spriteChild or customAnimator, or GetAnimator keeps returning the cached
    /// one.
    /// </summary>
    public void ResetAnimator() => animator = null;

    /// <summary>
    /// Clears the same head facing and locks that RestoreHeadTarget and RestoreRenderLocks set, so
    /// running it after them would undo what they restored.
    /// </summary>
    public void AfterLoad()
    {
        headFacing = HeadFacing.None;
        lockDirection = false;
        lockScale = false;
        StopSpeaking();
        ReleaseSorting();
    }
}

/// <summary>What a character's head looks at.</summary>
public enum HeadFacing
{
    None = 0,
    /// <summary>
    /// Not kept in a save: SavedHeadTarget records a target only for Manual.
    /// </summary>
    Hotspot = 1,
    Manual = 2,
}

/// <summary>Which side of a sprite is drawn as the mirror of the other.</summary>
public enum QM_2DFrameFlipping
{
    None = 0,
    LeftMirrorsRight = 1,
    RightMirrorsLeft = 2,
}

/// <summary>How a sprite's facing angle is rounded.</summary>
public enum AngleSnapping
{
    None = 0,
    NinetyDegrees = 1,
    FortyFiveDegrees = 2,
}

/// <summary>The eight directions a sprite character can face.</summary>
public enum CharDirection
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
    UpLeft = 4,
    DownLeft = 5,
    UpRight = 6,
    DownRight = 7,
}
