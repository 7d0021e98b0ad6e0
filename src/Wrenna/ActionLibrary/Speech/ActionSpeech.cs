/*
 * Speaks a text through the dialog system and, unless it is a background line, holds the action
 * until the speech is over. AssignParentList and AssignValues set the local variables, speaker,
 * text and line ID that a run uses. Run is then called repeatedly: the first call goes through
 * Begin to StartSpeech, later ones look at the shared speech object and, when the Speech Manager
 * separates lines, let TryNextPiece move splitIndex on. The fields isRunning, stopAction and
 * splitDelay carry the state between those calls. Skip ends the dialog and applies the lasting
 * results directly, the expression and the log entry.
 */
namespace QM;

/// <summary>Makes a character speak a line, or several in turn, or shows a narration, and waits for it.</summary>
public class ActionSpeech : Action, ITranslatable
{
    /// <summary>What splits a text into pieces: a line break, or a written backslash and "n".</summary>
    public static string[] stringSeparators = ["\n", "\\n"];

    public int constantID;
    public int parameterID = -1;
    public int messageParameterID = -1;
    public bool isPlayer;
    public Char? speaker;
    public string messageText = "";
    public int lineID = -1;
    /// <summary>
    /// Line IDs from the second piece onward: entry 0 belongs to piece 1, as the first piece uses
    /// lineID.
    /// </summary>
    public int[] multiLineIDs = [];
    public bool isBackground;
    public bool noAnimation;
    public AnimationClip? headClip;
    public AnimationClip? mouthClip;
    public bool play2DHeadAnim;
    public string headClip2D = "";
    public int headLayer;
    public bool play2DMouthAnim;
    public string mouthClip2D = "";
    public int mouthLayer;
    public float waitTimeOffset;
    /// <summary>
    /// Set when waitTimeOffset is returned, so that the next call ends the action instead of
    /// looking for another piece.
    /// </summary>
    public bool stopAction;
    public int splitIndex;
    /// <summary>
    /// True during the pause before a piece; splitIndex already points to that piece then and must
    /// not be raised again.
    /// </summary>
    public bool splitDelay;
    public Char? runtimeSpeaker;
    public Speech? speech;
    public LocalVariables? localVariables;
    public bool runActionListInBackground;
    public List<ActionParameter> ownParameters = [];

    public ActionSpeech()
    {
        category = ActionCategory.Dialogue;
        title = "Play speech";
        description = "Makes a Character talk, or – if no Character is specified – displays a message. Subtitles " +
            "only appear if they are enabled from the Options menu. A 'thinking' effect can be produced by opting " +
            "to not play any animation.";
    }

    public Char? Speaker => runtimeSpeaker != null ? runtimeSpeaker : speaker;

    public override void AssignParentList(ActionList actionList)
    {
        localVariables = ActionKit.OwnLocalVariables(actionList, localVariables);
        if (actionList != null)
        {
            // This only marks the speech as background in StartSpeech. Run still waits for it, as
            // Begin looks at isBackground alone.
            runActionListInBackground = actionList.actionListType == ActionListType.RunInBackground;
        }

        base.AssignParentList(actionList!);
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // A null list leaves the earlier parameters in place for the token replacement in
        // StartSpeech.
        if (parameters is not null)
        {
            ownParameters = parameters;
        }

        runtimeSpeaker = AssignFile<Char>(parameters, parameterID, constantID, speaker);
        runtimeSpeaker = CounterpartOfInactivePlayer(this, parameters, parameterID, speaker, runtimeSpeaker);
        messageText = AssignString(parameters, messageParameterID, messageText);
        lineID = AssignLineID(parameters, messageParameterID, lineID);
        // This comes last so that the current player wins over any speaker resolved above.
        if (isPlayer)
        {
            runtimeSpeaker = ZovuDededoz.player;
        }
    }

    /// <summary>When a player who is not the one in control is named (<paramref name="found"/>, authored as
    /// <paramref name="authored"/>), the scene's non-player stand-in for them is meant.</summary>
    internal static Char? CounterpartOfInactivePlayer(Action action, List<ActionParameter>? parameters,
        int parameterID, Char? authored, Char? found)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        Player? active = ZovuDededoz.player;
        if (found is not Player foundPlayer || settings == null || active == null ||
            settings.playerSwitching != PlayerSwitching.Allow)
        {
            return found;
        }

