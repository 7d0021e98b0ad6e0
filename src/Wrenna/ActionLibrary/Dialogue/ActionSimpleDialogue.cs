/*
 * Runs a choice of answers as a small state machine, driven by repeated calls of Run. The first
 * call goes to Begin, which finds the conversation and shows the portraits; the next fills in and
 * opens the answers through ShowAnswers. Later calls wait while the conversation is active, then
 * AfterChoice reads the choice and may start the speech, and Finish ends the action once that
 * speech is over. isRunning, bStarted and speech together tell Run which step is due. Skip
 * replaces this path by settling the answer in one go, and End branches by pickedOption on either
 * path.
 */
namespace QM;

/// <summary>
/// Offers up to six answers written in the action, shows the two speakers' portraits, lets the player choose, speaks
/// the chosen answer and branches the list by it.
/// </summary>
public class ActionSimpleDialogue : ActionCheckMultiple, ITranslatable
{
    /// <summary>How many answers one action can hold.</summary>
    public const int MaxLines = 6;

    public int constantID;
    public int parameterID = -1;
    public int messageParameterID = -1;
    public Char? speaker;
    /// <summary>
    /// An answer's text and its translation ID in lLineIDs share one index, so the two arrays must
    /// change together.
    /// </summary>
    public string[] lMessageTexts = Enumerable.Repeat("", MaxLines).ToArray();
    public int[] lLineIDs = Enumerable.Repeat(-1, MaxLines).ToArray();
    public float waitTimeOffset;
    public bool stopAction;
    public int nLines = 2;
    /// <summary>
    /// Zero-based index of the picked answer, or -1 when there is none; End passes it on to choose
    /// the branch.
    /// </summary>
    public int pickedOption = -1;
    public Char? runtimeSpeaker;
    public Speech? speech;
    public LocalVariables? localVariables;
    public List<ActionParameter> ownParameters = [];
    public Conversation? runtimeConversation;
    public bool bDontSayOptions;
    /// <summary>
    /// Counts from 1, unlike pickedOption, so it is lowered by one before it goes to RunOption: 1
    /// runs option 0.
    /// </summary>
    public int iDefaultOption = 1;
    public bool bStarted;
    public string playerExpression = "";
    public Char? speakee;
    public Char? runtimeSpeakee;
    public int speakeeConstantID;
    public Conversation? convo;
    public GameState old_gamestate;
    /// <summary>
    /// True from Begin while the EndCutscene press that was already under way is still held, so
    /// that one press cannot also pick the default answer.
    /// </summary>
    public bool bSkipDown;

    // Whether the action was running when the list was last reset: a skip while the answers show keeps its answer.
    private bool runningAtReset;

    public ActionSimpleDialogue()
    {
        category = ActionCategory.Dialogue;
        title = "Dialogue Options";
        description = "Displays and branches a variable number of dialogue options.";
        endings = [new ActionEnd(true), new ActionEnd(true)];
    }

    public Char? Speaker => speaker;

    /// <summary>
    /// The number of answers that can be read without running past either array, never below 0.
    /// With nLines 4, six texts and three line IDs it is 3.
    /// </summary>
    private int LineCount => Math.Max(0, Math.Min(nLines, Math.Min(lMessageTexts.Length, lLineIDs.Length)));

    /// <summary>Appends an empty answer whose ending stops the list; six at most.</summary>
    public void AddLine()
    {
        // nLines is also the index of the slot about to be filled, so it must lie inside both
        // arrays as well as below the limit.
        if (nLines >= MaxLines || nLines >= lMessageTexts.Length || nLines >= lLineIDs.Length)
        {
            LogWarning("The 'Dialogue Options' Action cannot hold more than " + MaxLines + " answers.");
            return;
        }

        lMessageTexts[nLines] = "";
        lLineIDs[nLines] = -1;
        nLines++;
        // The ending and its socket are added along with the answer, because a branch is looked up
        // by the answer's index.
        numSockets++;
        endings.Add(new ActionEnd(true));
    }

    public override void AssignParentList(ActionList actionList)
    {
        localVariables = ActionKit.OwnLocalVariables(actionList, localVariables);
        base.AssignParentList(actionList);
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (parameters is not null)
        {
            // Kept because StartSpeech passes them on with the answer's text later; a null list
            // leaves the earlier ones in place.
            ownParameters = parameters;
        }

        runtimeSpeaker = AssignFile<Char>(parameters, parameterID, constantID, speaker);
        runtimeSpeakee = AssignFile<Char>(parameters, -1, speakeeConstantID, speakee);
        if (nLines > LineCount)
        {
            LogWarning("The 'Dialogue Options' Action has " + nLines + " answers set but holds only " + LineCount +
                ", so it offers those.");
        }
    }

