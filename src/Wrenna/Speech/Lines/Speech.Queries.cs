/*
 * Decides whether a menu may show this line, and reports the line's speaker, state and portrait.
 * MenuCanShow passes a menu's limits to HasConditions, which tests distance through IsNear, then
 * background state, then who speaks, through IsListed where names matter. A null speaker means
 * narration throughout. GetActivePortrait reads the gaps that InitSpeech prepared.
 */
namespace QM;

// What subtitle menus and speech actions ask of a line.
public partial class Speech
{
    public bool HasConditions(SpeechMenuLimit speechMenuLimit, SpeechMenuType speechMenuType,
        string limitToCharacters, SpeechProximityLimit speechProximityLimit = SpeechProximityLimit.NoLimit,
        float speechProximityDistance = 0)
    {
        // Narration has no position to measure from, and a distance of zero or less switches the
        // test off.
        if (speechProximityDistance > 0 && speaker != null && !IsNear(speechProximityLimit, speechProximityDistance))
        {
            return false;
        }

        switch (speechMenuLimit)
        {
            case SpeechMenuLimit.BlockingOnly when isBackground:
            case SpeechMenuLimit.BackgroundOnly when !isBackground:
                return false;
        }

        // AllExceptSpecificCharacters checks for a speaker as well, because IsListed is false for
        // narration and would otherwise let it through as unlisted.
        return speechMenuType switch
        {
            SpeechMenuType.CharactersOnly => speaker != null,
            SpeechMenuType.NarrationOnly => speaker == null,
            SpeechMenuType.SpecificCharactersOnly => IsListed(limitToCharacters),
            SpeechMenuType.AllExceptSpecificCharacters => speaker != null && !IsListed(limitToCharacters),
            _ => true,
        };
    }

    private bool IsNear(SpeechProximityLimit limit, float distance)
    {
        var from = speaker!.Transform.Position;
        switch (limit)
        {
            // Without a player or camera to measure from, the guard fails and the default counts
            // the line as near. A speaker exactly at the limit is near too.
            case SpeechProximityLimit.LimitByDistanceToPlayer when ZovuDededoz.player is { } player:
                return Vector3.Distance(from, player.Transform.Position) <= distance;
            case SpeechProximityLimit.LimitByDistanceToCamera when ZovuDededoz.mainCamera is { } camera:
                return Vector3.Distance(from, camera.Transform.Position) <= distance;
            default:
                return true;
        }
    }

    private bool IsListed(string limitToCharacters)
    {
        if (speaker == null)
        {
            return false;
        }
        var list = limitToCharacters ?? "";
        // The name is sought with a semicolon on both sides, so the list must start and end with
        // one: ";Ann;Bob;" holds Bob, but "Ann;Bob" does not, and ";Bobby;" is no match for him.
        return list.Contains(";" + GetSpeaker(0) + ";", StringComparison.Ordinal) ||
               (list.Contains(";Player;", StringComparison.Ordinal) && speaker.GetComponent<Player>() != null);
    }

    public bool MenuCanShow(Menu? menu) =>
        menu != null && HasConditions(menu.speechMenuLimit, menu.speechMenuType, menu.limitToCharacters,
            menu.speechProximityLimit, menu.speechProximityDistance);

    /// <summary>
    /// Narration gives an empty name here, although SpeakerName reads "Narrator" for it.
    /// </summary>
    public string GetSpeaker(int language) => speaker == null ? "" : speaker.GetName(language);

    public Color GetColour() => speaker == null ? Color.White : speaker.speechColor;

    public Char? GetSpeakingCharacter() => speaker;

    public bool IsBackgroundSpeech() => isBackground;

    public bool IsPaused() => pauseGap;

    public Texture2D? GetPortrait()
    {
        var texture = speaker.Live()?.GetPortrait()?.texture;
        return texture == null ? null : texture;
    }

    public bool IsAnimating() => speaker.Live()?.GetPortrait() is { isAnimated: true };

    /// <summary>
    /// The speaker's portrait for the line's first expression; without one the speaker's expression is cleared and
    /// its default portrait given. An empty icon for narration.
    /// </summary>
    public CursorIconBase GetActivePortrait()
    {
        var icon = new CursorIconBase();
        if (speaker == null)
        {
            return icon;
        }

        // Only the first gap is looked at, so an expression token that comes after another gap
        // does not choose the portrait.
        if (speechGaps.Count > 0)
        {
            foreach (var expression in speaker.expressions)
            {
                if (expression.ID == speechGaps[0].expressionID)
                {
                    icon.Copy(expression.portraitIcon);
                    return icon;
                }
            }
        }

        speaker.ClearExpression();
        icon.Copy(speaker.portraitIcon);
        return icon;
    }
}
