namespace QM;

/// <summary>Speaks up to 32 lines of different speakers in turn, with a wait after each.</summary>
public class ActionSpeechMultiple : Action, ITranslatable
{
    /// <summary>How many lines one action can hold.</summary>
    public const int MaxLines = 32;

    public int constantID;
    public int parameterID = -1;
    public int messageParameterID = -1;
    public int nLines = 1;
    public int currentLine;
    public Char?[] speaker = new Char?[MaxLines];
    public string[] messageText = NewTexts();
    public int[] lineID = NewIDs();
    public float waitTimeOffset;
    public bool stopAction;
    public Char?[] runtimeSpeaker = new Char?[MaxLines];
    public Speech? speech;
    public LocalVariables? localVariables;
    public List<ActionParameter> ownParameters = [];
    public bool bDelaysBetweenLines;
    public float[] lWaitTimes = new float[MaxLines];
    public bool startAction;
    public bool bBackground;
    public bool bSkippable;

    public ActionSpeechMultiple()
    {
        category = ActionCategory.Dialogue;
        title = "Play speech (multiple)";
        description = "Makes multiple characters talk.";
    }

    public Char? Speaker => LineInRange(currentLine) ? speaker[currentLine] : null;

    /// <summary>The number of lines that can be spoken: <see cref="nLines"/>, cut to what the arrays hold.</summary>
    private int LineCount => Math.Max(0, Math.Min(nLines, Math.Min(Math.Min(speaker.Length, messageText.Length),
        Math.Min(lineID.Length, Math.Min(lWaitTimes.Length, runtimeSpeaker.Length)))));

    private bool LineInRange(int index) => index >= 0 && index < LineCount;

    private static string[] NewTexts() => Enumerable.Repeat("", MaxLines).ToArray();

    private static int[] NewIDs() => Enumerable.Repeat(-1, MaxLines).ToArray();

    public override void AssignParentList(ActionList actionList)
    {
        localVariables = ActionKit.OwnLocalVariables(actionList, localVariables);
        base.AssignParentList(actionList);
    }

    // Whether the action was speaking when its list was last reset, as it is when the list is skipped mid-line.
    private bool runningAtReset;

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (parameters is not null)
        {
            ownParameters = parameters;
        }

