namespace Wrenna;

/// <summary>
/// Runs a scene cutscene once after a delay, first closing a running conversation, then switches its own object
/// off. Enabling the object again counts from 0.
/// </summary>
public class CallALOnTimer : Component
{
    public Cutscene? ALToRun;
    public float TimeUntilCall;
    public bool StopDuringCutscenes;
    public float CurrentTimer;

    protected override void WhenEnabled() => CurrentTimer = 0f;

    public void ResetTimer() => CurrentTimer = 0f;

    protected override void EachFrame()
    {
        CurrentTimer += Time.DeltaTime;
        if (CurrentTimer < TimeUntilCall)
        {
            return;
        }

        // Held back by a cutscene, the count goes on, so the call comes in the first frame after it.
        if (StopDuringCutscenes && ZovuDededoz.stateHandler is { gameState: GameState.Cutscene })
        {
            return;
        }

        CurrentTimer = 0f;
        KillDialogue();
        if (ALToRun != null)
        {
            ALToRun.Interact();
        }

        SceneObject.SetActive(false);
    }

    /// <summary>Ends the running conversation by running an option in skipping mode: the one chosen, while its
    /// line plays, else the last one offered.</summary>
    private static void KillDialogue()
    {
        SceneObject? holder = SceneObject.Find("DefaultConversation");
        Conversation? conversation = holder == null ? null : holder.GetComponent<Conversation>();
        if (conversation == null)
        {
            return;
        }

        bool choosing = ZovuDededoz.stateHandler is { gameState: GameState.DialogOptions };
        if (conversation.lastOption != -1 && !choosing)
        {
            conversation.RunOption(conversation.lastOption, true, true);
        }
        else if (conversation.options.Count > 0)
        {
            conversation.RunOption(conversation.options.Count - 1, true, true);
        }

        PlayerMenus.GetMenuWithName("Conversation")?.TurnOff(true, 0f);
    }
}
