/*
 * Decides when an action list should start because of an object in the trigger's area. Physics
 * callbacks go through OnContact, while _Update tests positions through ProcessObject;
 * detectionMethod lets only one of the two paths act. Both paths ask IsObjectCorrect for
 * permission and end in Interact(SceneObject), which hands the object to the list before running
 * it. The position path remembers last frame's result per object in lastFrameWithins, which
 * WhenEnabled must have filled before _Update can detect anything.
 */
namespace QM;

/// <summary>
/// A scene action list that runs itself when an object enters, stays in or leaves its area: found by the physics
/// engine's trigger contacts, or by testing the watched objects' positions against its collider each frame.
/// </summary>
public partial class QM_Trigger : ActionList
{
    public TriggerDetects detects = TriggerDetects.Player;
    public SceneObject? obToDetect;
    public string detectComponent = "";
    /// <summary>
    /// The contact that fires the trigger: 0 on entering, 1 on each check while inside, 2 on
    /// leaving. Other values match nothing on either path.
    /// </summary>
    public int triggerType;
    public bool cancelInteractions;
    public TriggerReacts triggerReacts = TriggerReacts.OnlyDuringGameplay;
    public TriggerDetectionMethod detectionMethod = TriggerDetectionMethod.RigidbodyCollision;
    public bool detectsPlayer = true;
    public List<SceneObject?> obsToDetect = [];

    public Collider2D? _collider2D;
    public Collider? _collider;
    /// <summary>
    /// Whether each watched object was inside at the last position test, by its index in
    /// obsToDetect.
    /// </summary>
    public List<bool> lastFrameWithins = [];

    protected override void WhenEnabled()
    {
        ZovuDededoz.stateHandler?.Register(this);
        _collider2D = GetComponent<Collider2D>();
        _collider = GetComponent<Collider>();

        // Entries are added at every enabling and never cleared; the player's entry is always the last.
        for (int i = 0; i < obsToDetect.Count; i++)
        {
            lastFrameWithins.Add(false);
        }

        if (detectsPlayer)
        {
            lastFrameWithins.Add(false);
        }

        if (_collider2D == null && _collider == null)
        {
            QMDebug.LogWarning("Trigger '" + SceneObject.Name + " cannot detect collisions because it has no Collider!",
                SceneObject);
        }
    }

    /// <summary>
    /// Registers again because the call in WhenEnabled does nothing when no state handler exists at
    /// that moment.
    /// </summary>
    protected override void WhenStarted() => ZovuDededoz.stateHandler?.Register(this);

    protected override void WhenDisabled() => ZovuDededoz.stateHandler?.Unregister(this);

    /// <summary>Position detection, once a frame from the state loop.</summary>
    public virtual void _Update()
    {
        if (detectionMethod != TriggerDetectionMethod.TransformPosition)
        {
            return;
        }

        for (int i = 0; i < obsToDetect.Count; i++)
        {
            ProcessObject(obsToDetect[i], i);
        }

        Player? player = ZovuDededoz.player;
        if (detectsPlayer && player != null && lastFrameWithins.Count > 0)
        {
            ProcessObject(player.SceneObject, lastFrameWithins.Count - 1);
        }
    }

    private void ProcessObject(SceneObject? candidate, int i)
    {
        // An object added to obsToDetect beyond the entries made at enabling has no flag to
        // compare with and is skipped.
        if (candidate == null || i >= lastFrameWithins.Count)
        {
            return;
        }

        bool within = CheckForPoint(candidate.Transform.Position);
        // DetermineValidity runs first so that the flag is updated even when IsObjectCorrect then
        // refuses. An object that enters during a refused state is recorded as inside, so a type 0
        // trigger does not fire late once the state allows it; the object must leave and enter
        // again.
        if (DetermineValidity(within, i) && IsObjectCorrect(candidate))
        {
            Interact(candidate);
        }
    }

    /// <summary>
    /// A 2D collider takes precedence and ignores Z. The 3D test uses the collider's bounds, an
    /// axis-aligned box, so a point near the corner of a sphere's box counts as inside. A disabled
    /// collider contains nothing.
    /// </summary>
    private bool CheckForPoint(Vector3 position)
    {
        if (_collider2D != null)
        {
            return _collider2D.Enabled && _collider2D.OverlapPoint(new Vector2(position.X, position.Y));
        }

        if (_collider != null && _collider.Enabled)
        {
            return _collider.Bounds.Contains(position);
        }

        return false;
    }

    /// <summary>
    /// Compares this frame with the last and stores the new result, so it must run once per object
    /// and frame. For the results false, true, true, false, type 0 fires on the second frame, type
    /// 1 on the second and third, and type 2 on the fourth.
    /// </summary>
    private bool DetermineValidity(bool within, int i)
    {
        bool wasWithin = lastFrameWithins[i];
        lastFrameWithins[i] = within;
        return triggerType switch
        {
            0 => within && !wasWithin,
            1 => within,
            2 => !within && wasWithin,
            _ => false,
        };
    }

    protected override void WhenTriggerEnter(Collider other) => OnContact(0, other.SceneObject);

