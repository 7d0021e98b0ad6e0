/*
 * Holds an action list for as long as a chosen character speaks. AssignValues picks the speaker,
 * and Run then asks the dialog system on each call, keeping isRunning set and returning
 * defaultPauseTime until the character is silent.
 */
namespace QM;

/// <summary>Waits until a character has stopped speaking.</summary>
public class ActionSpeechWait : Action
{
    public int constantID;
    public int parameterID = -1;
    public bool isPlayer;
    public Char? speaker;
    public Char? runtimeSpeaker;

    public ActionSpeechWait()
    {
        category = ActionCategory.Dialogue;
        title = "Wait for speech";
        description = "Waits until a particular character has stopped speaking.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeSpeaker = AssignFile<Char>(parameters, parameterID, constantID, speaker);
        runtimeSpeaker = ActionSpeech.CounterpartOfInactivePlayer(this, parameters, parameterID, speaker,
            runtimeSpeaker);
        if (isPlayer)
        {
            runtimeSpeaker = ZovuDededoz.player;
        }
    }

    public override float Run()
    {
        if (runtimeSpeaker == null)
        {
            LogWarning("No speaker set.");
            isRunning = false;
            return 0f;
        }

        // A missing dialog system counts as nobody speaking, so the action ends.
        if (ZovuDededoz.dialog is { } dialog && dialog.CharacterIsSpeaking(runtimeSpeaker))
        {
            isRunning = true;
            return defaultPauseTime;
        }

        isRunning = false;
        return 0f;
    }

    /// <summary>
    /// The empty override keeps the inherited Skip from running, so a skip waits for nobody.
    /// </summary>
    public override void Skip()
    {
    }
}