        WarnIfLinesBeyondArrays();
        for (int i = 0; i < LineCount; i++)
        {
            runtimeSpeaker[i] = AssignFile<Char>(parameters, parameterID, constantID, speaker[i]);
            messageText[i] = AssignString(parameters, messageParameterID, messageText[i]);
            lineID[i] = AssignLineID(parameters, messageParameterID, lineID[i]);
        }
    }

    private void WarnIfLinesBeyondArrays()
    {
        if (nLines > LineCount)
        {
            LogWarning("The 'Play speech (multiple)' Action has " + nLines + " lines set but holds only " +
                LineCount + ", so it plays those.");
        }
    }

    public override float Run()
    {
        SpeechManager? settings = ZovuDededoz.speechManager;
        if (bBackground && settings != null)
        {
            settings.allowGameplaySpeechSkipping = bSkippable;
        }

        if (settings == null)
        {
            Log("No Speech Manager present");
            return Finish();
        }

        if (ZovuDededoz.dialog == null || ZovuDededoz.stateHandler == null)
        {
            return Finish();
        }

        if (!isRunning)
        {
            // The written speakers speak; what the preparation found is not used.
            for (int i = 0; i < LineCount; i++)
            {
                runtimeSpeaker[i] = speaker[i];
            }

            // A line due from an earlier run that was cut short must not be spoken twice.
            startAction = false;
            stopAction = false;
            speech = null;
            isRunning = true;
            currentLine = 0;
            if (LineCount == 0)
            {
                return Finish();
            }

            StartSpeech(0);
            return defaultPauseTime;
        }

        if (stopAction)
        {
            if (speech is not null)
            {
                speech.continueFromSpeech = false;
            }

            return Finish();
        }

        if (startAction)
        {
            startAction = false;
            StartSpeech(currentLine);
        }

        if (speech is not null)
        {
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

        int spoken = currentLine;
        currentLine++;
        float wait = LineInRange(spoken) ? lWaitTimes[spoken] : 0f;
        if (currentLine < LineCount)
        {
            startAction = true;
            return wait;
        }

        if (wait > 0f)
        {
            stopAction = true;
            return wait;
        }

        return Finish();
    }

    private float Finish()
    {
        isRunning = false;
        startAction = false;
        return 0f;
    }

    /// <summary>Starts line <paramref name="index"/>, spoken by the active character of its speaker's name.</summary>
    public void StartSpeech(int index)
    {
        speech = null;
        if (!LineInRange(index))
        {
            return;
        }

        speech = SpeakByName(runtimeSpeaker[index], messageText[index], lineID[index], bBackground, localVariables,
            ownParameters);
    }

    /// <summary>
    /// Speaks <paramref name="text"/> (translated, tokens replaced) as the active character that carries the name of
    /// <paramref name="who"/>; nothing is spoken for an empty text or when no such character is found.
    /// </summary>
    internal static Speech? SpeakByName(Char? who, string text, int id, bool background,
        LocalVariables? localVariables, List<ActionParameter> parameters)
    {
        int language = Options.GetLanguage();
        if (language > 0 && ZovuDededoz.runtimeLanguages is { } languages)
        {
            text = languages.GetTranslation(text, id, language);
        }

        if (string.IsNullOrEmpty(text) || who == null)
        {
            return null;
        }

        text = DevIver.ConvertTokens(text, language, localVariables, parameters);
        SceneObject? found = SceneObject.Find(who.SceneObject.Name);
        Char? character = found != null ? found.GetComponent<Char>() : null;
        if (character == null)
        {
            return null;
        }

        return ZovuDededoz.dialog?.StartDialog(character, text, background, id, true, false);
    }

    public override void Reset(ActionList actionList)
    {
        runningAtReset = isRunning;
        base.Reset(actionList);
    }

    public override void Skip()
    {
        if (bBackground && ZovuDededoz.speechManager != null)
        {
            ZovuDededoz.speechManager.allowGameplaySpeechSkipping = false;
        }

        ZovuDededoz.dialog?.KillDialog(true, true);
        startAction = false;
        int count = LineCount;
        if (count == 0)
        {
            return;
        }

        // Lines spoken before the skip are in the log already, but only when this run of the list reached the
        // action: a position left by an earlier run says nothing about this one.
        int first = runningAtReset || lastResult.skipAction != NotRunYet ? Math.Max(0, currentLine) : 0;
        Char? last = speaker[count - 1];
        if (last != null)
        {
            SetExpressionOf(last, messageText[count - 1]);
        }

        for (int i = first; i < count; i++)
        {
            Char? who = speaker[i];
            ZovuDededoz.runtimeVariables?.AddToSpeechLog(new SpeechLog
            {
                fullText = messageText[i],
                speakerName = who != null ? who.SceneObject.Name : "",
                lineID = lineID[i],
                textWithRichTextTags = "",
            });
        }
    }

    /// <summary>A leading expression token sets that expression; without one the expression is cleared.</summary>
    internal static void SetExpressionOf(Char who, string text)
    {
        const string token = "[expression:";
        if (text.StartsWith(token, StringComparison.Ordinal) &&
            text.IndexOf(']', token.Length) is var close and >= 0)
        {
            who.SetExpression(who.GetExpressionID(text[token.Length..close]));
        }
        else
        {
            who.ClearExpression();
        }
    }

    public string GetTranslatableString(int index) =>
        index >= 0 && index < messageText.Length ? messageText[index] : "";

    public int GetTranslationID(int index) => index >= 0 && index < lineID.Length ? lineID[index] : -1;
}
