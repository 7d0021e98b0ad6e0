namespace QM;

/// <summary>How a character shows itself: its standard animations, sprite child, expressions, lip sync and name.
/// </summary>
public abstract partial class Char
{
    public AnimationEngine animationEngine = AnimationEngine.SpritesStagio;
    public string customAnimationClass = "";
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
    public bool useExpressions;
    public List<Expression> expressions = [];
    public Expression? currentExpression;
    public bool isLipSyncing;
    public bool isTalking;
    public List<LipSyncShape> lipSyncShapes = [];
    public int lipSyncGroupID;
    public LipSyncTexture? lipSyncTexture;
    public bool mapExpressionsToShapeable;
    public int expressionGroupID;
    public Shapeable? shapeable;
    public HeadFacing headFacing = HeadFacing.None;
    public Transform? headTurnTarget;
    public Vector3 headTurnTargetOffset;
    public Vector2 targetHeadAngles;
    public Vector2 actualHeadAngles;
    public float headTurnWeight;
    public float headTurnSpeed = 4f;
    public bool ikHeadTurning;
    public Transform? spriteChild;
    public string spriteDirection = "D";
    public float spriteAngle;
    public bool doDirections = true;
    public bool doDiagonals;
    public QM_2DFrameFlipping frameFlipping = QM_2DFrameFlipping.None;
    public bool flipCustomAnims;
    public bool flipFrames;
    public AngleSnapping angleSnapping = AngleSnapping.None;
    public bool lockDirection;
    public bool lockScale;
    public float spriteScale = 1f;
    public Vector3 originalScale = Vector3.One;
    public FollowSortingMap? followSortingMap;
    public Animator? customAnimator;
    public SpriteDirectionData spriteDirectionData = new();

    private Animator? animator;
    private readonly LerpUtils.FloatLerp headWeightLerp = new();

    private void AwakePresentation()
    {
        AdoptSoundChild();
        if (spriteDirectionData is null || !spriteDirectionData.IsUpgraded)
        {
            spriteDirectionData = new SpriteDirectionData(doDirections, doDiagonals);
        }

        GetShapeable();
        if (lipSyncTexture == null)
        {
            lipSyncTexture = GetComponentInChildren<LipSyncTexture>();
        }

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

        if (IsMovingHead() || animEngine.updateHeadAlways)
        {
            AnimateHeadTurn();
        }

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

        AudioClip? clip = isRunning && runSound is not null ? runSound : walkSound;
        if (clip is null || (audioSource.IsPlaying && audioSource.Clip == clip))
        {
            return;
        }

        if (IsGrounded(false))
        {
            audioSource.Loop = false;
            audioSource.Clip = clip;
            audioSource.Play();
        }
    }

    public void StopStandardAudio()
    {
        if (audioSource != null && audioSource.IsPlaying && audioSource.Clip is { } clip &&
            (clip == walkSound || clip == runSound))
        {
            audioSource.Stop();
        }
    }

    public bool IsMovingHead() => MathF.Abs(actualHeadAngles.X - targetHeadAngles.X) >= 0.1f ||
        MathF.Abs(actualHeadAngles.Y - targetHeadAngles.Y) >= 0.1f;

    public Vector3 GetHeadTurnTarget() => headTurnTarget != null && headFacing != HeadFacing.None
        ? headTurnTarget.Position + headTurnTargetOffset : Vector3.Zero;

    public virtual void SetHeadTurnTarget(Transform target, Vector3 offset, bool isInstant,
        HeadFacing _headFacing = HeadFacing.Manual)
    {
        if (_headFacing == HeadFacing.Hotspot && headFacing == HeadFacing.Manual)
        {
            return;
        }

        headTurnTarget = target;
        headTurnTargetOffset = offset;
        headFacing = _headFacing;
        if (isInstant)
        {
            CalculateHeadTurn();
            headTurnWeight = 1f;
            actualHeadAngles = targetHeadAngles;
            AnimateHeadTurn();
        }
    }

    public void ClearHeadTurnTarget(bool isInstant, HeadFacing _headFacing)
    {
        if (headFacing == _headFacing)
        {
            ClearHeadTurnTarget(isInstant);
        }
    }

    public void ClearHeadTurnTarget(bool isInstant)
    {
        headFacing = HeadFacing.None;
        if (isInstant)
        {
            targetHeadAngles = Vector2.Zero;
            actualHeadAngles = Vector2.Zero;
            headTurnWeight = 1f;
            AnimateHeadTurn();
            headTurnWeight = 0f;
        }
    }

