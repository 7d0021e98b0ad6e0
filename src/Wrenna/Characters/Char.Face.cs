/*
 * Keeps the state of a character's head turn, expression and lip sync, and passes it on to the
 * animation engine, blend shapes or lip-sync texture. For the head, CalculateHeadTurn sets the
 * wanted angles and weight, then AnimateHeadTurn applies and eases the actual angles, so they run
 * in that order. For lip sync, StartLipSync hands over a list of timed shapes, ProcessLipSync uses
 * it up from the front, and StopSpeaking empties it and closes the mouth. Expressions are looked
 * up by ID, and the engine is told when the current one is set or cleared.
 */
namespace QM;

/// <summary>How a character's face moves: its head turning towards a target, its expressions and its lip sync while it
/// speaks.</summary>
public abstract partial class Char
{
    public bool useExpressions;
    public List<Expression> expressions = [];
    public Expression? currentExpression;
    public bool isLipSyncing;
    public List<LipSyncShape> lipSyncShapes = [];
    public int lipSyncGroupID;
    public LipSyncTexture? lipSyncTexture;
    public bool mapExpressionsToShapeable;
    public int expressionGroupID;
    public Shapeable? shapeable;
    public HeadFacing headFacing = HeadFacing.None;
    public Transform? headTurnTarget;
    public Vector3 headTurnTargetOffset;
    /// <summary>
    /// X is yaw and Y is pitch, in degrees when ikHeadTurning is set and otherwise scaled down by
    /// CalculateHeadTurn.
    /// </summary>
    public Vector2 targetHeadAngles;
    public Vector2 actualHeadAngles;
    public float headTurnWeight;
    public float headTurnSpeed = 4f;
    public bool ikHeadTurning;

    private readonly LerpUtils.FloatLerp headWeightLerp = new();

    private void AwakeFace()
    {
        GetShapeable();
        if (lipSyncTexture == null)
        {
            lipSyncTexture = GetComponentInChildren<LipSyncTexture>();
        }
    }

    public bool IsMovingHead() => MathF.Abs(actualHeadAngles.X - targetHeadAngles.X) >= 0.1f ||
        MathF.Abs(actualHeadAngles.Y - targetHeadAngles.Y) >= 0.1f;

    /// <summary>
    /// Zero stands for no target but is also a valid position, so check headFacing and
    /// headTurnTarget first, as CalculateHeadTurn does.
    /// </summary>
    public Vector3 GetHeadTurnTarget() => headTurnTarget != null && headFacing != HeadFacing.None
        ? headTurnTarget.Position + headTurnTargetOffset : Vector3.Zero;

