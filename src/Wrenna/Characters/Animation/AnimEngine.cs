namespace QM;

/// <summary>
/// A character's animation strategy, created by class name and bound to that one character: turns what the
/// character does into commands for its animation system.
/// </summary>
public abstract class AnimEngine
{
    public TurningStyle turningStyle = TurningStyle.Script;
    public bool isSpriteBased;
    public Char? character;

    public virtual bool updateHeadAlways { get; protected set; }

    public virtual void Declare(Char _character)
    {
        character = _character;
        turningStyle = TurningStyle.Script;
        isSpriteBased = false;
    }

    public virtual void CharSettingsGUI()
    {
    }

    public virtual void CharExpressionsGUI()
    {
    }

    public virtual void ActionCharAnimAssignValues(ActionCharAnim action, List<ActionParameter>? parameters)
    {
    }

    public virtual float ActionCharAnimRun(ActionCharAnim action) => 0f;

    public virtual void ActionCharAnimSkip(ActionCharAnim action) => ActionCharAnimRun(action);

    public virtual bool ActionCharHoldPossible() => false;

    public virtual void ActionSpeechRun(ActionSpeech action)
    {
    }

    public virtual void ActionSpeechSkip(ActionSpeech action) => ActionSpeechRun(action);

    public virtual void ActionAnimAssignValues(ActionAnim action, List<ActionParameter>? parameters)
    {
    }

    public virtual float ActionAnimRun(ActionAnim action) => 0f;

    public virtual void ActionAnimSkip(ActionAnim action) => ActionAnimRun(action);

    public virtual string ActionAnimLabel(ActionAnim action) => "";

    public virtual float ActionCharRenderRun(ActionCharRender action) => 0f;

    public virtual void PlayIdle()
    {
    }

    public virtual void PlayWalk()
    {
    }

    public virtual void PlayRun()
    {
    }

    public virtual void PlayTalk()
    {
    }

    public virtual void PlayVertical()
    {
    }

    public virtual void PlayJump() => PlayIdle();

    public virtual void PlayTurnLeft() => PlayIdle();

    public virtual void PlayTurnRight() => PlayIdle();

    public virtual void TurnHead(Vector2 angles)
    {
    }

    public virtual void OnSetExpression()
    {
    }

    /// <summary>The render action's work shared by the sprite engines: the scale, direction and sorting-map locks.
    /// </summary>
    protected float SpriteCharRenderRun(ActionCharRender action)
    {
        if (character == null)
        {
            return 0f;
        }

        LockScale(action);
        if (action.renderLock_direction == RenderLock.Set)
        {
            character.SetSpriteDirection(action.direction);
        }
        else if (action.renderLock_direction == RenderLock.Release)
        {
            character.lockDirection = false;
        }

        if (action.renderLock_sortingMap != RenderLock.NoChange)
        {
            FollowSortingMap[] followers = character.GetComponentsInChildren<FollowSortingMap>();
            SceneSettings? scene = ZovuDededoz.sceneSettings;
            foreach (FollowSortingMap follower in followers)
            {
                follower.SetSortingMap(action.renderLock_sortingMap == RenderLock.Set ? action.runtimeSortingMap
                    : scene != null ? scene.sortingMap : null);
            }
        }

        return 0f;
    }

    /// <summary>Ends a character animation action's wait for its state: a reset, or a play that idles after,
    /// leaves the character idle.</summary>
    protected float EndCustomWait(ActionCharAnim action)
    {
        if (character != null && (action.method == AnimMethodChar.ResetToIdle || action.idleAfter))
        {
            character.charState = CharState.Idle;
        }

        action.isRunning = false;
        return 0f;
    }

    /// <summary>A set-standard action of the sprite engines: the named standard takes the action's state name (when
    /// it has one), then the optional speed and sound changes.</summary>
    protected void SetStandardSpriteNames(ActionCharAnim action)
    {
        if (character == null)
        {
            return;
        }

        if (!string.IsNullOrEmpty(action.clip2D))
        {
            switch (action.standard)
            {
                case AnimStandard.Idle:
                    character.idleAnimSprite = action.clip2D;
                    break;
                case AnimStandard.Walk:
                    character.walkAnimSprite = action.clip2D;
                    break;
                case AnimStandard.Run:
                    character.runAnimSprite = action.clip2D;
                    break;
                case AnimStandard.Talk:
                    character.talkAnimSprite = action.clip2D;
                    break;
            }
        }

        ChangeSpeedAndSound(character, action, action.newSpeed);
    }

    /// <summary>A set-standard action's optional changes: the walk or run speed scale and footstep sound (by the
    /// standard the action names; the idle and talk standards have none).</summary>
    protected internal static void ChangeSpeedAndSound(Char character, ActionCharAnim action, float runSpeed)
    {
        bool walk = action.standard == AnimStandard.Walk;
        if (!walk && action.standard != AnimStandard.Run)
        {
            return;
        }

        if (action.changeSpeed)
        {
            if (walk)
            {
                character.walkSpeedScale = action.newSpeed;
            }
            else
            {
                character.runSpeedScale = runSpeed;
            }
        }

        if (action.changeSound)
        {
            if (walk)
            {
                character.walkSound = action.newSound;
            }
            else
            {
                character.runSound = action.newSound;
            }
        }
    }

    /// <summary>Shows the current expression on the character's blend shapes: its key of the expression group at
    /// full weight, or every key of the group off when there is none.</summary>
    protected void ShowExpressionOnShapeable()
    {
        if (character == null || !character.mapExpressionsToShapeable || character.GetShapeable().Live() is not { } shapeable ||
            shapeable == null)
        {
            return;
        }

        if (character.CurrentExpression is { } expression)
        {
            shapeable.SetActiveKey(character.expressionGroupID, expression.label, 100f, 0.2f, MoveMethod.Smooth, null);
        }
        else
        {
            shapeable.DisableAllKeys(character.expressionGroupID, 0.2f, MoveMethod.Smooth, null);
        }
    }

    /// <summary>The render action of the engines without sprite directions: the scale lock alone. The locked
    /// scale sizes the whole character (its root takes its original scale times the sprite scale).</summary>
    protected float ScaleOnlyCharRenderRun(ActionCharRender action)
    {
        LockScale(action);
        return 0f;
    }

    private void LockScale(ActionCharRender action)
    {
        if (character == null)
        {
            return;
        }

        if (action.renderLock_scale == RenderLock.Set)
        {
            character.lockScale = true;
            character.spriteScale = action.scale / 100f;
        }
        else if (action.renderLock_scale == RenderLock.Release)
        {
            character.lockScale = false;
        }
    }

    public override string ToString() => GetType().Name;
}

/// <summary>How a character turns.</summary>
public enum TurningStyle
{
    Linear = 0,
    Script = 1,
    RootMotion = 2,
}

/// <summary>The kinds of animation engine a character may use.</summary>
public enum AnimationEngine
{
    Legacy = 0,
    Sprites2DToolkit = 1,
    SpritesStagio = 2,
    Kinetra = 3,
    SpritesStagioComplex = 4,
    Custom = 5,
}

/// <summary>Whether talking plays the standard talk animation or a custom face.</summary>
public enum TalkingAnimation
{
    Standard = 0,
    CustomFace = 1,
}