    /// <summary>Eases the wanted head angles toward the target, as a yaw and pitch of the head.</summary>
    public void CalculateHeadTurn()
    {
        if (headFacing == HeadFacing.None || headTurnTarget == null)
        {
            targetHeadAngles = Vector2.Lerp(targetHeadAngles, Vector2.Zero, Time.DeltaTime * headTurnSpeed / 2f);
            headTurnWeight = headWeightLerp.Update(headTurnWeight, 0f, headTurnSpeed);
            return;
        }

        headTurnWeight = headWeightLerp.Update(headTurnWeight, 1f, headTurnSpeed);
        Vector3 toTarget = GetHeadTurnTarget() - Transform.Position;
        Vector3 flat = SceneSettings.IsStagio2D() ? new Vector3(toTarget.X, 0f, toTarget.Y)
            : new Vector3(toTarget.X, 0f, toTarget.Z);
        float maxYaw = animEngine is { isSpriteBased: true } ? 100f : 70f;
        float yaw = MathF.Min(Vector3.Angle(TransformForward, flat), maxYaw);
        if (Vector3.Cross(TransformForward, flat).Y < 0f)
        {
            yaw = -yaw;
        }

        Vector3 fromHead = GetHeadTurnTarget() - GetHeadPosition();
        float pitch = MathF.Min(Vector3.Angle(flat, fromHead), 50f);
        if (fromHead.Y < 0f)
        {
            pitch = -pitch;
        }

        targetHeadAngles = ikHeadTurning ? new Vector2(yaw, pitch)
            : new Vector2(yaw / 60f, pitch * (0.5f + (0.5f * Vector3.Dot(TransformForward, flat.Normalized))) / 30f);
    }

    public void AnimateHeadTurn()
    {
        if (!ikHeadTurning && animEngine is not null)
        {
            animEngine.TurnHead(actualHeadAngles);
        }

        float k = Mathf.Approximately(headTurnWeight, 0f) ? 0.75f : 1.25f;
        actualHeadAngles = Vector2.Lerp(actualHeadAngles, targetHeadAngles, Time.DeltaTime * headTurnSpeed * k);
        ApplyIKHeadTurn();
    }

    public void SnapHeadMovement()
    {
        headTurnWeight = 1f;
        actualHeadAngles = targetHeadAngles;
        AnimateHeadTurn();
    }

    public Expression? CurrentExpression => currentExpression;

    public void SetExpression(int ID)
    {
        currentExpression = null;
        if (ID == 99)
        {
            animEngine?.OnSetExpression();
            return;
        }

        foreach (Expression expression in expressions)
        {
            if (expression.ID == ID)
            {
                currentExpression = expression;
                animEngine?.OnSetExpression();
                return;
            }
        }

        QMDebug.LogWarning("Cannot find expression with ID=" + ID + " on character " + SceneObject.Name, this);
    }

    public void ClearExpression()
    {
        if (currentExpression is not null)
        {
            currentExpression = null;
            animEngine?.OnSetExpression();
        }
    }

    public int GetExpressionID() => currentExpression?.ID ?? 0;

    public int GetExpressionID(string label)
    {
        if (label == "None" || label == "none")
        {
            return 99;
        }

        foreach (Expression expression in expressions)
        {
            if (expression.label == label)
            {
                return expression.ID;
            }
        }

        return -1;
    }

    public void StartLipSync(List<LipSyncShape> shapes)
    {
        lipSyncShapes = shapes;
        isLipSyncing = true;
    }

    /// <summary>Shows the first keyframe whose time has passed on the character's object, then drops it.</summary>
    public void ProcessLipSync()
    {
        if (lipSyncShapes.Count == 0 || Time.GameTime <= lipSyncShapes[0].timeIndex)
        {
            return;
        }

        SpeechManager? speech = ZovuDededoz.speechManager;
        LipSyncOutput output = speech != null ? speech.lipSyncOutput : LipSyncOutput.Portrait;
        if (output == LipSyncOutput.PortraitAndGameObject && GetShapeable() is { } shapeable)
        {
            if (lipSyncShapes.Count >= 2)
            {
                float wait = lipSyncShapes[1].timeIndex - Time.GameTime;
                shapeable.SetActiveKey(lipSyncGroupID, lipSyncShapes[1].frame, 100f, wait, MoveMethod.Smooth, null);
            }
            else
            {
                shapeable.SetActiveKey(lipSyncGroupID, 0, 100f, 0.2f, MoveMethod.Smooth, null);
            }
        }
        else if (output == LipSyncOutput.GameObjectTexture && lipSyncTexture != null)
        {
            lipSyncTexture.SetFrame(lipSyncShapes[0].frame);
        }

        lipSyncShapes.RemoveAt(0);
    }

    public int GetLipSyncFrame() => isTalking && lipSyncShapes.Count > 0 ? lipSyncShapes[0].frame : 0;

