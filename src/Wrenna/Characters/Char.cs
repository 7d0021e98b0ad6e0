// TODO: stand-in until the characters are built.
namespace QM;

/// <summary>A character that stands, turns, animates and walks.</summary>
public abstract partial class Char : Component
{
    public bool isPlayer;

    public void _Update()
    {
    }

    public void _LateUpdate()
    {
    }

    public void _FixedUpdate()
    {
    }

    public void EndPath()
    {
    }

    public void Halt(bool stopTurning = true)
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

    public CharState charState = CharState.Idle;

    public bool isRunning;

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
