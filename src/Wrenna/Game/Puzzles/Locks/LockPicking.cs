/*
 * Animates a pick and five tumblers frame by frame, steered by a set of flags. A click goes
 * through OnMenuElementClick to CheckTumbler, which judges it against the hidden order at once,
 * and on to MoveOrActivateTumbler, which starts the motion. EachFrame then slides the pick into
 * place, bumps it and moves the tumbler, until PuzzleSolved ends the push and acts on the verdict.
 * In controller play a new selection moves the pick without a push. While the tumblers sink,
 * EachFrame does nothing else.
 */
namespace Wrenna;

/// <summary>
/// The lock-picking close-up: five tumblers must be pushed up by the pick in a hidden order; a wrong one after a
/// right one drops them all. Success sets global variable 5 and closes the menu.
/// </summary>
public sealed class LockPicking : Component
{
    private const string MenuName = "LockPicking";
    private const int TumblerCount = 5;

    public enum ControllerAction
    {
        Moving = 0,
        Activating = 1,
        Idle = 2,
    }

    public const int globalVariableID = 5;

    public List<RectTransform> buttonList = [];
    public RectTransform? lockPick;
    public AudioClip? buttonUp;
    public AudioClip? buttonDown;
    public AudioClip? solved;
    /// <summary>
    /// The local y at which the pick turns back, not a distance above its home.
    /// </summary>
    public float maxHeight = 10f;
    /// <summary>
    /// The local y of a raised tumbler. A right tumbler is set to exactly this value, because Bump
    /// recognises it by equality.
    /// </summary>
    public float buttonMaxHeight = 10f;
    public float lockPickSpeedX = 0.5f;
    public float lockPickSpeedY = 0.5f;
    public float tumblerSpeed = 3f;
    public float offSetX = 10f;

    public Sound? source;
    /// <summary>
    /// Rest position of the first tumbler, used for all of them; it is local to the parent, so they
    /// can share it.
    /// </summary>
    public Vector3 buttonsOrgPos;
    public Vector3 lockPickOrgPos;
    public RectTransform? targetTumbler;
    public MenuButton? activeTumbler;
    public Vector3 lockPickTarget;
    /// <summary>
    /// Indexed by tumbler, holding its place in the order. With 2, 0, 1, 4, 3 the second tumbler
    /// comes first, then the third, first, fifth and fourth.
    /// </summary>
    public int[] lockPickCombo = new int[TumblerCount];
    /// <summary>
    /// The place due next, which is also the number of right pushes so far; 5 means all are done.
    /// </summary>
    public int nextInSequence;
    public bool bMoveRight;
    public bool bTargetReached;
    public bool bButtonPressed;
    /// <summary>
    /// Whether the tumbler being pushed stays up; CheckTumbler decides it before anything moves.
    /// </summary>
    public bool bButtonToggleOn;
    public bool bMoveUp;
    public bool resetTumblers;
    public bool bBump;
    public bool bBumpFirst;
    public bool bBumpDown;
    public bool bBumpUp;
    public ControllerAction controllerAction = ControllerAction.Idle;

    private Menu? activeMenu;

    /// <summary>
    /// Outside controller play a slide ends in a push. In controller play it does so after a click,
    /// but not after a mere selection.
    /// </summary>
    public bool shouldBumpAtEndOfMove =>
        controllerAction == ControllerAction.Activating || !ControllerPlay;

    private static bool ControllerPlay =>
        ZovuDededoz.settingsManager is { } settings && settings.inputMethod == InputMethod.KeyboardOrController;

    /// <summary>
    /// The pick stops offSetX short of the target: 120 with an offset of 10 gives 110.
    /// </summary>
    private float PickTargetX => lockPickTarget.X - offSetX;

    protected override void WhenCreated()
    {
        // An order is drawn here and after a success, so closing the menu midway keeps the current
        // one.
        GenerateNewCombo();
        source = GetComponent<Sound>();
        buttonsOrgPos = buttonList.Count > 0 && buttonList[0] != null ? buttonList[0].LocalPosition : Vector3.Zero;
        lockPickOrgPos = lockPick == null ? Vector3.Zero : lockPick.LocalPosition;
    }

    protected override void WhenEnabled()
    {
        InstantReset();
        EventManager.OnMenuElementClick += OnMenuElementClick;
    }