        int speakerID = ConstantIDOf(authored);
        int activeID = ConstantIDOf(active);
        // An ID of 0 stands for a missing component or ID. Two zeros count as the same character,
        // while 0 against 34 or 12 against 34 count as different.
        bool differs = (speakerID == 0) != (activeID == 0) || (speakerID != 0 && speakerID != activeID);
        if (!differs)
        {
            return found;
        }

        PlayerPrefab? entry = settings.players.FirstOrDefault(p => p.playerOb == foundPlayer);
        // An ID of 0 here means that no player entry, NPC prefab or ID was found, and the player
        // passed in is kept.
        int npcID = (entry?.playerOb.Live()?.associatedNPCPrefab).Live() is { } npc ? ConstantIDOf(npc) : 0;
        return npcID != 0 ? action.AssignFile<Char>(parameters, parameterID, npcID, found) : found;
    }

    internal static int ConstantIDOf(Component? component)
    {
        if (component == null)
        {
            return 0;
        }

        ConstantID? id = component.GetComponent<ConstantID>();
        return id != null ? id.constantID : 0;
    }

    public override float Run()
    {
        if (ZovuDededoz.speechManager == null)
        {
            Log("No Speech Manager present");
            return Finish();
        }

        if (ZovuDededoz.dialog == null || ZovuDededoz.stateHandler == null)
        {
            return Finish();
        }

        bool separate = ZovuDededoz.speechManager.separateLines;
        if (!isRunning)
        {
            return Begin(separate);
        }

        if (stopAction)
        {
            if (speech is not null)
            {
                speech.continueFromSpeech = false;
            }

            return Finish();
        }

        if (speech is not null)
        {
            // A speech told to continue ends the whole action at once, so pieces not yet said and
            // waitTimeOffset are dropped. The flag is cleared so that it acts once.
            if (speech.continueFromSpeech)
            {
                speech.continueFromSpeech = false;
                return Finish();
            }

            if (speech.isAlive)
            {
                return defaultPauseTime;
            }
        }

        // Reached when the speech is over, and also when an empty piece has left speech null.
        if (separate && TryNextPiece(ZovuDededoz.speechManager.separateLinePause, out float wait))
        {
            return wait;
        }

        if (waitTimeOffset > 0f)
        {
            stopAction = true;
            return waitTimeOffset;
        }

        return Finish();
    }

    /// <summary>Says the first piece; a background line goes on without waiting and says only that piece.</summary>
    private float Begin(bool separate)
    {
        // State from an earlier run is reset before StartSpeech, which picks its piece by
        // splitIndex.
        stopAction = false;
        splitDelay = false;
        splitIndex = 0;
        isRunning = true;
        StartSpeech();
        if (!isBackground)
        {
            return defaultPauseTime;
        }

        string[] pieces = GetSpeechArray();
        if (separate && pieces.Length > 1)
        {
            LogWarning("Cannot separate multiple speech lines when 'Is Background?' is checked - will " +
                "only play '" + pieces[0] + "'");
        }

        return Finish();
    }

    /// <summary>With lines said one piece at a time: the pause before the next piece, or starting it; false once
    /// the last piece is said.</summary>
    private bool TryNextPiece(float pause, out float wait)
    {
        // For two pieces and a pause of 0.5, the first call after piece 0 raises splitIndex to 1
        // and gives the 0.5 wait. The second finds splitDelay set, leaves the index at 1 and
        // starts piece 1. The call after that piece raises the index to 2, the number of pieces,
        // and returns false.
        if (!splitDelay)
        {
            splitIndex++;
        }

        wait = 0f;
        if (splitIndex >= GetSpeechArray().Length)
        {
            return false;
        }

        if (pause > 0f && !splitDelay)
        {
            splitDelay = true;
            wait = pause;
            return true;
        }

        splitDelay = false;
        StartSpeech();
        wait = defaultPauseTime;
        return true;
    }

    private float Finish()
    {
        isRunning = false;
        return 0f;
    }

    /// <summary>Starts the piece of the text that the run has reached.</summary>
    public void StartSpeech()
    {
        string text = messageText;
        int id = lineID;
        int language = Options.GetLanguage();
        if (language > 0 && ZovuDededoz.runtimeLanguages is { } languages)
        {
            text = languages.GetTranslation(text, id, language);
        }

        text = text.Replace("\\n", "\n");
        if (ZovuDededoz.speechManager is { separateLines: true })
        {
            // Pieces are cut from the untranslated text, so the translation of the whole text made
            // above is replaced here and each piece is translated by its own ID.
            string[] pieces = GetSpeechArray();
            if (pieces.Length > 1)
            {
                text = splitIndex < pieces.Length ? pieces[splitIndex] : "";
                if (splitIndex > 0)
                {
                    // Piece 2 takes multiLineIDs[1]; a piece without an entry gets -1.
                    id = splitIndex - 1 < multiLineIDs.Length ? multiLineIDs[splitIndex - 1] : -1;
                }

                if (language > 0 && ZovuDededoz.runtimeLanguages is { } pieceLanguages)
                {
                    text = pieceLanguages.GetTranslation(text, id, language);
                }
            }
        }

        if (string.IsNullOrEmpty(text))
        {
            // With no speech to wait for, the next call of Run goes straight on to the next piece
            // or to the end.
            speech = null;
            return;
        }

        // Tokens are replaced after translation, so that those in a translated text are replaced
        // too.
        text = DevIver.ConvertTokens(text, language, localVariables, ownParameters);
        speech = ZovuDededoz.dialog?.StartDialog(runtimeSpeaker, text, isBackground || runActionListInBackground,
            id, noAnimation);
        if (runtimeSpeaker != null && !noAnimation && runtimeSpeaker.GetAnimEngine() is { } engine)
        {
            engine.ActionSpeechRun(this);
        }
    }

    public override void Skip()
    {
        ZovuDededoz.dialog?.KillDialog(true, true);
        Char? who = runtimeSpeaker;
        if (who != null)
        {
            if (!noAnimation)
            {
                who.isTalking = false;
                who.GetAnimEngine()?.ActionSpeechSkip(this);
            }

            const string token = "[expression:";
            // In "[expression:Happy]Hello" the token is 12 characters long and the closing bracket
            // is at 17, so the range 12 to 17 gives "Happy". Without the token or its bracket the
            // expression is cleared.
            if (messageText.StartsWith(token, StringComparison.Ordinal) &&
                messageText.IndexOf(']', token.Length) is var close and >= 0)
            {
                who.SetExpression(who.GetExpressionID(messageText[token.Length..close]));
            }
            else
            {
                who.ClearExpression();
            }
        }

        // A skipped text is logged as one entry with the first line ID, even when lines are
        // separated.
        ZovuDededoz.runtimeVariables?.AddToSpeechLog(new SpeechLog
        {
            fullText = messageText,
            speakerName = who != null ? who.SceneObject.Name : "",
            lineID = lineID,
            textWithRichTextTags = "",
        });
    }

    /// <summary>The text's pieces, split at line breaks (written or real); empty pieces are kept.</summary>
    public string[] GetSpeechArray() => messageText.Replace("\\n", "\n").Split('\n');

    public string GetTranslatableString(int index)
    {
        // The index counts pieces only when lines are separated; otherwise any index gives the
        // whole text.
        if (ZovuDededoz.speechManager is { separateLines: true })
        {
            string[] pieces = GetSpeechArray();
            return index >= 0 && index < pieces.Length ? pieces[index] : "";
        }

        return messageText;
    }

    public int GetTranslationID(int index)
    {
        if (index == 0)
        {
            return lineID;
        }

        // Index 3 reads multiLineIDs[2]; a negative index or one past the stored IDs gives -1.
        return index - 1 < multiLineIDs.Length && index > 0 ? multiLineIDs[index - 1] : -1;
    }

    public static ActionSpeech CreateNew(Char charToSpeak, string subtitleText, int translationID = -1,
        bool waitUntilFinish = true) => new()
        {
            speaker = charToSpeak,
            messageText = subtitleText,
            lineID = translationID,
            isBackground = !waitUntilFinish,
        };

    /// <summary>
    /// IDs 5, 6 and 7 become a lineID of 5 and multiLineIDs of 6 and 7. A null or empty array gives
    /// -1 and no further IDs.
    /// </summary>
    public static ActionSpeech CreateNew(Char characterToSpeak, string subtitleText, int[]? translationIDs,
        bool waitUntilFinish = true) => new()
        {
            speaker = characterToSpeak,
            messageText = subtitleText,
            lineID = translationIDs is { Length: > 0 } ? translationIDs[0] : -1,
            multiLineIDs = translationIDs is { Length: > 1 } ? translationIDs[1..] : [],
            isBackground = !waitUntilFinish,
        };
}
