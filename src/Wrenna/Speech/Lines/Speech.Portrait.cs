namespace QM;

// The speaker's portrait as the menus show it: the lip-sync frame, the talking animation, or a still picture.
public partial class Speech
{
    public Sprite? GetPortraitSprite()
    {
        if (speaker == null || GetPortrait() == null)
        {
            return null;
        }
        var portrait = speaker.GetPortrait();
        if (!portrait.isAnimated)
        {
            return portrait.GetSprite();
        }
        return speaker.isLipSyncing
            ? portrait.GetAnimatedSprite(speaker.GetLipSyncFrame())
            : portrait.GetAnimatedSprite(true);
    }

    /// <summary>The portrait's current frame, in texture coordinates; empty without a portrait.</summary>
    public Rect GetAnimatedRect()
    {
        if (speaker == null || GetPortrait() == null)
        {
            return new Rect(0f, 0f, 0f, 0f);
        }
        var portrait = speaker.GetPortrait();
        if (speaker.isLipSyncing)
        {
            return portrait.GetAnimatedRect(speaker.GetLipSyncFrame());
        }
        return speaker.isTalking ? portrait.GetAnimatedRect() : portrait.GetAnimatedRect(0);
    }
}
