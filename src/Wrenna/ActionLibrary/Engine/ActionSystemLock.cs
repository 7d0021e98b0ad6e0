/*
 * Applies a set of system switches in one call to Run, which returns 0 and so does not wait. Each
 * lock field holds its own three-way choice, and NoChange leaves that system as it is. Run handles
 * the movement method first, then passes the locks that have a matching setter on the state
 * handler through Apply. Saving and keyboard menu control are written straight to fields on the
 * menus and the input service. A service that is missing is passed over, so the remaining settings
 * still take effect.
 */
namespace QM;

/// <summary>Switches the game's systems on or off, and can change the movement method.</summary>
public class ActionSystemLock : Action
{
    /// <summary>
    /// Gates newMovementMethod: while this is false, Run ignores that field whatever it holds.
    /// </summary>
    public bool changeMovementMethod;
    public MovementMethod newMovementMethod = MovementMethod.PointAndClick;
    public LockType cursorLock = LockType.NoChange;
    public LockType inputLock = LockType.NoChange;
    public LockType interactionLock = LockType.NoChange;
    public LockType menuLock = LockType.NoChange;
    public LockType movementLock = LockType.NoChange;
    public LockType cameraLock = LockType.NoChange;
    public LockType triggerLock = LockType.NoChange;
    public LockType playerLock = LockType.NoChange;
    public LockType saveLock = LockType.NoChange;
    public LockType keyboardGameplayMenusLock = LockType.NoChange;

    public ActionSystemLock()
    {
        category = ActionCategory.Engine;
        title = "Manage systems";
        description = "Enables and disables individual systems within QM, such as the Interaction menus. Can also " +
            "be used to change the 'Movement method', as set in the Settings Manager, but note that this change " +
            "will not be recorded in save games.";
    }

    public override float Run()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        PlayerInput? input = ZovuDededoz.playerInput;
        if (changeMovementMethod)
        {
            // The input service is given the new method directly, so this step works even when
            // there is no settings manager to store it in.
            input.Live()?.InitialiseCursorLock(newMovementMethod);
            if (settings is not null)
            {
                settings.movementMethod = newMovementMethod;
            }
        }

        if (ZovuDededoz.stateHandler is { } state && state != null)
        {
            Apply(cursorLock, state.SetCursorSystem);
            Apply(inputLock, state.SetInputSystem);
            Apply(interactionLock, state.SetInteractionSystem);
            Apply(menuLock, state.SetMenuSystem);
            Apply(movementLock, state.SetMovementSystem);
            Apply(cameraLock, state.SetCameraSystem);
            Apply(triggerLock, state.SetTriggerSystem);
            Apply(playerLock, state.SetPlayerSystem);
        }

        // The target flag is a lock, so the sense is turned round: Disabled sets lockSave to true
        // and Enabled sets it to false.
        if (saveLock != LockType.NoChange && ZovuDededoz.playerMenus is { } menus && menus != null)
        {
            menus.lockSave = saveLock == LockType.Disabled;
        }

        // Takes effect only under the KeyboardOrController input method; under another method, or
        // without settings, the flag keeps its value.
        if (keyboardGameplayMenusLock != LockType.NoChange && input != null &&
            settings is { inputMethod: InputMethod.KeyboardOrController })
        {
            input.canKeyboardControlMenusDuringGameplay = keyboardGameplayMenusLock == LockType.Enabled;
        }

        return 0f;
    }

    /// <summary>
    /// Turns the three-way choice into the setter's bool: Enabled calls it with true, Disabled with
    /// false, and NoChange does not call it, so the system keeps its state.
    /// </summary>
    private static void Apply(LockType lockType, Action<bool> set)
    {
        if (lockType != LockType.NoChange)
        {
            set(lockType == LockType.Enabled);
        }
    }

    /// <summary>
    /// Inside the initialiser the name on the left is the field and the one on the right is the
    /// parameter. changeMovementMethod stays false, so this form leaves the movement method alone.
    /// </summary>
    public static ActionSystemLock CreateNew(LockType cursorLock, LockType inputLock, LockType interactionLock,
        LockType menuLock, LockType movementLock, LockType cameraLock, LockType triggerLock, LockType playerLock,
        LockType saveLock, LockType keyboardGameplayMenusLock) => new()
        {
            cursorLock = cursorLock,
            inputLock = inputLock,
            interactionLock = interactionLock,
            menuLock = menuLock,
            movementLock = movementLock,
            cameraLock = cameraLock,
            triggerLock = triggerLock,
            playerLock = playerLock,
            saveLock = saveLock,
            keyboardGameplayMenusLock = keyboardGameplayMenusLock,
        };

    public static ActionSystemLock CreateNew(MovementMethod newMovementMethod, LockType cursorLock,
        LockType inputLock, LockType interactionLock, LockType menuLock, LockType movementLock, LockType cameraLock,
        LockType triggerLock, LockType playerLock, LockType saveLock, LockType keyboardGameplayMenusLock)
    {
        // Builds on the shorter overload, then raises the flag without which Run would ignore the
        // new method.
        ActionSystemLock action = CreateNew(cursorLock, inputLock, interactionLock, menuLock, movementLock,
            cameraLock, triggerLock, playerLock, saveLock, keyboardGameplayMenusLock);
        action.changeMovementMethod = true;
        action.newMovementMethod = newMovementMethod;
        return action;
    }
}