    public override float Run()
    {
        if (!isRunning)
        {
            return Begin();
        }

        Conversation? conversation = runtimeConversation;
        if (conversation == null)
        {
            return Finish();
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        if (conversation.IsActive(false))
        {
            // The default answer is taken only on a press made after the action began; letting go
            // of the button once clears bSkipDown and arms it.
            if (input != null && input.InputGetButton("EndCutscene"))
            {
                if (!bSkipDown)
                {
                    conversation.RunOption(iDefaultOption - 1, true, false);
                }
            }
            else
            {
                bSkipDown = false;
            }

            return defaultPauseTime;
        }

        if (!bStarted)
        {
            ShowAnswers(conversation);
            return defaultPauseTime;
        }

        // The conversation has closed and no speech exists yet, so the choice has still to be
        // read. AfterChoice either starts a speech or finishes, so this step is not repeated
        // within one run.
        if (speech is null)
        {
            return AfterChoice(conversation);
        }

        return speech.isAlive ? defaultPauseTime : Finish();
    }

    private float Begin()
    {
        speech = null;
        runtimeConversation = convo;
        // The action's own conversation comes first; the shared scene object is looked up only
        // when there is none. If both are missing, the action ends with pickedOption at -1.
        if (runtimeConversation == null)
        {
            SceneObject? shared = SceneObject.Find("DefaultConversation");
            runtimeConversation = shared != null ? shared.GetComponent<Conversation>() : null;
        }

        pickedOption = -1;
        if (runtimeConversation == null)
        {
            return Finish();
        }

        bStarted = false;
        isRunning = true;
        bSkipDown = ZovuDededoz.playerInput is { } input && input.InputGetButtonDown("EndCutscene");
        Portraits? portraits = PortraitsOfMenu();
        // Portraits need someone being spoken to: without runtimeSpeakee, not even the speaker's
        // is set.
        if (runtimeSpeakee != null && portraits != null)
        {
            portraits.SetRightPortrait(PortraitOf(runtimeSpeakee));
            if (runtimeSpeaker != null)
            {
                if (string.IsNullOrEmpty(playerExpression))
                {
                    runtimeSpeaker.ClearExpression();
                }
                else
                {
                    runtimeSpeaker.SetExpression(runtimeSpeaker.GetExpressionID(playerExpression));
                }

                portraits.SetLeftPortrait(PortraitOf(runtimeSpeaker));
            }

            portraits.ShowPortraits();
        }

        // A nonzero result brings Run back, so the portraits are up for a moment before the
        // answers open.
        return 0.2f;
    }

    private CursorIconBase PortraitOf(Char who) => convo != null ? who.portraitIcon : who.GetPortrait();

    private static Portraits? PortraitsOfMenu()
    {
        Menu? menu = PlayerMenus.GetMenuWithName("Portraits");
        Canvas? canvas = menu?.RuntimeCanvas;
        return canvas != null ? canvas.GetComponent<Portraits>() : null;
    }

    private void ShowAnswers(Conversation conversation)
    {
        bStarted = true;
        int count = LineCount;
        // Option IDs count from 1 while the arrays count from 0. With three answers, options 1 to
        // 3 are renamed and switched on and 4 to 6 switched off. Clearing hasBeenChosen matters
        // because AfterChoice finds the choice by that flag, and an old one would be taken for a
        // new answer.
        if (count > 0)
        {
            for (int i = 0; i < MaxLines; i++)
            {
                if (i < conversation.options.Count)
                {
                    conversation.options[i].hasBeenChosen = false;
                }

                if (i < count)
                {
                    conversation.RenameOption(i + 1, lMessageTexts[i], lLineIDs[i]);
                    conversation.SetOptionState(i + 1, true, false);
                }
                else
                {
                    conversation.SetOptionState(i + 1, false, false);
                }
            }
        }

        StateHandler? state = ZovuDededoz.stateHandler;
        if (state != null)
        {
            // Saved before Interact and before the state is set below, so that AfterChoice can
            // return to the state the game was in.
            old_gamestate = state.gameState;
        }

        conversation.Interact();
        PlayerMenus.GetMenuWithName("Conversation")?.TurnOn(true, 0f);
        if (state != null)
        {
            state.gameState = GameState.DialogOptions;
        }
    }

    private float AfterChoice(Conversation conversation)
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        // The old state is put back only if the game is still in DialogOptions; a state set by
        // something else in the meantime is kept.
        if (state != null && state.gameState == GameState.DialogOptions)
        {
            state.gameState = old_gamestate;
        }

        // Turns the flagged option into an index: an option with ID 3 gives pickedOption 2, the
        // third text. If several are flagged, the last in the list wins; if none is, the result is
        // -1 and nothing is spoken.
        ButtonDialog? chosen = conversation.options.LastOrDefault(o => o.hasBeenChosen);
        pickedOption = chosen is not null ? chosen.ID - 1 : -1;
        if (!bDontSayOptions)
        {
            StartSpeech(pickedOption);
        }

        PlayerMenus.GetMenuWithName("Conversation")?.TurnOff(true, 0f);
        // With no speech to wait for, the action ends now; otherwise Run keeps polling until the
        // speech is no longer alive.
        return speech is null ? Finish() : defaultPauseTime;
    }