    protected override void WhenTriggerStay(Collider other) => OnContact(1, other.SceneObject);

    protected override void WhenTriggerExit(Collider other) => OnContact(2, other.SceneObject);

    protected override void WhenTriggerEnter2D(Collider2D other) => OnContact(0, other.SceneObject);

    protected override void WhenTriggerStay2D(Collider2D other) => OnContact(1, other.SceneObject);

    protected override void WhenTriggerExit2D(Collider2D other) => OnContact(2, other.SceneObject);

    private void OnContact(int kind, SceneObject? other)
    {
        if (detectionMethod == TriggerDetectionMethod.RigidbodyCollision && triggerType == kind &&
            IsObjectCorrect(other))
        {
            // IsObjectCorrect has already refused null, so the object exists here.
            Interact(other!);
        }
    }

    /// <summary>
    /// The common gate of both paths: refuses while paused, while a game is loading, outside the
    /// states chosen by triggerReacts, or while triggers are switched off globally. Only then is
    /// the object itself judged.
    /// </summary>
    private bool IsObjectCorrect(SceneObject? candidate)
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        if (state == null || state.gameState == GameState.Paused || candidate == null)
        {
            return false;
        }

        SaveSystem? saves = ZovuDededoz.saveSystem;
        if (saves != null && saves.loadingGame != LoadingGame.No)
        {
            return false;
        }

        bool reacts = triggerReacts switch
        {
            TriggerReacts.OnlyDuringGameplay => state.gameState == GameState.Normal,
            TriggerReacts.OnlyDuringCutscenes => !state.IsInGameplay(),
            _ => true,
        };
        if (!reacts || state.triggerIsOff)
        {
            return false;
        }

        // Position tests only look at obsToDetect and the player, so the candidate is already a
        // chosen one and detects is not consulted.
        if (detectionMethod == TriggerDetectionMethod.TransformPosition)
        {
            return true;
        }

        // Component names must equal the type's short name exactly, so a base class name does not
        // match. With "Door;Lever" one matching part is enough; parts are not trimmed, and an
        // empty detectComponent matches nothing.
        return detects switch
        {
            TriggerDetects.Player => candidate.CompareTag("Player"),
            TriggerDetects.AnyObjectWithComponent => NamedParts().Any(part =>
                candidate.GetComponents<Component>().Any(c => c.GetType().Name == part)),
            TriggerDetects.AnyObject => true,
            TriggerDetects.SetObject => obToDetect != null && obToDetect == candidate,
            TriggerDetects.AnyObjectWithTag => NamedParts().Any(part => candidate.Tag == part),
            _ => false,
        };
    }

    /// <summary>The non-empty parts of <see cref="detectComponent"/> between ";".</summary>
    private string[] NamedParts() =>
        string.IsNullOrEmpty(detectComponent)
            ? []
            : detectComponent.Split(';', StringSplitOptions.RemoveEmptyEntries);

    public void Interact(SceneObject collidingObject)
    {
        if (cancelInteractions)
        {
            ZovuDededoz.playerInteraction?.StopMovingToHotspot();
        }

        if (actionListType == ActionListType.PauseGameplay)
        {
            ZovuDededoz.playerInteraction?.DeselectHotspot(false);
        }

        // The object goes into the first parameter before the list runs, so that its actions can
        // refer to it. A first parameter of another type is only logged, and the list still runs.
        if (useParameters && parameters.Count > 0)
        {
            ActionParameter first = parameters[0];
            if (first.parameterType == ParameterType.SceneObject)
            {
                first.SetValue(collidingObject);
            }
            else
            {
                QMDebug.Log("Cannot set the value of parameter 0 ('" + first.label +
                    "') as it is not of the type 'Game Object'.", SceneObject);
            }
        }

        ZovuDededoz.eventManager?.Call_OnRunTrigger(this, collidingObject);
        Interact();
    }

    /// <summary>On while its collider (the 3D one first) is enabled.</summary>
    public bool IsOn()
    {
        if (GetComponent<Collider>().Live() is { } collider)
        {
            return collider.Enabled;
        }

        return GetComponent<Collider2D>().Live() is { } collider2D && collider2D.Enabled;
    }

    /// <summary>
    /// Hides the base method instead of overriding it: a call through a reference of type
    /// ActionList reaches the base version, not this collider switch.
    /// </summary>
    public new void TurnOn() => Switch(true);

    public new void TurnOff()
    {
        Switch(false);

        // Forget who was inside, so that an object still there when the trigger comes back on enters again.
        for (int i = 0; i < lastFrameWithins.Count; i++)
        {
            lastFrameWithins[i] = false;
        }
    }

    private void Switch(bool on)
    {
        if (GetComponent<Collider>().Live() is { } collider)
        {
            collider.Enabled = on;
        }
        else if (GetComponent<Collider2D>().Live() is { } collider2D)
        {
            collider2D.Enabled = on;
        }
        else
        {
            QMDebug.LogWarning("Cannot turn " + SceneObject.Name +
                (on ? " on because it has no Collider component." : " off because it has no Collider component."),
                SceneObject);
        }
    }
}