    /// <summary>The lip-sync frame as a fraction of the phoneme count; 0 when there is one phoneme or none.</summary>
    public float GetLipSyncNormalised()
    {
        SpeechManager? speech = ZovuDededoz.speechManager;
        int phonemeCount = speech != null ? speech.phonemes.Count : 0;
        if (lipSyncShapes.Count == 0 || phonemeCount <= 1)
        {
            return 0f;
        }

        return (float)lipSyncShapes[0].frame / (phonemeCount - 1);
    }

    /// <summary>Whether lip sync drives the character's own blend shapes.</summary>
    public bool LipSyncOnCharacter()
    {
        SpeechManager? speech = ZovuDededoz.speechManager;
        return isLipSyncing && speech != null && speech.lipSyncOutput == LipSyncOutput.PortraitAndGameObject;
    }

    /// <summary>The blend-shape controller on the character or its children, found once.</summary>
    public Shapeable? GetShapeable()
    {
        if (shapeable == null)
        {
            Shapeable? found = GetComponentInChildren<Shapeable>();
            shapeable = found == null ? null : found;
        }

        return shapeable;
    }

    public void StopSpeaking()
    {
        isTalking = false;
        SpeechManager? speech = ZovuDededoz.speechManager;
        LipSyncOutput output = speech != null ? speech.lipSyncOutput : LipSyncOutput.Portrait;
        if (!isLipSyncing && GetAnimation() is { } clips && clips != null)
        {
            // A mouth clip of the line is left closed.
            foreach (AnimationState state in clips.States)
            {
                if (state.Layer == (int)AnimLayer.Mouth)
                {
                    state.NormalizedTime = 1f;
                    state.Weight = 0f;
                }
            }
        }

        if (output == LipSyncOutput.PortraitAndGameObject && GetShapeable() is { } shapeable)
        {
            shapeable.DisableAllKeys(lipSyncGroupID, 0.1f, MoveMethod.Smooth, null);
        }
        else if (output == LipSyncOutput.GameObjectTexture && lipSyncTexture != null)
        {
            lipSyncTexture.SetFrame(0);
        }

        LipSyncMode mode = speech != null ? speech.lipSyncMode : LipSyncMode.Off;
        if (mode == LipSyncMode.FaceFX)
        {
            FaceFXIntegration.Stop(this);
        }
        else if (mode == LipSyncMode.RogoLipSync)
        {
            RogoLipSyncIntegration.Stop(this);
        }

        lipSyncShapes.Clear();
        isLipSyncing = false;
        if (speechAudioSource != null)
        {
            speechAudioSource.Stop();
        }
    }

    /// <summary>The facing angle for sprites: 0 faces the viewer, 90 left, 180 away and 270 right.</summary>
    public float CalculateSpriteAngle(Vector3 direction)
    {
        Vector3 f = Vector3.Forward;
        Vector3 r = Vector3.Right;
        Vector3 d = direction.Normalized;
        float a = Vector3.Dot(f, d);
        float b = Vector3.Dot(r, d);
        if (a == 0f)
        {
            return b > 0f ? 270f : 90f;
        }

        float angle = MathF.Atan2(-b, -a) * Mathf.Rad2Deg;
        if (angle < 0f)
        {
            angle += 360f;
        }

        return Mathf.Approximately(angle, 360f) ? 0f : angle;
    }

    public float CalculateSpriteAngle() => CalculateSpriteAngle(TransformForward);

    public void PrepareSpriteChild()
    {
        spriteAngle = CalculateSpriteAngle(TransformForward);
        if (charState == CharState.Custom && !flipCustomAnims)
        {
            flipFrames = false;
        }
        else if (!lockDirection)
        {
            // While the direction is locked neither the suffix nor the mirroring changes: a second run would
            // undo the mirror.
            spriteDirection = spriteDirectionData.GetDirectionalSuffix(spriteAngle);
            UpdateFrameFlipping();
        }

        if (angleSnapping != AngleSnapping.None)
        {
            spriteAngle = FlattenSpriteAngle(spriteAngle, angleSnapping);
        }
    }

    public float FlattenSpriteAngle(float angle, AngleSnapping snapping) => snapping switch
    {
        AngleSnapping.NinetyDegrees => angle > 315f ? 360f : angle > 225f ? 270f : angle > 135f ? 180f
            : angle > 45f ? 90f : 0f,
        AngleSnapping.FortyFiveDegrees => angle > 337.5f ? 360f : angle > 292.5f ? 315f : angle > 247.5f ? 270f
            : angle > 202.5f ? 225f : angle > 157.5f ? 180f : angle > 112.5f ? 135f : angle > 67.5f ? 90f
            : angle > 22.5f ? 45f : 0f,
        _ => angle,
    };

    public float GetSpriteAngle() => spriteAngle;