    public virtual void SetHeadTurnTarget(Transform target, Vector3 offset, bool isInstant,
        HeadFacing _headFacing = HeadFacing.Manual)
    {
        // A hotspot may not take the head away from a manually set target; the call then changes
        // nothing.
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
            // CalculateHeadTurn moves the weight by only one step, so it is forced to 1
            // afterwards. The actual angles must also be set before AnimateHeadTurn, which passes
            // them on before easing.
            headTurnWeight = 1f;
            actualHeadAngles = targetHeadAngles;
            AnimateHeadTurn();
        }
    }

    public void ClearHeadTurnTarget(bool isInstant, HeadFacing _headFacing)
    {
        // Clears only a target of the same kind, so ending a hotspot's facing leaves a manual one
        // in place.
        if (headFacing == _headFacing)
        {
            ClearHeadTurnTarget(isInstant);
        }
    }

    public void ClearHeadTurnTarget(bool isInstant)
    {
        // headTurnTarget itself stays set: CalculateHeadTurn eases back because of None, while
        // ApplyIKHeadTurn still needs the target to keep placing the look-at point as the weight
        // fades.
        headFacing = HeadFacing.None;
        if (isInstant)
        {
            targetHeadAngles = Vector2.Zero;
            actualHeadAngles = Vector2.Zero;
            // The weight is 1 while the zero angles are applied and drops to 0 only afterwards.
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
        // Height is removed so that yaw depends on the ground direction alone; in a 2D scene the Y
        // offset takes the place of depth.
        Vector3 flat = SceneSettings.IsStagio2D() ? new Vector3(toTarget.X, 0f, toTarget.Y)
            : new Vector3(toTarget.X, 0f, toTarget.Z);
        float maxYaw = animEngine is { isSpriteBased: true } ? 100f : 70f;
        float yaw = MathF.Min(Vector3.Angle(TransformForward, flat), maxYaw);
        // Vector3.Angle has no sign, so the cross product supplies it: facing +Z, a target towards
        // +X gives a positive yaw and one towards -X a negative yaw.
        if (Vector3.Cross(TransformForward, flat).Y < 0f)
        {
            yaw = -yaw;
        }

        // Pitch is measured from the head, not the feet, so a target at head height gives about 0.
        // It is capped at 50 and negative below the head.
        Vector3 fromHead = GetHeadTurnTarget() - GetHeadPosition();
        float pitch = MathF.Min(Vector3.Angle(flat, fromHead), 50f);
        if (fromHead.Y < 0f)
        {
            pitch = -pitch;
        }

        // Without inverse kinematics, a yaw of 60 becomes 1. A pitch of 30 becomes 1 for a target
        // straight ahead, 0.5 at a right angle and 0 directly behind.
        targetHeadAngles = ikHeadTurning ? new Vector2(yaw, pitch)
            : new Vector2(yaw / 60f, pitch * (0.5f + (0.5f * Vector3.Dot(TransformForward, flat.Normalized))) / 30f);
    }

    public void AnimateHeadTurn()
    {
        if (!ikHeadTurning && animEngine is not null)
        {
            animEngine.TurnHead(actualHeadAngles);
        }

        // The head eases more slowly once the weight has reached about 0. At speed 4 and a 0.02
        // second step, it covers 0.06 of the remaining angle instead of 0.1.
        float k = Mathf.Approximately(headTurnWeight, 0f) ? 0.75f : 1.25f;
        actualHeadAngles = Vector2.Lerp(actualHeadAngles, targetHeadAngles, Time.DeltaTime * headTurnSpeed * k);
        ApplyIKHeadTurn();
    }

    public void SnapHeadMovement()
    {
        headTurnWeight = 1f;
        // Jumps to the last calculated angles without working them out again, so CalculateHeadTurn
        // must have run for the present target.
        actualHeadAngles = targetHeadAngles;
        AnimateHeadTurn();
    }

    public Expression? CurrentExpression => currentExpression;

    public void SetExpression(int ID)
    {
        // Cleared before the search, so an unknown ID leaves the character with no expression.
        currentExpression = null;
        if (ID == Expression.NoneID)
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
            return Expression.NoneID;
        }

        foreach (Expression expression in expressions)
        {
            if (expression.label == label)
            {
                return expression.ID;
            }
        }

        // An unknown label gives -1, whereas the overload without a label gives 0 when no
        // expression is set.
        return -1;
    }

    public void StartLipSync(List<LipSyncShape> shapes)
    {
        // The list is kept, not copied, and is later emptied by ProcessLipSync and StopSpeaking,
        // so the caller must not rely on it. It must be in time order, because only the front
        // entry is checked.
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
        // Without a speech manager the output is Portrait, which shows nothing here, but the due
        // shape is still dropped below.
        LipSyncOutput output = speech != null ? speech.lipSyncOutput : LipSyncOutput.Portrait;
        if (output == LipSyncOutput.PortraitAndGameObject && GetShapeable().Live() is { } shapeable)
        {
            if (lipSyncShapes.Count >= 2)
            {
                // Blend shapes head for the next shape, using the time left until it is due: 0.2
                // seconds if it is due at 12.5 and the time is 12.3. The last shape goes to key 0
                // instead.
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

        // Spreads frames evenly from 0 to 1: with five phonemes, frame 2 gives 2 / 4 = 0.5. The
        // check above keeps the divisor from being 0.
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
        // A failed search is not remembered, so a character without a Shapeable is searched again
        // on each call.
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
        // This reads isLipSyncing before it is reset below, so mouth clips are closed only for a
        // line spoken without lip sync.
        if (!isLipSyncing && GetAnimation().Live() is { } clips)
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

        if (output == LipSyncOutput.PortraitAndGameObject && GetShapeable().Live() is { } shapeable)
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
}