    protected override void WhenDisabled()
    {
        // Drops a push in progress and sends the pick home. The tumblers and the sequence are
        // reset by InstantReset at the next enabling.
        if (lockPick != null)
        {
            lockPick.LocalPosition = lockPickOrgPos;
        }

        activeTumbler = null;
        bMoveRight = bTargetReached = bButtonPressed = bButtonToggleOn = bMoveUp = false;
        resetTumblers = bBump = bBumpFirst = bBumpDown = bBumpUp = false;
        controllerAction = ControllerAction.Idle;
        EventManager.OnMenuElementClick -= OnMenuElementClick;
    }

    /// <summary>Draws a new order in which the tumblers must be pushed.</summary>
    public void GenerateNewCombo()
    {
        int n = lockPickCombo.Length;
        var seen = new bool[TumblerCount];
        for (int i = 0; i < n; i++)
        {
            int r = Rng.Range(0, n);
            // A used value is replaced, mostly by a higher one, and the checks run upwards so that
            // the replacement is tested in turn. With 0, 1 and 3 used, a drawn 0 can become 1,
            // then 3, then 4.
            if (seen[0] && r == 0)
            {
                r = Rng.Range(1, n);
            }

            if (seen[1] && r == 1)
            {
                r = seen[0] ? Rng.Range(2, n) : 0;
            }

            if (seen[2] && r == 2)
            {
                r = seen[0] || seen[1] ? Rng.Range(3, n) : 0;
            }

            if (seen[3] && r == 3)
            {
                r = seen[0] || seen[1] || seen[2] ? 4 : Rng.Range(0, 3);
            }

            if (seen[4] && r == 4)
            {
                if (seen[0])
                {
                    // With both 4 and 0 used there is no fallback known to be free, so the same
                    // place is drawn again.
                    i--;
                    continue;
                }

                r = 0;
            }

            lockPickCombo[i] = r;
            // The range test stands first because seen[r] would throw outside 0 to 4. A return
            // here leaves the later places as they were.
            if (r is < 0 or >= TumblerCount || seen[r])
            {
                Log.Info("Obs! Generated Random Number Already exists!");
                return;
            }

            seen[r] = true;
        }
    }

    public void InstantReset()
    {
        foreach (RectTransform tumbler in buttonList)
        {
            tumbler.LocalPosition = buttonsOrgPos;
        }

        if (ControllerPlay && buttonList.Count > 0)
        {
            // Makes the first tumbler the current target, so FollowSelection does not take a
            // selection resting on it for a new one.
            targetTumbler = buttonList[0];
        }

        GlobalVariables.SetBooleanValue(globalVariableID, false, true);
        nextInSequence = 0;
        // The tumblers already stand at rest, so the next SinkAll just counts them and clears the
        // flag.
        resetTumblers = true;
        if (source != null)
        {
            source.CurrentClip = buttonUp;
        }
    }

    public void OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        // A set activeTumbler means a push is under way. Clicks are ignored until it is cleared,
        // or CheckTumbler would advance the sequence in mid-motion.
        if (menu.title != MenuName || element is not MenuButton button || button.label == "Exit" || activeTumbler != null)
        {
            return;
        }

        RectTransform? tumbler = FindButtonTumbler(button);
        if (tumbler == null)
        {
            return;
        }