    public void UpdateFrameFlipping()
    {
        if (spriteDirectionData.HasDirections() && frameFlipping == QM_2DFrameFlipping.LeftMirrorsRight &&
            spriteDirection.Contains('L', StringComparison.Ordinal))
        {
            spriteDirection = spriteDirection.Replace('L', 'R');
            flipFrames = true;
        }
        else if (spriteDirectionData.HasDirections() && frameFlipping == QM_2DFrameFlipping.RightMirrorsLeft &&
            spriteDirection.Contains('R', StringComparison.Ordinal))
        {
            spriteDirection = spriteDirection.Replace('R', 'L');
            flipFrames = true;
        }
        else
        {
            flipFrames = false;
        }
    }

    public string GetSpriteDirectionSuffix(bool ignoreFrameFlipping = false)
    {
        if (ignoreFrameFlipping && flipFrames)
        {
            return spriteDirection.Replace('L', '_').Replace('R', 'L').Replace('_', 'R');
        }

        return spriteDirection;
    }

    public string GetSpriteDirection(bool ignoreFrameFlipping = false) =>
        "_" + GetSpriteDirectionSuffix(ignoreFrameFlipping);

    public int GetSpriteDirectionInt(bool ignoreFrameFlipping = false) =>
        GetSpriteDirectionSuffix(ignoreFrameFlipping) switch
        {
            "D" => 0,
            "L" => 1,
            "R" => 2,
            "U" => 3,
            "DL" => 4,
            "DR" => 5,
            "UL" => 6,
            "UR" => 7,
            _ => 0,
        };

    public void SetSpriteDirection(CharDirection direction)
    {
        lockDirection = true;
        spriteDirection = direction switch
        {
            CharDirection.Up => "U",
            CharDirection.Down => "D",
            CharDirection.Left => "L",
            CharDirection.Right => "R",
            CharDirection.UpLeft => "UL",
            CharDirection.DownLeft => "DL",
            CharDirection.UpRight => "UR",
            _ => "DR",
        };
        UpdateFrameFlipping();
    }

    public void UpdateSpriteChild(bool isTopDown, bool isStagio2D)
    {
        if (spriteChild == null)
        {
            return;
        }

        if (frameFlipping != QM_2DFrameFlipping.None)
        {
            Vector3 scale = spriteChild.LocalScale;
            float x = MathF.Abs(scale.X);
            spriteChild.LocalScale = new Vector3(flipFrames ? -x : x, scale.Y, scale.Z);
        }

        if (isTopDown)
        {
            spriteChild.Rotation = animEngine is null || animEngine.isSpriteBased
                ? Quaternion.Euler(90f, 0f, spriteChild.LocalEulerAngles.Z)
                : TransformRotation * Quaternion.AngleAxis(90f, Vector3.Right);
        }
        else if (isStagio2D)
        {
            spriteChild.Rotation = Quaternion.Euler(0f, 0f, spriteChild.LocalEulerAngles.Z);
        }
        else
        {
            FaceSpriteChildToCamera();
        }
    }

    public void InitSpriteChild()
    {
        if (animEngine is null)
        {
            ResetAnimationEngine();
        }

        PrepareSpriteChild();
        UpdateSpriteChild(SceneSettings.IsTopDown(), SceneSettings.IsStagio2D());
    }

    public void UpdateScale()
    {
        FollowSortingMap? follower = followSortingMap;
        if (follower != null && !lockScale)
        {
            spriteScale = follower.GetLocalScale();
        }

        if (spriteScale > 0f)
        {
            Transform.LocalScale = originalScale * spriteScale;
            sortingMapScale = lockScale ? spriteScale : follower != null ? follower.GetLocalSpeed() : 1f;
        }
    }

    public void SetSorting(int order)
    {
        if (followSortingMap != null)
        {
            followSortingMap.LockSortingOrder(order);
        }
        else if (GetComponentInChildren<Renderer>() is { } renderer)
        {
            renderer.SortingOrder = order;
        }
    }

    public void SetSorting(string layer)
    {
        if (followSortingMap != null)
        {
            followSortingMap.LockSortingLayer(layer);
        }
        else if (GetComponentInChildren<Renderer>() is { } renderer)
        {
            renderer.SortingLayerName = layer;
        }
    }

    public void ReleaseSorting()
    {
        if (followSortingMap != null)
        {
            followSortingMap.lockSorting = false;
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
        displayLineID = _lineID >= 0 ? _lineID : lineID;
    }

    public void ResetAnimationEngine()
    {
        string className = animationEngine == AnimationEngine.Custom
            ? (string.IsNullOrEmpty(customAnimationClass) ? "AnimEngine" : customAnimationClass)
            : "AnimEngine_" + animationEngine;
        Type? type = NavigationManager.FindClass(className);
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
            customAnimationClass = customClassName;
        }

        ResetAnimationEngine();
    }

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

    public void ResetAnimator() => animator = null;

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
