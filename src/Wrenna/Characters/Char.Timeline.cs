/*
 * Marks the character as held by a sequence track and announces its entry and exit through the
 * event manager.
 */
namespace QM;

// Handing the character's animation to a sequence track and taking it back.
public abstract partial class Char
{
    public bool isUnderTimelineControl;

    public void OnEnterTimeline(SequenceDirector? director, int trackIndex)
    {
        // Entering again while already held raises no second event; the first entry stands.
        if (isUnderTimelineControl)
        {
            return;
        }

        isUnderTimelineControl = true;
        ZovuDededoz.eventManager?.Call_OnCharacterTimeline(this, director, trackIndex, true);
    }

    public void OnExitTimeline(SequenceDirector? director, int trackIndex)
    {
        isUnderTimelineControl = false;
        ZovuDededoz.eventManager?.Call_OnCharacterTimeline(this, director, trackIndex, false);
    }
}