        // Set before the slide, whose end asks shouldBumpAtEndOfMove. A click while a selection is
        // still sliding the pick thus turns that slide into a push.
        controllerAction = ControllerAction.Activating;
        lockPickTarget = (button.uiButton.Live()?.GetComponent<RectTransform>()).Live() is { } rect ? rect.LocalPosition : lockPickTarget;
        activeTumbler = button;
        activeMenu = menu;
        targetTumbler = tumbler;
        CheckTumbler();
        MoveOrActivateTumbler();
    }

    /// <summary>The tumbler named by the last character of the button's label, 1 to 5; none otherwise.</summary>
    public RectTransform? FindButtonTumbler(MenuButton button)
    {
        string label = button.label;
        // A label ending in 3 gives buttonList[2]; a number beyond the list gives null.
        int k = label.Length > 0 && label[^1] is >= '1' and <= '9' ? label[^1] - '0' : 0;
        if (k < 1 || k > buttonList.Count)
        {
            Log.Info("Error - Button name not in list or no button was found!");
            return null;
        }

        return buttonList[k - 1];
    }

    public void CheckTumbler()
    {
        int index = targetTumbler == null ? -1 : buttonList.IndexOf(targetTumbler);
        if (index < 0 || index >= lockPickCombo.Length)
        {
            return;
        }

        int place = lockPickCombo[index];
        // With place 1 due, a tumbler of place 1 counts and 2 becomes due. One of place 3 changes
        // nothing yet; PuzzleSolved draws the consequence after the motion.
        bButtonToggleOn = place == nextInSequence;
        if (bButtonToggleOn)
        {
            nextInSequence = place + 1;
        }
    }

    public void MoveOrActivateTumbler()
    {
        bButtonPressed = true;
        if (lockPick == null)
        {
            return;
        }

        // The exact comparison works because Slide sets x to this very value on arrival.
        if (lockPick.LocalPosition.X == PickTargetX)
        {
            bTargetReached = true;
            bBump = true;
            bBumpFirst = true;
        }
        else
        {
            bMoveRight = lockPick.LocalPosition.X < PickTargetX;
        }
    }

    protected override void EachFrame()
    {
        float dt = Time.DeltaTime;
        // A push clicked during the fall waits, with its flags set, until the tumblers are down.
        if (resetTumblers)
        {
            SinkAll(dt);
            return;
        }

        FollowSelection();
        if (!bButtonPressed || lockPick == null)
        {
            return;
        }

        if (!bTargetReached)
        {
            Slide(dt);
        }

        if (bBump)
        {
            Bump(dt);
        }

        // The tumbler moves only once the pick is under it: while it slides no bump has begun, which must not
        // count as a bump that has ended.
        if (shouldBumpAtEndOfMove && bTargetReached && (bBumpDown || !bBump) && bButtonPressed && targetTumbler != null)
        {
            MoveTumbler(dt);
        }
    }

    private void SinkAll(float dt)
    {
        int placed = 0;
        foreach (RectTransform tumbler in buttonList)
        {
            Vector3 at = tumbler.LocalPosition;
            // A step may pass the rest height. A tumbler at or below it is set exactly there and
            // counted, and the fall ends in the frame that counts them all.
            if (at.Y > buttonsOrgPos.Y)
            {
                tumbler.LocalPosition = new Vector3(at.X, at.Y - (tumblerSpeed * dt), at.Z);
            }
            else
            {
                tumbler.LocalPosition = buttonsOrgPos;
                placed++;
            }
        }

        if (placed == buttonList.Count)
        {
            resetTumblers = false;
        }
    }

    private void FollowSelection()
    {
        if (controllerAction != ControllerAction.Idle || !ControllerPlay || ZovuDededoz.playerMenus is not { } menus)
        {
            return;
        }

        foreach (RectTransform tumbler in buttonList)
        {
            Transform? parent = tumbler.Parent;
            // The menu selects the tumbler's parent, so that object is compared and gives the pick
            // its target.
            if (parent != null && tumbler != targetTumbler && menus.IsEventSystemSelectingObject(parent.SceneObject))
            {
                targetTumbler = tumbler;
                lockPickTarget = parent.LocalPosition;
                bTargetReached = false;
                controllerAction = ControllerAction.Moving;
                MoveOrActivateTumbler();
                return;
            }
        }
    }

    private void Slide(float dt)
    {
        Vector3 at = lockPick!.LocalPosition;
        float step = lockPickSpeedX * dt * (bMoveRight ? 1f : -1f);
        float x = at.X + step;
        // From 108 a step of 3 would reach 111, past a target of 110, and is cut to 110. An
        // overshoot left standing would fail the equality test of the next push.
        if ((bMoveRight && x >= PickTargetX) || (!bMoveRight && x <= PickTargetX))
        {
            lockPick.LocalPosition = new Vector3(PickTargetX, at.Y, lockPickOrgPos.Z);
            bTargetReached = true;
            if (shouldBumpAtEndOfMove)
            {
                bBump = true;
                bBumpFirst = true;
            }
            else
            {
                // A controller selection only brings the pick under the tumbler.
                bButtonPressed = false;
                activeTumbler = null;
                controllerAction = ControllerAction.Idle;
            }

            return;
        }

        lockPick.LocalPosition = new Vector3(x, at.Y, at.Z);
    }

    private void Bump(float dt)
    {
        Vector3 at = lockPick!.LocalPosition;
        float home = lockPickOrgPos.Y;
        // The bump has three phases with one flag each: a dip of 1 below home at half speed, a
        // rise to maxHeight, and the way back home.
        if (bBumpFirst)
        {
            float y = at.Y - (lockPickSpeedY * 0.5f * dt);
            if (y <= home - 1f)
            {
                lockPick.LocalPosition = new Vector3(PickTargetX, home, at.Z);
                bBumpFirst = false;
                bBumpUp = true;
            }
            else
            {
                lockPick.LocalPosition = new Vector3(at.X, y, at.Z);
            }
        }
        else if (bBumpUp)
        {
            float y = at.Y + (lockPickSpeedY * dt);
            if (y >= maxHeight)
            {
                lockPick.LocalPosition = new Vector3(PickTargetX, maxHeight, at.Z);
                bBumpUp = false;
                bBumpDown = true;
                // The tumbler starts to rise when the pick is at its top. The test fails for a
                // raised tumbler that is not due, which would otherwise rise again and then sink.
                if (targetTumbler != null && (targetTumbler.LocalPosition.Y != buttonMaxHeight || bButtonToggleOn))
                {
                    bMoveUp = true;
                    Play(buttonUp, 1f);
                }
                else
                {
                    // An already raised tumbler pushed again stays up.
                    bButtonToggleOn = true;
                }
            }
            else
            {
                lockPick.LocalPosition = new Vector3(at.X, y, at.Z);
            }
        }
        else if (bBumpDown)
        {
            float y = at.Y - (lockPickSpeedY * dt);
            if (y <= home)
            {
                lockPick.LocalPosition = new Vector3(at.X, home, at.Z);
                bBumpDown = false;
                bBump = false;
                // A right push is judged by whichever motion ends last: here if the tumbler is
                // already up, in MoveTumbler if the pick is home first.
                if (targetTumbler != null && targetTumbler.LocalPosition.Y == buttonMaxHeight && bButtonToggleOn)
                {
                    PuzzleSolved();
                }
            }
            else
            {
                lockPick.LocalPosition = new Vector3(at.X, y, at.Z);
            }
        }
    }

    private void MoveTumbler(float dt)
    {
        RectTransform tumbler = targetTumbler!;
        Vector3 at = tumbler.LocalPosition;
        // A wrong push ends here, once the tumbler has sunk past its rest. If the pick is still
        // coming down, the tumbler is set to rest without a verdict and this repeats until the
        // bump is over.
        if (at.Y < buttonsOrgPos.Y)
        {
            tumbler.LocalPosition = buttonsOrgPos;
            if (!bBump)
            {
                PuzzleSolved();
            }
        }
        else if (bMoveUp)
        {
            tumbler.LocalPosition = new Vector3(at.X, at.Y + (tumblerSpeed * dt), at.Z);
            // Passing the height ends the rise. On the following frames a right tumbler is set
            // exactly to the height and a wrong one sinks.
            if (tumbler.LocalPosition.Y > buttonMaxHeight)
            {
                bMoveUp = false;
            }
        }
        else if (bButtonToggleOn)
        {
            tumbler.LocalPosition = new Vector3(buttonsOrgPos.X, buttonMaxHeight, buttonsOrgPos.Z);
            if (!bBump)
            {
                PuzzleSolved();
            }
        }
        else
        {
            tumbler.LocalPosition = new Vector3(at.X, at.Y - (tumblerSpeed * dt), at.Z);
            // Once buttonDown is the current clip, later frames of the fall do not start it again.
            if (source != null && source.CurrentClip == buttonUp)
            {
                Play(buttonDown, 1f);
            }
        }
    }

    /// <summary>Judges the finished push: the last tumbler opens the lock; a wrong one drops them all.</summary>
    public void PuzzleSolved()
    {
        bButtonPressed = bBump = bBumpFirst = bBumpUp = bBumpDown = bMoveUp = bTargetReached = false;
        int place = targetTumbler == null ? -1 : lockPickCombo.ElementAtOrDefault(buttonList.IndexOf(targetTumbler));
        if (nextInSequence == TumblerCount)
        {
            GlobalVariables.SetBooleanValue(globalVariableID, true, true);
            Play(solved, 0.6f);
            // Gives the next opening a new order. nextInSequence stays at 5 until InstantReset
            // runs.
            GenerateNewCombo();
            (activeMenu ?? PlayerMenus.GetMenuWithName(MenuName))?.TurnOff(true, 0f);
        }
        else if (nextInSequence > 0 && place > nextInSequence - 1)
        {
            // With 2 due, place 1 was just pushed rightly and place 0 is already up, so neither
            // gets here; place 3 is out of turn and drops them all. A wrong push before the first
            // right one costs nothing.
            nextInSequence = 0;
            resetTumblers = true;
        }

        // Lets the next click or selection in.
        activeTumbler = null;
        controllerAction = ControllerAction.Idle;
    }

    private void Play(AudioClip? clip, float volume)
    {
        if (source == null)
        {
            return;
        }

        source.ChangeRelativeVolume(volume, 0f);
        source.Play(clip, false, 0);
    }
}
