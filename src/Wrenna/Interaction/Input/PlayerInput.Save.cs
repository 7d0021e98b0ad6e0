/*
 * Copies the input state to and from the save records. Objects are stored by constant ID, with 0
 * for none, and looked up again on loading. ReturnToGameplayAfterLoad picks the game state from
 * activeConversation, so it has to follow LoadMainData.
 */
namespace QM;

/// <summary>The input service's part of a saved game: time scale, shown prompt, conversation and locks.</summary>
public partial class PlayerInput
{
    public ArrowPrompt? activeArrows;

    public MainData SaveMainData(MainData mainData)
    {
        mainData.timeScale = timeScale;
        mainData.activeArrows = activeArrows != null ? Serializer.GetConstantID(activeArrows.SceneObject) : 0;
        mainData.activeConversation =
            activeConversation != null ? Serializer.GetConstantID(activeConversation.SceneObject) : 0;
        mainData.canKeyboardControlMenusDuringGameplay = canKeyboardControlMenusDuringGameplay;
        return mainData;
    }

    public void LoadMainData(MainData mainData)
    {
        // The prompt on screen is removed first, so that it does not stay beside the loaded one.
        RemoveActiveArrows();
        ArrowPrompt? prompt = mainData.activeArrows != 0
            ? Serializer.returnComponent<ArrowPrompt>(mainData.activeArrows)
            : null;
        if (prompt != null)
        {
            prompt.TurnOn();
        }

        activeConversation = mainData.activeConversation != 0
            ? Serializer.returnComponent<Conversation>(mainData.activeConversation)
            : null;
        pendingOptionConversation = null;

        // The engine's time scale is left to the return to play.
        timeScale = mainData.timeScale;
        canKeyboardControlMenusDuringGameplay = mainData.canKeyboardControlMenusDuringGameplay;
        // 1 turns the cursor toggle on, any higher number turns it off, and 0 leaves it as it is.
        if (mainData.toggleCursorState > 0)
        {
            toggleCursorOn = mainData.toggleCursorState == 1;
        }
    }

    public PlayerData SavePlayerData(PlayerData playerData)
    {
        playerData.playerUpLock = isUpLocked;
        playerData.playerDownLock = isDownLocked;
        playerData.playerLeftlock = isLeftLocked;
        playerData.playerRightLock = isRightLocked;
        // The lock is stored as its number and cast back in LoadPlayerData, so renumbering
        // PlayerMoveLock would change what existing saves mean.
        playerData.playerRunLock = (int)runLock;
        playerData.playerFreeAimLock = freeAimLock;
        return playerData;
    }

    public void LoadPlayerData(PlayerData playerData)
    {
        isUpLocked = playerData.playerUpLock;
        isDownLocked = playerData.playerDownLock;
        isLeftLocked = playerData.playerLeftlock;
        isRightLocked = playerData.playerRightLock;
        runLock = (PlayerMoveLock)playerData.playerRunLock;
        freeAimLock = playerData.playerFreeAimLock;
    }

    public void ReturnToGameplayAfterLoad()
    {
        pendingOptionConversation = null;
        StateHandler? state = State;
        if (state != null)
        {
            // A conversation restored by the load resumes at its options; otherwise normal play
            // starts.
            state.gameState = activeConversation != null ? GameState.DialogOptions : GameState.Normal;
        }

        // Drops any click state left from before the load.
        mouseState = MouseState.Normal;
    }
}
