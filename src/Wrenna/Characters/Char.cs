// TODO: stand-in until the characters are built.
namespace QM;

/// <summary>What a character's head is turned towards.</summary>
public enum HeadFacing
{
    None = 0,
    Hotspot = 1,
    Manual = 2,
}

/// <summary>A character that stands, turns, animates and walks.</summary>
// TODO: the characters' movement core replaces this stand-in: it walks straight along its points and turns at once.
public abstract partial class Char : Component
{
    public bool isPlayer;
    public CharState charState = CharState.Idle;
    public Paths? activePath;
    public bool isRunning;
    public bool retroPathfinding;
    public float runDistanceThreshold = 1f;
    public float walkSpeedScale = 2f;
    public float runSpeedScale = 6f;

    private List<Vector3> points = [];
    private Vector3 lookDirection;

    public Vector3 LookDirection => lookDirection;

    public Vector3[] PathPoints => [.. points];

    public void MoveAlongPoints(Vector3[] pointArray, bool run, bool allowUpdating = true)
    {
        if (pointArray.Length == 0)
        {
            return;
        }

        activePath = GetComponent<Paths>() ?? SceneObject.AddComponent<Paths>();
        points = [.. pointArray];
        isRunning = run;
        charState = CharState.Move;
    }

    public void MoveToPoint(Vector3 point, bool run, bool usePathfinding = false) => MoveAlongPoints([point], run);

    public virtual void EndPath()
    {
        if (activePath == null)
        {
            return;
        }

        activePath = null;
        points.Clear();
        if (charState == CharState.Move)
        {
            charState = CharState.Decelerate;
        }
    }

    public void Halt(bool haltTurning = true)
    {
        activePath = null;
        points.Clear();
        if (charState is CharState.Move or CharState.Decelerate)
        {
            charState = CharState.Idle;
        }
    }

    public void StartDecelerating()
    {
        if (charState is CharState.Move or CharState.Decelerate)
        {
            charState = CharState.Idle;
        }
    }

    public bool IsMovingAlongPath() => activePath != null;

    public void SetLookDirection(Vector3 direction, bool isInstant) => lookDirection = direction;

    public bool IsTurning(float angle = 4f) => false;

    public void StopTurning()
    {
    }

    public float GetAngleDifference() => 0f;

    public void Teleport(Vector3 position, bool recalculateActivePathFind = false) => Transform.Position = position;

    public void ClearHeadTurnTarget(bool isInstant, HeadFacing headFacing)
    {
    }

    public void SetHeadTurnTarget(Transform target, Vector3 offset, bool isInstant, HeadFacing facing)
    {
    }

    protected override void EachFrame()
    {
        if (charState == CharState.Decelerate && activePath == null)
        {
            charState = CharState.Idle;
        }

        if (activePath == null || points.Count == 0)
        {
            return;
        }

        float step = (isRunning ? runSpeedScale : walkSpeedScale) * Time.DeltaTime;
        while (step > 0f && points.Count > 0)
        {
            Vector3 here = Transform.Position;
            Vector3 target = points[0];
            float distance = Vector3.Distance(here, target);
            if (distance <= step)
            {
                Transform.Position = target;
                step -= distance;
                points.RemoveAt(0);
            }
            else
            {
                Transform.Position = Vector3.MoveTowards(here, target, step);
                step = 0f;
            }
        }

        if (points.Count == 0)
        {
            EndPath();
        }
    }

    public void _Update()
    {
    }

    public void _LateUpdate()
    {
    }

    public void _FixedUpdate()
    {
    }

    public void ReleaseHeldObjects()
    {
    }

    public void SetRotation(Quaternion rotation) => Transform.Rotation = rotation;

    // TODO: stand-in members for speech until the characters are built.
    public bool isTalking;

    public bool isLipSyncing;

    public Color speechColor = Color.White;

    public CursorIconBase portraitIcon = new();

    public List<Expression> expressions = [];

    public AudioClip? textScrollClip;

    public AudioSource? speechAudioSource;

    public bool isJumping;

    private Expression? currentExpression;

    private List<LipSyncShape> lipSyncShapes = [];

    public Expression? CurrentExpression => currentExpression;

    public string GetName(int language = 0) => SceneObject.Name;

    public void StartLipSync(List<LipSyncShape> shapes)
    {
        lipSyncShapes = shapes;
        isLipSyncing = true;
    }

    public int GetLipSyncFrame()
    {
        if (!isTalking || lipSyncShapes.Count == 0)
        {
            return 0;
        }

        int frame = 0;
        foreach (LipSyncShape shape in lipSyncShapes)
        {
            if (shape.timeIndex <= Time.GameTime)
            {
                frame = shape.frame;
            }
        }

        return frame;
    }

    public void StopSpeaking()
    {
        isTalking = false;
        isLipSyncing = false;
        lipSyncShapes = [];
        if (speechAudioSource != null)
        {
            speechAudioSource.Stop();
        }
    }

    public int GetExpressionID(string label)
    {
        if (label is "None" or "none")
        {
            return Expression.NoneID;
        }

        return expressions.FirstOrDefault(e => e.label == label)?.ID ?? -1;
    }

    public void SetExpression(int expressionID) =>
        currentExpression = expressionID == Expression.NoneID ? null : expressions.FirstOrDefault(e => e.ID == expressionID);

    public void ClearExpression() => currentExpression = null;

    public CursorIconBase GetPortrait() =>
        currentExpression != null && currentExpression.portraitIcon.texture != null ? currentExpression.portraitIcon : portraitIcon;

    public void SetSpeechVolume(float volume)
    {
        if (speechAudioSource != null)
        {
            speechAudioSource.Volume = volume;
        }
    }

    public bool IsGrounded(bool reportError = false) => true;
}
