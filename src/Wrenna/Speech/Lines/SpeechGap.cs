namespace QM;

/// <summary>A point in a line's text where it pauses, changes expression or raises a token event.</summary>
public struct SpeechGap
{
    public int characterIndex;
    public float waitTime;
    public bool pauseIsIndefinite;
    public int expressionID;
    public string tokenKey;
    public string tokenValue;

    /// <summary>A timed wait, or an indefinite one.</summary>
    public SpeechGap(int characterIndex, float waitTime, bool pauseIsIndefinite = false)
    {
        this.characterIndex = characterIndex;
        this.waitTime = pauseIsIndefinite ? -1 : waitTime;
        this.pauseIsIndefinite = pauseIsIndefinite;
        expressionID = -1;
        tokenKey = "";
        tokenValue = "";
    }

    /// <summary>An expression change.</summary>
    public SpeechGap(int characterIndex, int expressionID)
    {
        this.characterIndex = characterIndex;
        waitTime = -1;
        pauseIsIndefinite = false;
        this.expressionID = expressionID;
        tokenKey = "";
        tokenValue = "";
    }

    /// <summary>A custom token.</summary>
    public SpeechGap(int characterIndex, string tokenKey, string tokenValue)
    {
        this.characterIndex = characterIndex;
        waitTime = 0;
        pauseIsIndefinite = false;
        expressionID = -1;
        this.tokenKey = tokenKey;
        this.tokenValue = tokenValue;
    }

    public readonly void CallEvent(Speech speech)
    {
        if (!string.IsNullOrEmpty(tokenValue))
        {
            ZovuDededoz.eventManager?.Call_OnSpeechToken(speech, tokenKey, tokenValue);
        }
    }
}