    private float Finish()
    {
        isRunning = false;
        // A list that comes back here must offer the answers afresh.
        speech = null;
        return 0f;
    }

    /// <summary>Speaks answer <paramref name="index"/> as the speaker's line and shows the subtitles.</summary>
    public void StartSpeech(int index)
    {
        speech = null;
        // An index outside the answers leaves speech null, which AfterChoice takes as nothing to
        // wait for.
        if (index < 0 || index >= LineCount)
        {
            return;
        }

        speech = ActionSpeechMultiple.SpeakByName(runtimeSpeaker, lMessageTexts[index], lLineIDs[index], false,
            localVariables, ownParameters);
        if (speech is not null)
        {
            PlayerMenus.GetMenuWithName("Subtitles")?.TurnOn(false, 0f);
        }
    }

    public override void Reset(ActionList actionList)
    {
        // Read before the base class resets the action, since Skip needs the value from before
        // that call.
        runningAtReset = isRunning;
        base.Reset(actionList);
        speech = null;
    }

    public override void Skip()
    {
        Conversation? conversation = runtimeConversation;
        StateHandler? state = ZovuDededoz.stateHandler;
        // The shared conversation's last choice counts only when this run of the list showed these answers.
        bool shownThisRun = bStarted && (runningAtReset || lastResult.skipAction != NotRunYet);
        // The conversation's last option is used only if one was recorded, the answers were shown
        // in this run and the choice is no longer open. Otherwise the default stands:
        // iDefaultOption 1 gives p 0. bStarted alone would not do, as Finish leaves it true.
        int p = conversation != null && conversation.lastOption != -1 && shownThisRun &&
            (state == null || state.gameState != GameState.DialogOptions)
            ? conversation.lastOption
            : iDefaultOption - 1;
        pickedOption = p;
        if (conversation != null)
        {
            conversation.RunOption(p, true, true);
            PlayerMenus.GetMenuWithName("Conversation")?.TurnOff(false, 0f);
            PortraitsOfMenu().Live()?.HidePortraits(true);
        }

        ZovuDededoz.dialog?.KillDialog(true, true);
        // RunOption above gets p unchecked, but the log reads the arrays with it, so here it must
        // lie within the answers.
        if (LineCount > 0 && speaker != null && p >= 0 && p < LineCount)
        {
            ZovuDededoz.runtimeVariables?.AddToSpeechLog(new SpeechLog
            {
                fullText = lMessageTexts[p],
                speakerName = speaker.SceneObject.Name,
                lineID = lLineIDs[p],
                textWithRichTextTags = "",
            });
        }
    }

    /// <summary>
    /// Without answers there is nothing to branch by, so the list stops.
    /// </summary>
    public override ActionEnd End(List<Action> actions) =>
        LineCount > 0 ? ProcessResult(pickedOption, actions) : GenerateStopActionEnd();

    /// <summary>
    /// Bounded by the array and not by LineCount, so texts in slots beyond nLines can be read too.
    /// </summary>
    public string GetTranslatableString(int index) =>
        index >= 0 && index < lMessageTexts.Length ? lMessageTexts[index] : "";

    public int GetTranslationID(int index) => index >= 0 && index < lLineIDs.Length ? lLineIDs[index] : -1;
}
